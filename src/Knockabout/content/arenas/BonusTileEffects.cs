/*
 * Configures particle emitters for the bonus tiles. Explosion and Flash are shared templates whose
 * callbacks fill a root object and use Burst for the settings of a one-off puff, then add their
 * own gravity and colours. FuseSparks instead adds a steadily emitting component to an object the
 * caller owns, so it lasts as long as that object is active.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Arenas;

/// <summary>The bonus tiles' effects, built in code: the dynamite's blast, the pick-up flash and the burning fuse.</summary>
internal static class BonusTileEffects
{
    public static readonly Template Explosion = new("Dynamite Explosion", root =>
    {
        var fire = root.AddComponent<ParticleEmitter>();
        Burst(fire, 70, new Vector2(0.35f, 0.8f), new Vector2(5f, 11f), 180f, 0.9f, 0.15f);
        fire.Gravity = new Vector3(0, -3f, 0);
        fire.Palette = [Material.Hex("#ffeb3b"), Material.Hex("#ff9800"), Material.Hex("#f44336")];
        fire.StartColor = new Vector4(1f, 1f, 1f, 1f);
        fire.EndColor = new Vector4(0.6f, 0.3f, 0.2f, 0f);
        // Smoke gets a child object for its own emitter. It lives up to 1.6 against the fire's 0.8
        // and drifts upwards while the fire sinks, so it is the part that ends the effect.
        var smoke = root.Engine.CreateObject("Smoke", root).AddComponent<ParticleEmitter>();
        Burst(smoke, 30, new Vector2(0.8f, 1.6f), new Vector2(1.5f, 4f), 180f, 1.4f, 0.6f);
        smoke.Gravity = new Vector3(0, 1.5f, 0);
        smoke.StartColor = new Vector4(0.35f, 0.33f, 0.32f, 0.85f);
        smoke.EndColor = new Vector4(0.55f, 0.55f, 0.55f, 0f);
    });

    public static readonly Template Flash = new("Bonus Flash", root =>
    {
        var sparkle = root.AddComponent<ParticleEmitter>();
        Burst(sparkle, 40, new Vector2(0.4f, 0.9f), new Vector2(2f, 5f), 180f, 0.45f, 0.05f);
        sparkle.Gravity = new Vector3(0, 2f, 0);
        sparkle.StartColor = new Vector4(1f, 0.95f, 0.55f, 1f);
        sparkle.EndColor = new Vector4(1f, 1f, 1f, 0f);
    });

    /// <summary>The sparks of a burning fuse, going on while the armed charge shows.</summary>
    public static void FuseSparks(SceneObject at)
    {
        var sparks = at.AddComponent<ParticleEmitter>();
        sparks.Rate = 40;
        // At 40 a second and at most 0.35 seconds of life about 14 sparks exist at once, well
        // under this cap.
        sparks.MaxParticles = 48;
        sparks.Lifetime = new Vector2(0.15f, 0.35f);
        sparks.Speed = new Vector2(1f, 2.5f);
        sparks.Spread = 60f;
        sparks.Gravity = new Vector3(0, -4f, 0);
        sparks.StartSize = 0.08f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = new Vector4(1f, 0.85f, 0.3f, 1f);
        sparks.EndColor = new Vector4(1f, 0.3f, 0f, 0f);
    }

    private static void Burst(ParticleEmitter emitter, int count, Vector2 lifetime, Vector2 speed, float spread, float startSize, float endSize)
    {
        // The whole puff comes from the start burst: rate and emission are off so nothing follows
        // it, and the particle cap equals the count so none of the burst is cut.
        emitter.BurstOnStart = count;
        emitter.Rate = 0;
        emitter.Emitting = false;
        emitter.MaxParticles = count;
        emitter.Lifetime = lifetime;
        emitter.Speed = speed;
        emitter.Spread = spread;
        emitter.Drag = 2f;
        emitter.StartSize = startSize;
        emitter.EndSize = endSize;
    }
}

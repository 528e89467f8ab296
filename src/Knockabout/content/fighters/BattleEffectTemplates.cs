using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The fight's particle presets: hit flashes by who hit whom, blood, and the looping glows of a fighter whose next
/// blow kills (ring) or finishes (rounds). Flashes burst once; glows emit while they hang on a fighter.
/// </summary>
public static class BattleEffectTemplates
{
    /// <summary>The player's blow on an enemy: a white-yellow starburst.</summary>
    public static readonly Template PlayerHit = new("Hit Enemy By Player", root =>
    {
        Burst(root, 36, new Vector4(1f, 1f, 0.85f, 1f), new Vector4(1f, 0.85f, 0.2f, 0f), speed: new Vector2(3f, 6f), size: 0.26f);
        Burst(root, 1, new Vector4(1f, 1f, 0.9f, 1f), new Vector4(1f, 0.9f, 0.4f, 0f), speed: Vector2.Zero, size: 1.3f, life: 0.18f);
    });

    /// <summary>An enemy's blow on another enemy: an orange burst.</summary>
    public static readonly Template EnemyHit = new("Hit Enemy By Enemy", root =>
    {
        Burst(root, 28, new Vector4(1f, 0.6f, 0.15f, 1f), new Vector4(0.9f, 0.3f, 0.05f, 0f), speed: new Vector2(2.5f, 5f), size: 0.22f);
        Burst(root, 1, new Vector4(1f, 0.7f, 0.3f, 0.9f), new Vector4(1f, 0.4f, 0.1f, 0f), speed: Vector2.Zero, size: 0.9f, life: 0.15f);
    });

    /// <summary>The player is hit: red sparks.</summary>
    public static readonly Template PlayerHurt = new("Hit Player", root =>
    {
        var sparks = Burst(root, 32, new Vector4(1f, 0.25f, 0.15f, 1f), new Vector4(0.6f, 0f, 0f, 0f), speed: new Vector2(3f, 7f), size: 0.14f);
        sparks.Gravity = new Vector3(0, -6f, 0);
    });

    /// <summary>The super attack lands: a gold shockwave, a flat ring of sparks with a bright core.</summary>
    public static readonly Template SuperAttackHit = new("Super Attack Hit", root =>
    {
        var ring = Burst(root, 48, new Vector4(1f, 0.85f, 0.3f, 1f), new Vector4(1f, 0.55f, 0.05f, 0f), speed: new Vector2(6f, 7f), size: 0.2f);
        ring.Spread = 90;
        ring.Gravity = Vector3.Zero;
        ring.Drag = 2.5f;
        Burst(root, 1, new Vector4(1f, 0.95f, 0.6f, 1f), new Vector4(1f, 0.7f, 0.1f, 0f), speed: Vector2.Zero, size: 1.4f, life: 0.2f);
    });

    /// <summary>Dark-red droplets sprayed along the object's forward axis.</summary>
    public static readonly Template Blood = new("Blood", root =>
    {
        var spray = root.Engine.CreateObject("Spray", root);
        // The emitter throws along its up axis; turned so that up is the effect's forward.
        spray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var drops = Burst(spray, 30, new Vector4(0.55f, 0.02f, 0.03f, 1f), new Vector4(0.3f, 0f, 0f, 0.8f), speed: new Vector2(1.5f, 4f), size: 0.11f);
        drops.Spread = 25;
        drops.Lifetime = new Vector2(0.5f, 0.9f);
        drops.EndSize = 0.05f;
    });

    /// <summary>The ring's killing fist: a looping gold ember glow.</summary>
    public static readonly Template SuperPunchGlow = new("Super Punch Glow", root =>
        Glow(root, new Vector4(1f, 0.8f, 0.2f, 1f), new Vector4(1f, 0.45f, 0.05f, 0f)));

    /// <summary>Ready for the finishing blow: a looping violet ember glow.</summary>
    public static readonly Template FatalityGlow = new("Fatality Glow", root =>
        Glow(root, new Vector4(0.7f, 0.2f, 1f, 1f), new Vector4(0.4f, 0.05f, 0.8f, 0f)));

    private static ParticleEmitter Burst(SceneObject root, int count, Vector4 start, Vector4 end, Vector2 speed, float size, float life = 0.35f)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.BurstOnStart = count;
        emitter.MaxParticles = count;
        emitter.Rate = 0;
        emitter.Lifetime = new Vector2(life * 0.7f, life);
        emitter.Speed = speed;
        emitter.Spread = 180;
        emitter.Gravity = new Vector3(0, -2f, 0);
        emitter.Drag = 3f;
        emitter.StartSize = size;
        emitter.EndSize = size * 0.2f;
        emitter.StartColor = start;
        emitter.EndColor = end;
        return emitter;
    }

    /// <summary>A soft halo (sized for the glow's 0.2 scale on a fighter) and embers rising off it.</summary>
    private static void Glow(SceneObject root, Vector4 start, Vector4 end)
    {
        var halo = root.Engine.CreateObject("Halo", root);
        halo.Transform.LocalScale = new Vector3(1.6f);
        var renderer = halo.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere;
        renderer.CastShadows = false;
        renderer.Material = new Material(start with { W = 0.6f }) { Unlit = true, Transparent = true };
        var embers = root.AddComponent<ParticleEmitter>();
        embers.Rate = 40;
        embers.MaxParticles = 32;
        embers.Lifetime = new Vector2(0.35f, 0.6f);
        embers.Speed = new Vector2(0.4f, 1f);
        embers.Spread = 180;
        embers.Gravity = new Vector3(0, 1.5f, 0);
        embers.StartSize = 0.14f;
        embers.EndSize = 0.03f;
        embers.StartColor = start;
        embers.EndColor = end;
    }
}

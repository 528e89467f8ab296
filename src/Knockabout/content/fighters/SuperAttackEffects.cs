/*
 * Defines two particle templates shared as static fields: Glow pairs a translucent sphere with
 * slow sparks, and Trail is a dense emitter alone.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Fighters;

/// <summary>The super attack's hand effects: a hot glow on a ready fighter's fists, and fire trails during the swing.</summary>
public static class SuperAttackEffects
{
    public static readonly Template Glow = new("Super Attack Glow", root =>
    {
        var halo = root.Engine.CreateObject("Halo", root);
        // The sphere mesh has diameter 1, so the halo is 0.26 across, just over the 0.25 depth of
        // a glove's fist. The scale sits on this child, leaving the emitter on the root unscaled.
        halo.Transform.LocalScale = new Vector3(0.26f);
        var renderer = halo.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere;
        renderer.Material = new Material(new Vector4(1f, 0.72f, 0.15f, 0.45f)) { Unlit = true, Transparent = true };
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Rate = 24;
        // Rate times the longest lifetime is 24 x 0.5 = 12, well under this cap.
        sparks.MaxParticles = 40;
        sparks.Lifetime = new Vector2(0.3f, 0.5f);
        sparks.Speed = new Vector2(0.3f, 0.8f);
        sparks.Spread = 180;
        // This gravity points up, so the sparks rise.
        sparks.Gravity = new Vector3(0, 1.5f, 0);
        sparks.StartSize = 0.06f;
        sparks.EndSize = 0.01f;
        sparks.StartColor = new Vector4(1f, 0.85f, 0.3f, 1);
        sparks.EndColor = new Vector4(1f, 0.3f, 0.05f, 0);
    });

    public static readonly Template Trail = new("Super Attack Trail", root =>
    {
        var trail = root.AddComponent<ParticleEmitter>();
        trail.Rate = 160;
        // Here 160 x 0.3 = 48 stays below the cap of 120.
        trail.MaxParticles = 120;
        trail.Lifetime = new Vector2(0.18f, 0.3f);
        trail.Speed = new Vector2(0f, 0.2f);
        trail.Spread = 180;
        trail.Gravity = Vector3.Zero;
        trail.StartSize = 0.16f;
        trail.EndSize = 0.02f;
        trail.StartColor = new Vector4(1f, 0.8f, 0.25f, 0.9f);
        trail.EndColor = new Vector4(1f, 0.2f, 0.05f, 0);
    });
}

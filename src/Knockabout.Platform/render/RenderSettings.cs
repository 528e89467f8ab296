using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>The look of the whole world, one object the game sets (the render system owns it).</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; } = true;
    public Vector4 FogColor { get; set; } = new(0.78f, 0.86f, 0.95f, 1f);

    /// <summary>Distance from the camera where fog begins, and where it hides everything.</summary>
    public float FogStart { get; set; } = 25f;
    public float FogEnd { get; set; } = 90f;

    public Vector4 AmbientColor { get; set; } = new(0.40f, 0.43f, 0.52f, 1f);

    /// <summary>Sky dome gradient, top of the sky to its horizon, and below the horizon.</summary>
    public Vector4 SkyTopColor { get; set; } = new(0.36f, 0.60f, 0.92f, 1f);
    public Vector4 SkyHorizonColor { get; set; } = new(0.80f, 0.88f, 0.97f, 1f);
    public Vector4 SkyBottomColor { get; set; } = new(0.62f, 0.70f, 0.80f, 1f);

    /// <summary>When set, the sky is this material's texture (v = 0 straight down, 1 straight up) tinted by its colour.</summary>
    public Material? SkyMaterial { get; set; }

    public bool Shadows { get; set; } = true;

    /// <summary>0 = no darkening in shadow, 1 = shadowed surfaces keep only the ambient light.</summary>
    public float ShadowStrength { get; set; } = 0.65f;

    /// <summary>How far from the camera shadows are drawn (the shadow map covers this much of the world).</summary>
    public float ShadowDistance { get; set; } = 35f;
    public int ShadowMapSize { get; set; } = 1024;

    /// <summary>The share (0 to 1) of their particles that emitters release: bursts and rates are scaled by it.</summary>
    public float ParticleBudget { get; set; } = 1f;

    public bool Outlines { get; set; } = true;

    /// <summary>Rim light for materials with "_Fresnel" on.</summary>
    public Vector4 RimColor { get; set; } = new(1f, 0.97f, 0.9f, 1f);
    public float RimStrength { get; set; } = 0.55f;
}

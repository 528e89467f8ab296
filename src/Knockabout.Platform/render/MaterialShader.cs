namespace Knockabout.Platform.Render;

/// <summary>Which lit shader draws a material.</summary>
public enum MaterialShader
{
    /// <summary>Light, shadow, shine and the rim light of materials with "_Fresnel" on.</summary>
    Lit,

    /// <summary>Light and shadow only: no shine and no rim light, whatever "_Fresnel" says.</summary>
    SimpleLit,
}

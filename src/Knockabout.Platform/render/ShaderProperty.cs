namespace Knockabout.Platform.Render;

/// <summary>The names of the lit shader's material properties.</summary>
public static class ShaderProperty
{
    /// <summary>Colour (Vector4, alpha below 1 draws see-through).</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>Texture, with an offset (scrolling water) and a scale (tiling).</summary>
    public const string BaseMap = "_BaseMap";

    /// <summary>Integer: 1 turns the rim light on, 0 off.</summary>
    public const string Fresnel = "_Fresnel";
}

using System;
using System.Numerics;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.Render;

/// <summary>
/// How a surface looks through the lit shader. Every renderer owns its own material, so setting a
/// colour on one fighter never paints another; materials with different colours still batch together.
/// Properties are also reachable by their shader names (<see cref="ShaderProperty"/>); a name the shader
/// lacks is ignored on set and reads as the default value.
/// </summary>
public sealed class Material : IColorProperties
{
    public Material() { }

    public Material(Vector4 color, Texture? texture = null)
    {
        Color = color;
        MainTexture = texture;
    }

    public Vector4 Color { get; set; } = Vector4.One;
    public Texture? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    public bool Fresnel { get; set; }

    /// <summary>The lit shader or its simple variant (the debug shader switch flips every material between them).</summary>
    public MaterialShader Shader { get; set; }

    /// <summary>Draws without light, shadow and rim (still fogged): sprites, glows, water sheen.</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended and drawn back to front after solid objects; true also whenever the colour's alpha is below 1.</summary>
    public bool Transparent { get; set; }

    /// <summary>How the surface meets the scene's clip sphere; none by default.</summary>
    public ClipMode Clip { get; set; }

    public bool IsBlended => Transparent || Color.W < 0.999f;

    public Material Clone() => (Material)MemberwiseClone();

    public static bool HasProperty(string name) =>
        name is ShaderProperty.BaseColor or ShaderProperty.BaseMap or ShaderProperty.Fresnel;

    public void SetColor(string name, Vector4 color)
    {
        if (name == ShaderProperty.BaseColor) Color = color;
    }

    public Vector4 GetColor(string name) => name == ShaderProperty.BaseColor ? Color : Vector4.Zero;

    public void SetTexture(string name, Texture? texture)
    {
        if (name == ShaderProperty.BaseMap) MainTexture = texture;
    }

    public Texture? GetTexture(string name) => name == ShaderProperty.BaseMap ? MainTexture : null;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == ShaderProperty.BaseMap) MainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string name) => name == ShaderProperty.BaseMap ? MainTextureOffset : Vector2.Zero;

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == ShaderProperty.BaseMap) MainTextureScale = scale;
    }

    public Vector2 GetTextureScale(string name) => name == ShaderProperty.BaseMap ? MainTextureScale : Vector2.One;

    public void SetInt(string name, int value)
    {
        if (name == ShaderProperty.Fresnel) Fresnel = value != 0;
    }

    public int GetInt(string name) => name == ShaderProperty.Fresnel && Fresnel ? 1 : 0;

    public void SetFloat(string name, float value) => SetInt(name, (int)MathF.Round(value));

    public float GetFloat(string name) => GetInt(name);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" into a colour (0..1 channels).</summary>
    public static Vector4 Hex(string hex)
    {
        string s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Not a colour: {hex}");
        float Channel(int i) => Convert.ToInt32(s.Substring(i * 2, 2), 16) / 255f;
        return new Vector4(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : 1f);
    }
}

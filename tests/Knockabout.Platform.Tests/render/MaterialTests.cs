/*
 * Checks a Material's properties, which can be reached by shader-style names as well as through
 * typed members such as Color and Fresnel. Both routes must lead to the same state, and unknown
 * names must be harmless to read and write. Cloning and hex colour parsing are covered too.
 */
using System.Numerics;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Tests.Render;

public class MaterialTests
{
    /// <summary>
    /// HasProperty is static, so the answer does not depend on an instance. An empty name is simply
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("_BaseColor", true)]
    [InlineData("_BaseMap", true)]
    [InlineData("_Fresnel", true)]
    [InlineData("_Color", false)]
    [InlineData("", false)]
    public void KnowsWhichPropertiesTheShaderHas(string name, bool expected) =>
        Assert.Equal(expected, Material.HasProperty(name));

    [Fact]
    public void PropertiesSetByNameReadBackAndDriveTheLook()
    {
        var material = new Material();
        var texture = new Texture(2, 2);
        material.SetColor("_BaseColor", new Vector4(1, 0, 0, 0.5f));
        material.SetTexture("_BaseMap", texture);
        material.SetTextureOffset("_BaseMap", new Vector2(0.25f, 0.5f));
        material.SetInt("_Fresnel", 1);

        Assert.Equal(new Vector4(1, 0, 0, 0.5f), material.GetColor("_BaseColor"));
        Assert.Same(texture, material.GetTexture("_BaseMap"));
        Assert.Equal(new Vector2(0.25f, 0.5f), material.GetTextureOffset("_BaseMap"));
        Assert.Equal(1, material.GetInt("_Fresnel"));
        // The integer 1 stored by name shows up as the Fresnel switch, and the alpha of 0.5 in the
        // base colour is what makes the material blended.
        Assert.True(material.Fresnel);
        Assert.True(material.IsBlended);
    }

    [Fact]
    public void UnknownPropertiesAreIgnoredAndReadAsDefaults()
    {
        var material = new Material(Vector4.One);
        material.SetColor("_Tint", Vector4.Zero);
        // The name exists but holds a colour, so writing an integer must leave it alone; Color is
        // still white afterwards.
        material.SetInt("_BaseColor", 3);

        Assert.Equal(Vector4.One, material.Color);
        Assert.Equal(Vector4.Zero, material.GetColor("_Tint"));
        Assert.Equal(0, material.GetInt("_Missing"));
    }

    [Fact]
    public void CloneIsAnIndependentInstance()
    {
        var original = new Material(Vector4.One);
        Material copy = original.Clone();
        // Changes the copy and then inspects the original, which would turn green if the two
        // shared state.
        copy.Color = new Vector4(0, 1, 0, 1);
        Assert.Equal(Vector4.One, original.Color);
    }

    /// <summary>
    /// The leading # is optional. Six digits give an alpha of 1, and with eight the last pair is
    /// the alpha: 80 hex is 128, and 128 / 255 is 0.50196.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 1f, 0.50196f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 0.50196f)]
    public void ParsesHexColours(string hex, float r, float g, float b, float a)
    {
        Vector4 c = Material.Hex(hex);
        Assert.Equal(new Vector4(r, g, b, a), c, new Vector4Tolerance(1e-4f));
    }
}

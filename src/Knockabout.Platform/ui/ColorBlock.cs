using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>The tints a control multiplies into its target graphic in each state.</summary>
public readonly record struct ColorBlock(Vector4 Normal, Vector4 Highlighted, Vector4 Pressed, Vector4 Disabled)
{
    public static readonly ColorBlock Default = new(
        Vector4.One, new Vector4(0.95f, 0.95f, 0.95f, 1), new Vector4(0.78f, 0.78f, 0.78f, 1), new Vector4(0.78f, 0.78f, 0.78f, 0.5f));
}

using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>A text style chosen by name: an outline and a drop shadow (zero widths and offsets: none).
/// Widths and offsets are fractions of the font size, so one material suits every size.</summary>
public sealed record FontMaterial(string Name)
{
    public Vector4 OutlineColor { get; init; } = UIColor.Black;
    public float OutlineWidth { get; init; }
    public Vector4 ShadowColor { get; init; } = new(0, 0, 0, 0.5f);

    /// <summary>Canvas directions (y up): (0.05, −0.05) drops the shadow right and down.</summary>
    public Vector2 ShadowOffset { get; init; }

    public bool HasOutline => OutlineWidth > 0 && OutlineColor.W > 0;
    public bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.W > 0;
}

namespace Knockabout.Platform.UI;

/// <summary>A part of a picture, chosen by a texture rectangle in 0..1 (y up), stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Sprite? Texture { get; set; }

    public UIRect UvRect { get; set; } = new(0, 0, 1, 1);
}

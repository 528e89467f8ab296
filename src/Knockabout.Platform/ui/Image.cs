using System;

namespace Knockabout.Platform.UI;

/// <summary>A sprite (or a plain colour without one) drawn over its rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Flips the picture left to right (a fighter portrait facing the other way).</summary>
    public bool MirrorX { get; set; }
    public bool MirrorY { get; set; }

    /// <summary>Fits the sprite inside the rectangle without stretching it (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, Sprite.Width);
        RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, Sprite.Height);
    }

    public UIRect DrawRect
    {
        get
        {
            var rect = RectTransform.Rect;
            if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced) return rect;
            float scale = MathF.Min(rect.Width / Sprite.Width, rect.Height / Sprite.Height);
            var size = Sprite.Size * scale;
            var center = rect.Center;
            return new UIRect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
        }
    }
}

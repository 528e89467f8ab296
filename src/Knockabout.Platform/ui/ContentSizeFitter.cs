/*
 * Resizes the RectTransform on its own object to the preferred size of the content there, one axis
 * at a time, whenever Fit is called.
 */
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Sizes its rectangle to what its content wants: its layout group's children, or its text.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.PreferredSize;
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    public void Fit()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var wanted = Wanted();
        // With neither a layout group nor a text there is no wanted size, so the rectangle keeps
        // its current one instead of shrinking to zero.
        if (wanted is not { } size) return;
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
    }

    private Vector2? Wanted()
    {
        // The layout group is asked first, so a text on the same object counts only without one.
        if (GetComponent<ILayoutGroup>() is { } group) return group.PreferredSize;
        if (GetComponent<Text>() is { } text) return text.PreferredSize;
        return null;
    }
}

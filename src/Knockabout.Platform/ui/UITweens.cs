/*
 * Wraps Tweens.To around a getter and setter for one property, so each call returns a tweener that
 * callers can configure further. SetTarget and BindTo both receive the component being changed, so
 * a kill by target covers its other tweens from here too, whatever property they move. Starting a
 * tween here does not kill an earlier one.
 */
using System.Numerics;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.UI;

/// <summary>
/// Tween shortcuts for UI: colour, fade, fill, scroll and rectangle moves. Each targets what it changes (kill
/// by target) and dies with its object.
/// </summary>
public static class UITweens
{
    public static Tweener<Vector4> TweenColor(this Graphic graphic, Vector4 to, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, to, duration).SetTarget(graphic).BindTo(graphic);

    public static Tweener<float> TweenFade(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, alpha, duration).SetTarget(graphic).BindTo(graphic);

    /// <summary>
    /// UITree multiplies group alpha down the tree, so one tween fades a whole subtree: 0.5 inside
    /// a group at 0.5 gives its graphics 0.25.
    /// </summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group).BindTo(group);

    public static Tweener<float> TweenFill(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image).BindTo(image);

    public static Tweener<Vector2> TweenNormalizedPosition(this ScrollRect scroll, Vector2 to, float duration) =>
        Tweens.To(() => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, to, duration).SetTarget(scroll).BindTo(scroll);

    public static Tweener<float> TweenVerticalNormalizedPosition(this ScrollRect scroll, float to, float duration) =>
        Tweens.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, to, duration)
            .SetTarget(scroll).BindTo(scroll);

    public static Tweener<float> TweenHorizontalNormalizedPosition(this ScrollRect scroll, float to, float duration) =>
        Tweens.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, to, duration)
            .SetTarget(scroll).BindTo(scroll);

    /// <summary>
    /// UIView writes this same property as it animates, so avoid running both on one view's
    /// rectangle.
    /// </summary>
    public static Tweener<Vector2> TweenAnchorPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).SetTarget(rect).BindTo(rect);

    /// <summary>
    /// SizeDelta equals the size only while the anchors coincide; on stretched anchors it adds to
    /// their span.
    /// </summary>
    public static Tweener<Vector2> TweenSize(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, to, duration).SetTarget(rect).BindTo(rect);
}

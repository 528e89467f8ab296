using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by drag and wheel, kept inside the viewport's edges. The
/// normalised position runs 0..1 on each axis: 0 is the left or bottom end, 1 the right or top end.
/// Switch the component off to stop scrolling.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private Vector2 lastReported = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    public event Action<Vector2>? ValueChanged;

    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return Vector2.Zero;
            return new Vector2(Normalized(view.X, content.X, content.Width - view.Width),
                Normalized(view.Y, content.Y, content.Height - view.Height));
        }
        set => MoveTo(value);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        float scale = Content?.Canvas?.ScaleFactor ?? 1;
        ScrollBy(new Vector2(eventData.Delta.X, -eventData.Delta.Y) / scale);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnScroll(PointerEventData eventData)
    {
        // Turning the wheel towards the player moves on through a list: down a column, rightwards along a row.
        var wheel = eventData.ScrollDelta * ScrollSensitivity;
        ScrollBy(Vertical ? new Vector2(wheel.X, -wheel.Y) : new Vector2(wheel.Y, 0));
    }

    /// <summary>Moves the content by canvas units on the axes that scroll, then keeps it in bounds.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content == null) return;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        Content.AnchoredPosition += delta;
        MoveTo(NormalizedPosition);
    }

    /// <summary>Moves the content the least that brings a rectangle inside it fully into the viewport (as far as it fits).</summary>
    public void ScrollIntoView(RectTransform target)
    {
        if (Content == null || !Bounds(out var view, out _)) return;
        var viewport = Viewport ?? GetComponent<RectTransform>();
        if (viewport == null || !Matrix3x2.Invert(viewport.LocalToCanvas, out var toView)) return;
        var rect = target.Rect;
        var toViewport = target.LocalToCanvas * toView;
        var a = Vector2.Transform(rect.Min, toViewport);
        var b = Vector2.Transform(rect.Max, toViewport);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var delta = Vector2.Zero;
        if (Horizontal) delta.X = Shift(min.X, max.X, view.X, view.Max.X);
        if (Vertical) delta.Y = Shift(min.Y, max.Y, view.Y, view.Max.Y);
        if (delta != Vector2.Zero) ScrollBy(delta);
    }

    /// <summary>How far to move content so [min, max] lies within [viewMin, viewMax]; the start wins when it does not fit.</summary>
    private static float Shift(float min, float max, float viewMin, float viewMax)
    {
        if (min < viewMin || max - min > viewMax - viewMin) return viewMin - min;
        return max > viewMax ? viewMax - max : 0;
    }

    private void MoveTo(Vector2 normalized)
    {
        if (Content == null || !Bounds(out var view, out var content)) return;
        var hidden = Vector2.Max(content.Size - view.Size, Vector2.Zero);
        var target = view.Min - Vector2.Clamp(normalized, Vector2.Zero, Vector2.One) * hidden;
        if (hidden.X <= 0) target.X = view.X;
        if (hidden.Y <= 0) target.Y = view.Max.Y - content.Height;
        Content.AnchoredPosition += target - content.Min;
        Report();
    }

    private void Report()
    {
        var now = NormalizedPosition;
        if (now == lastReported) return;
        lastReported = now;
        ValueChanged.SafeInvoke(now);
    }

    /// <summary>The viewport and the content, both in the viewport's own space.</summary>
    private bool Bounds(out UIRect view, out UIRect content)
    {
        view = content = default;
        var viewport = Viewport ?? GetComponent<RectTransform>();
        if (Content == null || viewport == null || !Matrix3x2.Invert(viewport.LocalToCanvas, out var toView)) return false;
        view = viewport.Rect;
        var rect = Content.Rect;
        var toViewport = Content.LocalToCanvas * toView;
        content = UIRect.FromMinMax(Vector2.Transform(rect.Min, toViewport), Vector2.Transform(rect.Max, toViewport));
        return true;
    }

    private static float Normalized(float viewMin, float contentMin, float hidden) =>
        hidden <= 0 ? 0 : Math.Clamp((viewMin - contentMin) / hidden, 0, 1);
}

/*
 * Keeps a number inside a range and shows it through a fill and a handle. A press or drag goes
 * through SetFromPointer to a 0 to 1 position, then NormalizedValue, then Value, which clamps,
 * stores, moves the visuals and raises ValueChanged. The range, Direction and rects are plain
 * properties that redraw nothing, so set them before the value.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>A value in any range set by pressing or dragging along the slider; a fill and a handle show it.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; }

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Moved to the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float clamped = Clamp(value);
            // Compared after clamping, so dragging on past an end raises no repeated events. An
            // equal value also skips UpdateVisuals, while SetValueWithoutNotify redraws
            // regardless.
            if (clamped == this.value) return;
            SetValueWithoutNotify(clamped);
            ValueChanged.SafeInvoke(clamped);
        }
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero.
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp(newValue);
        UpdateVisuals();
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) SetFromPointer(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    protected override void Pressed(PointerEventData eventData) => SetFromPointer(eventData.Position);

    private void SetFromPointer(Vector2 screen)
    {
        // The fill's parent gives the full track; the fill itself is stretched by the value, so it
        // cannot be the scale.
        var area = FillRect?.ParentRect ?? GetComponent<RectTransform>();
        if (area == null || !area.ScreenToLocal(screen, out var local)) return;
        var rect = area.Rect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal ? (local.X - rect.X) / rect.Width : (local.Y - rect.Y) / rect.Height;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1 - t;
        // An area without width or height makes t infinite or NaN, which counts as 0.
        NormalizedValue = float.IsFinite(t) ? t : 0;
    }

    private float Clamp(float v)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so a backwards range is put in
        // order first.
        float low = MathF.Min(MinValue, MaxValue), high = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, low, high);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect != null)
        {
            // Only anchors on the slider's axis follow the value. Reversed at t = 0.25, the fill
            // spans 0.75 to 1 and the handle stands at 0.75.
            FillRect.AnchorMin = Set(Vector2.Zero, axis, reversed ? 1 - t : 0);
            FillRect.AnchorMax = Set(Vector2.One, axis, reversed ? 1 : t);
        }
        if (HandleRect != null)
        {
            float at = reversed ? 1 - t : t;
            HandleRect.AnchorMin = Set(new Vector2(0.5f), axis, at);
            HandleRect.AnchorMax = Set(new Vector2(0.5f), axis, at);
        }
    }

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}

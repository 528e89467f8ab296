using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// An on-screen stick over an area (the left part of the screen): a press anywhere in the area puts the
/// stick's background there, dragging moves the handle up to <see cref="HandleRange"/> away, and
/// <see cref="Direction"/> gives the offset as a 2D direction (y up) of length 0 to 1.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool backgroundShown;
    private Vector2 restPosition;

    /// <summary>The stick's base; a child of the joystick's area.</summary>
    public RectTransform? Background { get; set; }

    /// <summary>The knob; a child of the background.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle may go from the centre, in canvas units.</summary>
    public float HandleRange { get; set; } = 110;

    /// <summary>Directions shorter than this (0..1) read as zero.</summary>
    public float DeadZone { get; set; }

    public Vector2 Direction { get; private set; }
    public bool IsHeld { get; private set; }

    public event Action? Pressed;
    public event Action? Released;

    /// <summary>Keeps the background visible at its resting place while the stick is not held.</summary>
    public void ShowBackground(bool show)
    {
        backgroundShown = show;
        if (!IsHeld) SetBackgroundVisible(show);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Background == null || GetComponent<RectTransform>() is not { } area) return;
        if (!area.ScreenToLocal(eventData.Position, out var local)) return;
        if (!IsHeld) restPosition = Background.AnchoredPosition;
        IsHeld = true;
        Background.AnchorMin = Background.AnchorMax = area.Pivot;
        Background.AnchoredPosition = local;
        SetBackgroundVisible(true);
        Follow(eventData.Position);
        Pressed.SafeInvoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsHeld) return;
        IsHeld = false;
        Direction = Vector2.Zero;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
        if (Background != null) Background.AnchoredPosition = restPosition;
        SetBackgroundVisible(backgroundShown);
        Released.SafeInvoke();
    }

    protected override void Update()
    {
        if (IsHeld) Follow(Engine.Input.PointerPosition);
    }

    protected override void OnDisable()
    {
        if (IsHeld) OnPointerUp(new PointerEventData());
    }

    private void Follow(Vector2 screen)
    {
        if (Background == null || !Background.ScreenToLocal(screen, out var local)) return;
        var offset = MathUtil.ClampMagnitude(local, HandleRange);
        if (Handle != null) Handle.AnchoredPosition = offset;
        var direction = HandleRange <= 0 ? Vector2.Zero : offset / HandleRange;
        Direction = direction.Length() < DeadZone ? Vector2.Zero : direction;
    }

    private void SetBackgroundVisible(bool visible) => Background?.SceneObject.SetActive(visible);
}

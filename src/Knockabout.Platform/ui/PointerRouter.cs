using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Platform.UI;

/// <summary>
/// Turns the pointer of each frame into enter, exit, down, up, click, drag and scroll events on the object
/// under it and its parents. The press decides who gets the up, the click and the drag; the click comes only
/// when the release is over the same click handler and no drag began.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Window pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10;

    private readonly PointerEventData data = new();
    private readonly List<SceneObject> hovered = new();
    private readonly List<SceneObject> underPointer = new();
    private SceneObject? upTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private Vector2 lastPosition;

    public SceneObject? Hit => data.Hit;

    public void Route(InputState input, SceneObject? hit, bool worldHit)
    {
        data.Position = input.PointerPosition;
        data.Delta = data.Position - lastPosition;
        data.Hit = hit;
        data.IsWorldHit = worldHit;
        UpdateHover(hit);
        if (input.PointerDown) Press(hit);
        if (input.PointerHeld) Drag();
        if (input.PointerUp) Release(hit);
        if (input.ScrollDelta != Vector2.Zero) Scroll(hit, input.ScrollDelta);
        lastPosition = data.Position;
    }

    private void Press(SceneObject? hit)
    {
        data.PressPosition = data.Position;
        data.IsDragging = false;
        var downTarget = UIHandlers.FindUp<IPointerDownHandler>(hit);
        data.Pressed = downTarget ?? UIHandlers.FindUp<IPointerClickHandler>(hit);
        upTarget = UIHandlers.FindUp<IPointerUpHandler>(hit);
        clickTarget = UIHandlers.FindUp<IPointerClickHandler>(hit);
        dragTarget = UIHandlers.FindUp<IDragHandler>(hit);
        UIHandlers.Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown(data));
    }

    private void Drag()
    {
        if (dragTarget == null) return;
        if (!data.IsDragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            data.IsDragging = true;
            clickTarget = null;
            UIHandlers.Send<IDragHandler>(dragTarget, h => h.OnBeginDrag(data));
        }
        if (data.Delta != Vector2.Zero) UIHandlers.Send<IDragHandler>(dragTarget, h => h.OnDrag(data));
    }

    private void Release(SceneObject? hit)
    {
        UIHandlers.Send<IPointerUpHandler>(upTarget, h => h.OnPointerUp(data));
        if (clickTarget != null && UIHandlers.FindUp<IPointerClickHandler>(hit) == clickTarget)
            UIHandlers.Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(data));
        if (data.IsDragging) UIHandlers.Send<IDragHandler>(dragTarget, h => h.OnEndDrag(data));
        data.IsDragging = false;
        data.Pressed = null;
        upTarget = clickTarget = dragTarget = null;
    }

    private void Scroll(SceneObject? hit, Vector2 delta)
    {
        data.ScrollDelta = delta;
        UIHandlers.Send<IScrollHandler>(UIHandlers.FindUp<IScrollHandler>(hit), h => h.OnScroll(data));
        data.ScrollDelta = Vector2.Zero;
    }

    // Every object from the hit up to its root counts as under the pointer, as in nested buttons and panels.
    private void UpdateHover(SceneObject? hit)
    {
        var now = underPointer;
        now.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) now.Add(t.SceneObject);
        if (now.Count == hovered.Count && (now.Count == 0 || now[0] == hovered[0])) return;
        foreach (var old in hovered)
            if (!now.Contains(old)) UIHandlers.Send<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        foreach (var entered in now)
            if (!hovered.Contains(entered)) UIHandlers.Send<IPointerEnterHandler>(entered, h => h.OnPointerEnter(data));
        hovered.Clear();
        hovered.AddRange(now);
    }
}

using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Raises the pointer events of its object as plain events: a tap catcher (on a clear full-screen
/// image), or a relay on a 3D object hit by the camera ray.</summary>
public sealed class PointerRelay : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<PointerEventData>? Entered;
    public event Action<PointerEventData>? Exited;
    public event Action<PointerEventData>? Down;
    public event Action<PointerEventData>? Up;
    public event Action<PointerEventData>? Clicked;

    public void OnPointerEnter(PointerEventData eventData) => Entered.SafeInvoke(eventData);
    public void OnPointerExit(PointerEventData eventData) => Exited.SafeInvoke(eventData);
    public void OnPointerDown(PointerEventData eventData) => Down.SafeInvoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => Up.SafeInvoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => Clicked.SafeInvoke(eventData);
}

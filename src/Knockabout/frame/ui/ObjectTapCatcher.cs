using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Relays the pointer events of a 3D object (hit by the camera ray through the UI system's world
/// raycasters); a click is a release over the object that was pressed.
/// </summary>
public sealed class ObjectTapCatcher : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? OnEnter;
    public event Action? OnExit;
    public event Action? OnDown;
    public event Action? OnUp;
    public event Action? OnClick;

    public void OnPointerEnter(PointerEventData eventData) => OnEnter.SafeInvoke();
    public void OnPointerExit(PointerEventData eventData) => OnExit.SafeInvoke();
    public void OnPointerDown(PointerEventData eventData) => OnDown.SafeInvoke();
    public void OnPointerUp(PointerEventData eventData) => OnUp.SafeInvoke();
    public void OnPointerClick(PointerEventData eventData) => OnClick.SafeInvoke();
}

using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Press and release events on a UI button, and whether it is held (the attack buttons). A press whose
/// release was lost is dropped when the screen has no touches; a held mouse button counts as a touch.
/// </summary>
public sealed class MyButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool isPressed;

    public event Action? OnDown;
    public event Action? OnUp;

    public void OnPointerDown(PointerEventData eventData)
    {
        isPressed = true;
        OnDown.SafeInvoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        OnUp.SafeInvoke();
    }

    protected override void Update()
    {
        if (Engine.Device.Platform == PlatformKind.Editor) return;
        if (isPressed && Engine.Input.TouchCount == 0) isPressed = false;
    }
}

/*
 * Turns the pointer callbacks of one scene object into plain events, so other code can subscribe
 * without implementing the handler interfaces; the callbacks all pass through one private method
 * that optionally logs, then invokes the subscribers.
 */
using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>Relays the pointer events of its UI element; an invisible catcher (alpha 0.01) still takes taps.</summary>
public sealed class SpriteTapCatcher : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool showLog;
    /// <summary>
    /// Remembers the last value assigned, not the image's real alpha, so it reads false until the
    /// setter first runs.
    /// </summary>
    private bool visible;

    public event Action? OnEnter;
    public event Action? OnExit;
    public event Action? OnDown;
    public event Action? OnUp;
    public event Action? OnClick;

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>Keeps the image's colour and sets its alpha to 0.5 (visible) or 0.01 (still catching taps).</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            // With no Image on the object, only the flag changes.
            if (GetComponent<Image>() is { } image) image.Alpha = value ? 0.5f : 0.01f;
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => Raise("Enter ", OnEnter);
    public void OnPointerExit(PointerEventData eventData) => Raise("Exit ", OnExit);
    public void OnPointerDown(PointerEventData eventData) => Raise("Down ", OnDown);
    public void OnPointerUp(PointerEventData eventData) => Raise("Up ", OnUp);
    public void OnPointerClick(PointerEventData eventData) => Raise("Click ", OnClick);

    private void Raise(string label, Action? handlers)
    {
        // Logged before the handlers run; a click on an object named "Play" gives "Click Play".
        if (showLog) Log.Info(label + SceneObject.Name);
        handlers.SafeInvoke();
    }
}

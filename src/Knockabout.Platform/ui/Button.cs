using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>A control that reports a click (press and release over it) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) Clicked.SafeInvoke();
    }

    /// <summary>Clicks from code, as a tap would.</summary>
    public void Click()
    {
        if (IsInteractable) Clicked.SafeInvoke();
    }
}

using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.Device;

/// <summary>
/// A small popup: the card (<see cref="view"/>), the shade that darkens and blocks the screen behind it, and
/// the close button. Both views show and hide with their own animations, on real time, so a popup works over
/// a game that stands still. Escape (the device back key) presses the close button while the card is up.
/// </summary>
public abstract class PopupViewRefs : Component
{
    public UIView? view;
    public UIView? shade;
    public Button? closeBtn;

    public bool IsShown => view.Exists() && view!.IsVisible;

    public void Show()
    {
        shade?.Show();
        view?.Show();
    }

    public void Hide()
    {
        view?.Hide();
        shade?.Hide();
    }

    protected override void Update()
    {
        if (closeBtn != null && view is { State: ViewState.Visible } && Engine.Input.GetKeyDown(Key.Escape)) closeBtn.Click();
    }
}

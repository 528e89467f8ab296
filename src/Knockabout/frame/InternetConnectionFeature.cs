using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Settings;

namespace Knockabout.Frame;

/// <summary>
/// The online flag, kept from the device's reachability at creation and every frame, and the no-internet popup
/// (its view listens to <see cref="OnPopupShownSet"/>).
/// </summary>
public sealed class InternetConnectionFeature : Component
{
    public bool isConnected;
    public bool isPopupShown;

    /// <summary>Forces the desktop's network state when set; read once, at creation.</summary>
    public ConnectionSettings settings = new();

    /// <summary>Raised after <see cref="isConnected"/> changed.</summary>
    public event Action? OnIsConnectedSet;

    /// <summary>Raised after the popup was shown or hidden.</summary>
    public event Action? OnPopupShownSet;

    public void ShowPopup() => SetPopupShown(true);

    public void HidePopup() => SetPopupShown(false);

    public void SetInternetConnection(bool connected)
    {
        isConnected = connected;
        OnIsConnectedSet.SafeInvoke();
    }

    protected override void Awake()
    {
        if (settings.forcedReachability is { } forced && Engine.Device is DesktopDevice desktop)
            desktop.ForcedReachability = forced;
        Refresh();
    }

    protected override void Update()
    {
        Refresh();
        if (DebugSettings.debugMode && Engine.Input.GetKeyDown(Key.Digit7)) ShowPopup();
    }

    private void Refresh()
    {
        var reachable = Engine.Device.IsReachable;
        if (reachable != isConnected) SetInternetConnection(reachable);
    }

    private void SetPopupShown(bool shown)
    {
        isPopupShown = shown;
        OnPopupShownSet.SafeInvoke();
    }
}

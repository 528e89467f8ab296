using System;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Settings;

namespace Knockabout.Frame.Device;

/// <summary>
/// The online flag, kept from the device's reachability at creation and then a few times a second, and the
/// no-internet popup (<see cref="view"/>), which the ads hub opens for a rewarded video asked for offline and
/// only its close button closes.
/// </summary>
public sealed class InternetConnectionFeature : Component
{
    /// <summary>Real seconds between two reads: asking the machine costs a few tenths of a millisecond.</summary>
    public const float ReachabilityCheckSeconds = 0.25f;

    public bool isConnected;
    public bool isPopupShown;

    /// <summary>Forces the desktop's network state when set; read once, at creation.</summary>
    public ConnectionSettings settings = new();

    public NoInternetConnectionViewRefs? view;

    /// <summary>Raised after <see cref="isConnected"/> changed.</summary>
    public event Action? OnIsConnectedSet;

    /// <summary>Raised after the popup was shown or hidden.</summary>
    public event Action? OnPopupShownSet;

    private double nextCheck;

    public void ShowPopup() => SetPopupShown(true);

    public void HidePopup() => SetPopupShown(false);

    public void SetInternetConnection(bool connected)
    {
        isConnected = connected;
        OnIsConnectedSet.SafeInvoke();
    }

    protected override void OnEnable()
    {
        if (view?.closeBtn != null) view.closeBtn.Clicked += HidePopup;
    }

    protected override void OnDisable()
    {
        if (view?.closeBtn != null) view.closeBtn.Clicked -= HidePopup;
    }

    protected override void Awake()
    {
        if (settings.forcedReachability is { } forced && Engine.Device is DesktopDevice desktop)
            desktop.ForcedReachability = forced;
        Refresh();
    }

    protected override void Update()
    {
        if (Engine.Time.UnscaledTime >= nextCheck) Refresh();
        if (DebugSettings.Of(Engine).debugMode && Engine.Input.GetKeyDown(Key.Digit7)) ShowPopup();
    }

    private void Refresh()
    {
        nextCheck = Engine.Time.UnscaledTime + ReachabilityCheckSeconds;
        var reachable = Engine.Device.IsReachable;
        if (reachable != isConnected) SetInternetConnection(reachable);
    }

    private void SetPopupShown(bool shown)
    {
        isPopupShown = shown;
        if (shown) view?.Show();
        else view?.Hide();
        OnPopupShownSet.SafeInvoke();
    }
}

using System;
using Knockabout.Frame.Device;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>
/// Where the game meets rewarded ads. A screen asks <see cref="AdReady"/> for its placement, calls
/// <see cref="TryShowAd"/> on a tap and, in its <see cref="OnWatched"/> handler, pays only when
/// <see cref="lastAdType"/> is Rewarded and <see cref="lastAdPlacement"/> is its own. The provider
/// (<see cref="RewardedAdsLogic"/>) shows the ad on <see cref="OnShow"/> and raises the outcome here.
/// </summary>
public sealed class AdsFeature : Component
{
    /// <summary>An ad finished loading: offers refresh.</summary>
    public event Action? OnLoaded;

    /// <summary>A show request was accepted; type and placement are already stored.</summary>
    public event Action? OnTriggered;

    /// <summary>The accepted ad is to be shown now.</summary>
    public event Action? OnShow;

    /// <summary>True when the ad opened, false when it failed to (then no <see cref="OnWatched"/> follows).</summary>
    public event Action<bool>? OnDisplayed;

    /// <summary>The ad closed, at most once per ad; true when its reward was granted.</summary>
    public event Action<bool>? OnWatched;

    /// <summary>The network granted the reward of the ad on screen.</summary>
    public event Action? OnRewardedAdReceivedReward;

    /// <summary>The not-loaded popup was shown or hidden (its view listens).</summary>
    public event Action? OnNotLoadedPopupShownSet;

    public AdsSettings settings = new();

    /// <summary>The popup for a rewarded video asked for online while none is loaded; only its close button closes it.</summary>
    public RewardVideoNotLoadedViewRefs? rewardVideoNotLoadedView;

    /// <summary>A rewarded ad is under way, from the show to the close or the failure to open: taps are ignored.</summary>
    public bool isWatchingReward;

    public bool lastAdClicked;
    public EnumAdType lastAdType;
    public EnumAdPlacementType lastAdPlacement;
    public bool isNotLoadedPopupShown;

    /// <summary>The console's "ads" switch: shows are simulated instead of going to the mediation.</summary>
    public bool debugAdsDisabled;

    [SimpleInject] private InternetConnectionFeature _internetConnection = null!;

    /// <summary>The editor's simulated ads: by the setting, or when running in the editor.</summary>
    public bool IsEditorSimulation => settings.editorSimulation || Engine.Device.Platform == PlatformKind.Editor;

    public string RewardedUnitId => settings.RewardedUnitId(Engine.Device.Platform);

    public LocalAdMediation Mediation => LocalAdMediation.Of(Engine);

    public bool AdReady(EnumAdType type, EnumAdPlacementType placement) =>
        Mediation.IsInitialized && AdLoaded(type) && AdCanBeShownIfLoaded(type, placement);

    public bool AdLoaded(EnumAdType type)
    {
        if (type != EnumAdType.Rewarded) return false;
        return IsEditorSimulation ? settings.rewardedAdLoaded : Mediation.IsRewardedAdReady(RewardedUnitId);
    }

    public static bool AdCanBeShownIfLoaded(EnumAdType type, EnumAdPlacementType placement) =>
        type is EnumAdType.None or EnumAdType.Rewarded;

    public void TryShowAd(EnumAdType type, EnumAdPlacementType placement)
    {
        if (type == EnumAdType.Rewarded && isWatchingReward) return;
        if (!AdLoaded(type))
        {
            Log.Info($"{type} Ad not loaded");
            if (type == EnumAdType.Rewarded) ShowNotLoadedOrOfflinePopup();
            return;
        }
        if (!AdCanBeShownIfLoaded(type, placement))
        {
            Log.Info($"{type} Ad can't be shown");
            return;
        }
        lastAdType = type;
        if (type != EnumAdType.Banner) lastAdPlacement = placement;
        OnTriggered.SafeInvoke();
        OnShow.SafeInvoke();
    }

    public void ShowPopup() => SetNotLoadedPopupShown(true);

    /// <summary>Flips <see cref="debugAdsDisabled"/>, logging the state it leaves.</summary>
    public void DebugDisableAD()
    {
        Log.Info($"Reward Ads state : {debugAdsDisabled}");
        debugAdsDisabled = !debugAdsDisabled;
    }

    public void HidePopup() => SetNotLoadedPopupShown(false);

    // The provider reports the outcome of an ad through these.
    public void CallOnLoaded() => OnLoaded.SafeInvoke();
    public void CallOnDisplayed(bool displayed) => OnDisplayed.SafeInvoke(displayed);
    public void CallOnWatched(bool watched) => OnWatched.SafeInvoke(watched);
    public void CallOnRewardedAdReceivedReward() => OnRewardedAdReceivedReward.SafeInvoke();

    private void ShowNotLoadedOrOfflinePopup()
    {
        if (_internetConnection.isConnected) ShowPopup();
        else _internetConnection.ShowPopup();
    }

    protected override void OnEnable()
    {
        if (rewardVideoNotLoadedView?.closeBtn != null) rewardVideoNotLoadedView.closeBtn.Clicked += HidePopup;
    }

    protected override void OnDisable()
    {
        if (rewardVideoNotLoadedView?.closeBtn != null) rewardVideoNotLoadedView.closeBtn.Clicked -= HidePopup;
    }

    private void SetNotLoadedPopupShown(bool shown)
    {
        isNotLoadedPopupShown = shown;
        if (shown) rewardVideoNotLoadedView?.Show();
        else rewardVideoNotLoadedView?.Hide();
        OnNotLoadedPopupShownSet.SafeInvoke();
    }
}

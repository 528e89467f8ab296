/*
 * Checks how the ads hub answers a request: with a show, with the not-loaded popup or with the
 * no-internet popup. Each test builds its own AdsRig, sets the network or the settings, calls
 * TryShowAd or ShowPopup and lets the headless host run frames. The rig's journal then tells which
 * ad events came and in what order, while the popup flags, views and shades tell what the player
 * sees. Some tests turn on the editor simulation, which answers from the settings instead of a
 * loaded ad.
 */
using Knockabout.Frame.Device;
using Knockabout.Platform.Input;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AdsFeatureTests
{
    [Theory]
    [InlineData(true, true, "Triggered,Show", false, false)]
    [InlineData(false, true, "Triggered,Show", false, false)]
    [InlineData(true, false, "", true, false)]
    [InlineData(false, false, "", false, true)]
    public void AskingForAnAdShowsItOrOpensThePopupThatFits(bool online, bool loaded, string events, bool notLoadedPopup, bool noInternetPopup)
    {
        var settings = AdsRig.Settings();
        settings.editorSimulation = true;
        // With the simulation this setting alone decides readiness, so an ad shows even offline;
        // the network only matters for choosing the popup when nothing is loaded.
        settings.rewardedAdLoaded = loaded;
        var rig = new AdsRig(online, settings: settings);
        rig.Host.Step();

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RefreshTasks);
        // Stops before the simulated display, which comes after 0.1 s, so the journal holds just
        // the first two events.
        rig.Host.RunSeconds(0.05f);

        Assert.Equal(events, string.Join(",", rig.Journal));
        // The placement is stored for a real show only; a request that ends in a popup leaves it
        // at None.
        Assert.Equal(loaded ? EnumAdPlacementType.RefreshTasks : EnumAdPlacementType.None, rig.Ads.lastAdPlacement);
        Assert.Equal(notLoadedPopup, rig.Ads.isNotLoadedPopupShown);
        Assert.Equal(noInternetPopup, rig.Connection.isPopupShown);
        Assert.Equal(notLoadedPopup, rig.Ads.rewardVideoNotLoadedView!.IsShown);
        Assert.Equal(noInternetPopup, rig.Connection.view!.IsShown);
        Assert.Equal(notLoadedPopup, rig.Ads.rewardVideoNotLoadedView.shade!.IsVisible);
        Assert.Equal(noInternetPopup, rig.Connection.view.shade!.IsVisible);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void AskingWithoutALoadedAdOpensThePopupThatFits(bool online, bool notLoadedPopup, bool noInternetPopup)
    {
        var rig = new AdsRig(online);
        // One frame is too short for an ad to load, so the online row has none ready either.
        rig.Host.Step();

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RefreshTasks);

        Assert.Equal(notLoadedPopup, rig.Ads.isNotLoadedPopupShown);
        Assert.Equal(noInternetPopup, rig.Connection.isPopupShown);
        Assert.Empty(rig.Journal);
        Assert.Equal(EnumAdPlacementType.None, rig.Ads.lastAdPlacement);
    }

    /// <summary>An ad loaded online is lost with the network: offline the tap opens the no-internet popup, and back online, until the next load, the not-loaded one.</summary>
    [Fact]
    public void AnAdLoadedBeforeTheNetworkWentOpensThePopupsInTurn()
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());

        rig.Device.ForcedReachability = false;
        // Lets the online flag notice the lost network, which it reads at intervals and not at
        // once.
        rig.Host.RunSeconds(1);
        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        Assert.True(rig.Connection.view!.IsShown);
        // The first popup is closed so that the second request starts with nothing open.
        rig.Connection.view.closeBtn!.Click();

        rig.Device.ForcedReachability = true;
        // Half a second is enough for the flag to turn back but too short for a new ad, so the
        // not-loaded popup is the right one.
        rig.Host.RunSeconds(0.5f);
        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        Assert.True(rig.Ads.rewardVideoNotLoadedView!.IsShown);
        Assert.Empty(rig.Journal);
        Assert.True(rig.WaitUntilReady(), "no ad is loaded again once the network is back");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void APopupClosesOnItsButtonAndOnEscape(bool noInternet, bool escape)
    {
        var rig = new AdsRig();
        // Both views share the PopupViewRefs type, so one body covers the two popups and the two
        // ways to close them.
        PopupViewRefs popup = noInternet ? rig.Connection.view! : rig.Ads.rewardVideoNotLoadedView!;
        if (noInternet) rig.Connection.ShowPopup();
        else rig.Ads.ShowPopup();
        rig.Host.RunSeconds(0.5f);
        Assert.True(popup.IsShown);

        if (escape) rig.Input.Press(Key.Escape);
        else popup.closeBtn!.Click();
        rig.Host.RunSeconds(0.5f);

        Assert.False(popup.IsShown);
        Assert.False(popup.shade!.IsVisible);
        // The flag on the feature must fall together with the view, or the popup would count as
        // open while hidden.
        Assert.False(rig.Ads.isNotLoadedPopupShown || rig.Connection.isPopupShown);
    }

    [Theory]
    [InlineData(EnumAdType.None, false, true)]
    [InlineData(EnumAdType.Rewarded, true, true)]
    [InlineData(EnumAdType.Interstitial, false, false)]
    [InlineData(EnumAdType.Banner, false, false)]
    public void OnlyRewardedAdsAreEverReady(EnumAdType type, bool ready, bool canBeShown)
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());

        // A loaded rewarded ad makes no other type ready. None differs between the two calls: it
        // passes the static type check, which looks at no loaded ad, yet is not ready.
        Assert.Equal(ready, rig.Ads.AdReady(type, EnumAdPlacementType.Boost));
        Assert.Equal(canBeShown, AdsFeature.AdCanBeShownIfLoaded(type, EnumAdPlacementType.Boost));
    }

    [Fact]
    public void TypeAndPlacementAreStoredBeforeTheFirstEvent()
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());
        var seen = EnumAdPlacementType.None;
        // The placement is read inside the handler, because a look after TryShowAd returns could
        // not tell whether it was stored before or after the event.
        rig.Ads.OnTriggered += () => seen = rig.Ads.lastAdPlacement;

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.DailyArena);

        Assert.Equal(EnumAdPlacementType.DailyArena, seen);
        Assert.Equal(EnumAdType.Rewarded, rig.Ads.lastAdType);
    }

    /// <summary>
    /// The simulated display comes at 0.1 s and the watch with its reward at 0.2 s. A failed
    /// display ends the sequence: a full second later nothing has followed Displayed(False).
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, "Displayed(True)")]
    [InlineData(false, 0.2f, "Displayed(True),Watched(True),Reward")]
    [InlineData(true, 0.1f, "Displayed(False)")]
    [InlineData(true, 1f, "Displayed(False)")]
    public void TheEditorSimulationPlaysOnRealTimeWithoutPausing(bool failsToDisplay, float afterSeconds, string events)
    {
        var settings = AdsRig.Settings();
        settings.editorSimulation = true;
        settings.rewardedAdFailedToDisplay = failsToDisplay;
        var rig = new AdsRig(settings: settings);
        Assert.True(rig.WaitUntilReady());
        // Half speed tells the clocks apart: 0.21 real seconds are only about 0.105 of game time,
        // so a simulation on game time would not have reached Watched in the second row.
        rig.Engine.Time.TimeScale = 0.5f;

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        // The extra 0.01 s keeps the check from landing exactly on the moment the event is due.
        rig.Host.RunSeconds(afterSeconds + 0.01f);

        Assert.Equal("Triggered,Show," + events, string.Join(",", rig.Journal));
        // A show that paused the game would have changed the 0.5 set above.
        Assert.Equal(0.5f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheEditorSimulationAnswersReadinessFromItsSetting()
    {
        var settings = AdsRig.Settings();
        settings.editorSimulation = true;
        settings.rewardedAdLoaded = false;
        var rig = new AdsRig(settings: settings);
        rig.Host.RunSeconds(2);

        // Online and after two seconds of frames the answer is still no, since it comes from
        // rewardedAdLoaded.
        Assert.False(rig.Ready());
        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        Assert.True(rig.Ads.isNotLoadedPopupShown);
    }

    [Fact]
    public void ThePopupHidesOnRequest()
    {
        var rig = new AdsRig();
        rig.Ads.ShowPopup();
        rig.Ads.HidePopup();
        Assert.False(rig.Ads.isNotLoadedPopupShown);
    }
}

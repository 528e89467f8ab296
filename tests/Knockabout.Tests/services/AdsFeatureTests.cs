using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AdsFeatureTests
{
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void AskingWithoutALoadedAdOpensThePopupThatFits(bool online, bool notLoadedPopup, bool noInternetPopup)
    {
        var rig = new AdsRig(online);
        rig.Host.Step();

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RefreshTasks);

        Assert.Equal(notLoadedPopup, rig.Ads.isNotLoadedPopupShown);
        Assert.Equal(noInternetPopup, rig.Connection.isPopupShown);
        Assert.Empty(rig.Journal);
        Assert.Equal(EnumAdPlacementType.None, rig.Ads.lastAdPlacement);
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

        Assert.Equal(ready, rig.Ads.AdReady(type, EnumAdPlacementType.Boost));
        Assert.Equal(canBeShown, AdsFeature.AdCanBeShownIfLoaded(type, EnumAdPlacementType.Boost));
    }

    [Fact]
    public void TypeAndPlacementAreStoredBeforeTheFirstEvent()
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());
        var seen = EnumAdPlacementType.None;
        rig.Ads.OnTriggered += () => seen = rig.Ads.lastAdPlacement;

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.DailyArena);

        Assert.Equal(EnumAdPlacementType.DailyArena, seen);
        Assert.Equal(EnumAdType.Rewarded, rig.Ads.lastAdType);
    }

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
        rig.Engine.Time.TimeScale = 0.5f;

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        rig.Host.RunSeconds(afterSeconds + 0.01f);

        Assert.Equal("Triggered,Show," + events, string.Join(",", rig.Journal));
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

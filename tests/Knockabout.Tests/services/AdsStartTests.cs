/*
 * Checks how the ad starters behave at boot: what they report offline, without a key and with
 * header bidding, and whether ads still come once the network returns. Building an AdsRig already
 * calls both Init methods, so a test can read the result before any frame runs.
 */
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AdsStartTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OfflineTheAdStartersReportReadyAtOnce(bool online, bool mediationReadyAtOnce)
    {
        var rig = new AdsRig(online);

        Assert.Equal(mediationReadyAtOnce, rig.AdsInit.isInited);
        // Bidding is off in the rig's settings, so this starter has nothing to wait for, online or
        // offline.
        Assert.True(rig.AmazonInit.isInited);
        rig.Host.RunSeconds(1);
        Assert.True(rig.AdsInit.isInited);
    }

    [Fact]
    public void AdsBecomeReadyOnceTheNetworkComesBack()
    {
        var rig = new AdsRig(online: false);
        rig.Host.RunSeconds(3);
        Assert.False(rig.Ready());

        rig.Device.ForcedReachability = true;

        Assert.True(rig.WaitUntilReady());
    }

    [Theory]
    [InlineData(false, RewardedAdsLogic.AmazonResponseParameter)]
    [InlineData(true, RewardedAdsLogic.AmazonErrorParameter)]
    public void WithHeaderBiddingTheFirstLoadAloneWaitsForABid(bool bidsFail, string handedOver)
    {
        var settings = AdsRig.Settings();
        settings.amazonEnable = true;
        var rig = new AdsRig(settings: settings, script: new AdScript());
        rig.Bidding.BidsFail = bidsFail;
        Assert.True(rig.WaitUntilReady());

        // A failed bid is handed over too, under the error parameter, so the ad loads either way.
        Assert.NotNull(rig.Mediation.GetRewardedAdLocalExtraParameter(AdsRig.Unit, handedOver));
        rig.Watch();
        Assert.True(rig.WaitUntilReady());
        // The second ad loaded without a new request, so the count stays at 1.
        Assert.Equal(1, rig.Bidding.RequestCount);
    }

    [Fact]
    public void AMediationWithoutAKeyNeverGetsReady()
    {
        var settings = AdsRig.Settings();
        settings.sdkKey = "";
        var rig = new AdsRig(settings: settings);
        rig.Host.RunSeconds(3);

        // The starter still reports done, so a game waiting on it would go on without ads.
        Assert.True(rig.AdsInit.isInited);
        Assert.False(rig.Ready());
    }
}

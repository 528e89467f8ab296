using Knockabout.Frame.Device;
using Knockabout.Frame.Save;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AdsInGameTests
{
    private static TestGame Boot(bool online, AdScript? script = null)
    {
        var game = new TestGame(0.02f);
        ((DesktopDevice)game.Engine.Device).ForcedReachability = online;
        var mediation = LocalAdMediation.Of(game.Engine);
        mediation.Script = script ?? AdScript.Interactive;
        mediation.AdSeconds = 1f;
        return game.Boot();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameLoadsOnlineAndOfflineAndOnlyOnlineGetsAnAd(bool online)
    {
        using var game = Boot(online);
        var ads = game.Find<AdsFeature>();

        game.Host.RunSeconds(3);

        Assert.Equal(online, ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Boost));
        Assert.Equal(online, game.Find<InternetConnectionFeature>().isConnected);
    }

    [Theory]
    [InlineData(AdShowOutcome.Watched, 1)]
    [InlineData(AdShowOutcome.RewardAfterClose, 1)]
    [InlineData(AdShowOutcome.ClosedEarly, 0)]
    [InlineData(AdShowOutcome.DisplayFails, 0)]
    public void AGrantedRewardIsSavedHalfASecondAfterTheGameResumes(AdShowOutcome outcome, int writes)
    {
        using var game = Boot(true, new AdScript { Show = outcome });
        var ads = game.Find<AdsFeature>();
        Assert.True(game.Host.RunUntil(() => ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Boost), 500));
        var written = 0;
        game.Find<SaveAndLoadDataFeature>().OnLocalDataSaved += () => written++;

        ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        Assert.True(game.Host.RunUntil(() => !ads.isWatchingReward, 500));
        Assert.Equal(0, written);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(0, written);
        game.Host.RunSeconds(0.3f);

        Assert.Equal(writes, written);
    }
}

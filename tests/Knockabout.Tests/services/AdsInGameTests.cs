/*
 * Runs ads inside the whole booted game rather than on a bare rig, to check what they do to
 * loading, saving and the revive offer. The Boot helper sets the network and the mediation's
 * script before the game starts, and the tests then advance the headless host frame by frame. The
 * revive test starts its battle through BattleLoopDriver instead and changes the network while the
 * offer is up.
 */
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
        // The device and the mediation are set up between construction and Boot, so the first
        // connection check and the first load already see them.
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

        // Offline the game must still get through its start; it merely has no ad and no
        // connection.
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
        // Counting starts once the ad is ready, so saves made during the start are left out.
        game.Find<SaveAndLoadDataFeature>().OnLocalDataSaved += () => written++;

        ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        Assert.True(game.Host.RunUntil(() => !ads.isWatchingReward, 500));
        Assert.Equal(0, written);
        // Brackets the half second: nothing is written 0.4 s after the ad is settled, and at 0.7 s
        // the save is there if a reward was granted. A reward that arrives after the close counts
        // too.
        game.Host.RunSeconds(0.4f);
        Assert.Equal(0, written);
        game.Host.RunSeconds(0.3f);

        Assert.Equal(writes, written);
    }

    /// <summary>
    /// The revive offer is up with an ad loaded; the network goes (and, online, comes back before a new ad has
    /// loaded): a tap on the revive opens the popup that fits, over the offer, and the countdown runs on under it
    /// to the end of the battle.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderEitherPopupTheReviveCountdownRunsOn(bool online)
    {
        using var game = new TestGame(0.02f);
        var loop = Knockabout.Tests.Levels.BattleLoopDriver.Boot(game);
        var device = (DesktopDevice)game.Engine.Device;
        var ads = game.Find<AdsFeature>();
        var connection = game.Find<InternetConnectionFeature>();
        loop.StartBattle(0);
        // The ad must be loaded before the player dies, so that it is the network loss that takes
        // it away.
        Assert.True(game.Host.RunUntil(() => !loop.CoverUp && ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive), 600));
        loop.Characters.SetCharacterState(loop.Characters.player!, Knockabout.Fighters.EnumCharacterState.Dead, Knockabout.Fighters.EnumCharacterStateChangeCause.DeadlyContact);
        var offer = loop.Characters.SceneRefs.reviveView!;
        Assert.True(game.Host.RunUntil(() => offer.view!.State == Knockabout.Platform.UI.ViewState.Visible, 300));
        // Offline long enough for the dropped ad's new load to fail; the online flag reads the network a few times a second.
        device.ForcedReachability = false;
        game.Host.RunSeconds(LocalAdMediation.Of(game.Engine).LoadSeconds + 0.1f);
        device.ForcedReachability = online;
        // One full check interval and a little more, so the flag has read the new state before the
        // tap.
        game.Host.RunSeconds(InternetConnectionFeature.ReachabilityCheckSeconds + 0.05f);

        loop.Tap(offer.reviveBtn!);
        var countdown = offer.countDownText!.Value;
        // Over a second passes, so a countdown that still runs must show another text.
        game.Host.RunSeconds(1.1f);

        Assert.Equal(online, ads.rewardVideoNotLoadedView!.IsShown);
        Assert.Equal(!online, connection.view!.IsShown);
        Assert.NotEqual(countdown, offer.countDownText.Value);
        // With the popup left open the offer has to run out by itself, and the battle then counts
        // as lost.
        Assert.True(game.Host.RunUntil(() => loop.Levels.state == Knockabout.Levels.EnumLevelState.LevelComplete, 600),
            "the countdown stopped under the popup");
        Assert.False(loop.Levels.lastLevelWon);
    }
}

/*
 * Checks the boost offered in the lobby: when it is shown, how a watched ad grants it, how long it
 * lasts and that it survives a restart. BoostRig prepares a game past the tutorial with a scripted
 * ad and just enough battles, and the tests change one condition at a time from there. Conditions
 * set on the features take effect through BackToLobby, which enters the lobby anew. The ad then
 * runs over frames until playerHasBoost is set, and the end of the next battle clears it.
 */
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Tests.Levels.Screens;

public class BoostLogicTests
{
    /// <summary>
    /// Owns the game and disposes it, so each test must hold the rig in a using.
    /// </summary>
    private sealed class BoostRig : System.IDisposable
    {
        public readonly TestGame Game = new TestGame().PastTutorial();
        public readonly LevelsFeature Levels;
        public readonly CharactersFeature Characters;
        public readonly BoostLogic Logic;
        public readonly AdsFeature Ads;

        public BoostRig(bool online = true)
        {
            ((DesktopDevice)Game.Engine.Device).ForcedReachability = online;
            // Reachability and the ad script are set before Boot so the services start with them.
            // The features can be looked up only afterwards.
            LocalAdMediation.Of(Game.Engine).AdSeconds = 0.5f;
            LocalAdMediation.Of(Game.Engine).Script = new AdScript { Show = AdShowOutcome.Watched };
            Game.Boot();
            Levels = Game.Find<LevelsFeature>();
            Characters = Game.Find<CharactersFeature>();
            Logic = Game.Find<BoostLogic>();
            Ads = Game.Find<AdsFeature>();
            // This is exactly the threshold, so a test needs to take away just one battle to have
            // too few.
            Levels.battlesCount = Characters.settings.battlesCountToEnableBoost;
            // Offline no ad can become ready, so the wait is made only online. Without it a test
            // could look at the boost before the ad has loaded.
            if (online) Assert.True(Game.Host.RunUntil(() => Ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Boost), 300));
        }

        public BoostViewRefs View => Characters.SceneRefs.boostView!;

        public void BackToLobby()
        {
            // Leaving and re-entering the lobby makes the boost logic look again at values a test
            // has changed, and the step lets the view follow.
            Levels.SetState(EnumLevelState.Running);
            Levels.SetState(EnumLevelState.Lobby);
            Game.Host.Step();
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData("an ad is ready", true, true)]
    [InlineData("too few battles", true, false)]
    [InlineData("too few battles but owned", true, true)]
    [InlineData("the controls tutorial is not done", true, false)]
    [InlineData("a shop part is open", true, false)]
    [InlineData("the settings are open", true, false)]
    [InlineData("in a battle", true, false)]
    [InlineData("no ad", false, false)]
    [InlineData("no ad but owned", false, true)]
    public void TheBoostShowsInTheLobbyWhenAnAdCanPayOrItIsOwnedAndNothingCoversTheLobby(string condition, bool online, bool shown)
    {
        using var rig = new BoostRig(online);
        // The label of the row also drives the setup, by its words. "too few battles but owned"
        // matches two of these lines, so it lowers the count and grants the boost.
        if (condition.StartsWith("too few", System.StringComparison.Ordinal)) rig.Levels.battlesCount = rig.Characters.settings.battlesCountToEnableBoost - 1;
        if (condition.EndsWith("owned", System.StringComparison.Ordinal)) rig.Characters.playerHasBoost = true;
        if (condition.Contains("tutorial", System.StringComparison.Ordinal)) rig.Levels.isControlsTutorialCompleted = false;
        rig.BackToLobby();
        if (condition.Contains("shop", System.StringComparison.Ordinal)) rig.Game.Find<ShopFeature>().SetOpenedShopPart(EnumShopPart.Clothes);
        if (condition.Contains("settings", System.StringComparison.Ordinal)) rig.Game.Find<SettingsViewFeature>().IsSettingsViewActive = true;
        // This has to come after BackToLobby, which would otherwise end the battle again.
        if (condition == "in a battle") rig.Levels.SetState(EnumLevelState.Running);
        rig.Game.Host.RunSeconds(0.5f);

        Assert.Equal(shown, rig.Logic.Shown);
        Assert.Equal(shown, rig.View.view!.IsVisible);
        // The badge marks ownership only. When the boost is merely on offer for an ad, it must be
        // off.
        if (shown) Assert.Equal(rig.Characters.playerHasBoost, rig.View.boostActiveObj!.ActiveSelf);
    }

    [Fact]
    public void AWatchedBoostAdBuysTheBadgeAndTheNextBattleStartsTwoLevelsUpUntilItEnds()
    {
        using var rig = new BoostRig();
        rig.BackToLobby();
        rig.Game.Host.RunSeconds(0.5f);
        rig.View.btn!.Click();
        Assert.True(rig.Ads.isWatchingReward);
        Assert.True(rig.Game.Host.RunUntil(() => rig.Characters.playerHasBoost, 600), "the watched ad gave no boost");
        rig.Game.Host.RunSeconds(0.5f);
        Assert.False(rig.View.btn.SceneObject.ActiveSelf);
        Assert.True(rig.View.boostActiveObj!.ActiveSelf);

        // The battle is started by setting the state instead of tapping a card, so the arena has
        // to be chosen here.
        rig.Levels.selectedLevelPrefab = rig.Levels.settings.levels[0];
        rig.Levels.SetState(EnumLevelState.Running);
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 0.1f);
        var player = rig.Characters.player!;
        Assert.Equal(rig.Characters.settings.playerBoostBonusLevels, player.level);
        // Levels are stored from zero and shown from one: the bonus of two gives a stored level of
        // 2 and the text "3".
        Assert.Equal("3", ((CharacterLevelViewRefs)player.levelView!).levelText!.Value);

        var ownedWhenTheBattleEnded = false;
        // The handler runs inside SetState and notes what a listener sees. The boost must still be
        // there at that moment and be gone once SetState has returned.
        rig.Levels.OnStateSet += () => ownedWhenTheBattleEnded = rig.Characters.playerHasBoost;
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        Assert.True(ownedWhenTheBattleEnded, "a reader of the battle's end must still see the boost");
        Assert.False(rig.Characters.playerHasBoost);
    }

    [Fact]
    public void ABoostBoughtBeforeAQuitIsStillOwnedAtTheNextStartAndShowsItsBadge()
    {
        using (var rig = new BoostRig())
        {
            rig.BackToLobby();
            rig.Game.Host.RunSeconds(0.5f);
            rig.View.btn!.Click();
            Assert.True(rig.Game.Host.RunUntil(() => rig.Characters.playerHasBoost, 600));
            // Leaves time for the purchase to be saved before the restart loads it.
            rig.Game.Host.RunSeconds(1);
            using var next = rig.Game.Restart();
            ((DesktopDevice)next.Engine.Device).ForcedReachability = false;
            next.Boot();
            next.Host.RunSeconds(1);
            var characters = next.Find<CharactersFeature>();
            Assert.True(characters.playerHasBoost);
            // The restarted game is offline, so an ad cannot be what makes the boost show. Only
            // the saved ownership can.
            Assert.True(next.Find<BoostLogic>().Shown);
            Assert.True(characters.SceneRefs.boostView!.boostActiveObj!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(EnumAdPlacementType.Revive, true)]
    [InlineData(EnumAdPlacementType.Boost, false)]
    public void OnlyAWatchedBoostAdGrantsTheBoost(EnumAdPlacementType placement, bool watched)
    {
        // The end of an ad is imitated by setting its type and placement and raising the watched
        // event. Each row breaks one condition: a watched ad of another placement, then a boost ad
        // that was not watched.
        using var rig = new BoostRig(online: false);
        rig.Ads.lastAdType = EnumAdType.Rewarded;
        rig.Ads.lastAdPlacement = placement;
        rig.Ads.CallOnWatched(watched);
        Assert.False(rig.Characters.playerHasBoost);
    }
}

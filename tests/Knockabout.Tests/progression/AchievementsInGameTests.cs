/*
 * Runs the full game without a display and checks achievements from the player's side.
 * BattleLoopDriver boots the game and starts or ends battles, while the tests read the achievement
 * hub, its views and the local service's file. Reports need host time to be sent and views need it
 * to open, so the host runs between an action and its check.
 */
using System.IO;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Settings;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Progression;

/// <summary>The whole game headless: battles fill the achievements, the lobby's buttons open the views, the queue outlives a signed-out run.</summary>
public class AchievementsInGameTests
{
    /// <summary>
    /// The script belongs to one engine's service, so it has to be set for each game, and before
    /// the boot, whose sign-in would otherwise succeed and empty the queue.
    /// </summary>
    private static void SignInRefused(TestGame game) =>
        LocalGamesService.Of(game.Engine).Script = GamesServiceScript.Working with { SignIn = GamesSignInStatus.Canceled };

    [Fact]
    public void ReportsQueuedSignedOutSurviveARestartAndGoOutWhenTheTesterSignsIn()
    {
        var game = new TestGame();
        SignInRefused(game);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.StartBattle(0);
        // The decision counts the win before the battle ends; the stand-in only ends it.
        loop.Levels.WinsCount++;
        // With 12 kills the first level's 10 are passed, so Kills_1 is collected and reported
        // while 2 kills go on to the next level.
        loop.EndBattle(hits: 20, kills: 12, won: true);
        Assert.Contains(game.Find<AchievementFeature>().achievementsToSubmit, e => e.achievementName == AchievementNames.Kills_1);
        // Writes the pending save now, so that the restarted game finds the queue in its record.
        game.Find<SaveAndLoadDataFeature>().FlushPendingSave();

        using var again = game.Restart();
        SignInRefused(again);
        again.Boot();
        again.Host.RunSeconds(1f);
        var hub = again.Find<AchievementFeature>();
        Assert.True(again.Find<SaveAndLoadDataFeature>().data.achievementsToSubmit.Count > 0);
        Assert.True(hub.GetAllAchievementDatasByTaskType(EnumTaskType.Kills)[0].localCollected);

        DebugSettings.Of(again.Engine).debugMode = true;
        // Nothing else lifts the refusal set above, so the emptied queue below shows that the
        // command itself signs the player in.
        Assert.True(DebugCommands.Register(again.Engine).Execute("gsignin on"));
        again.Host.RunSeconds(2f);

        Assert.Empty(hub.achievementsToSubmit);
        // The file is compared as raw text, so the fragments depend on the order of the fields and
        // on there being no spaces. Kills_1 holds 10 steps, not 12, because a level takes no more
        // than its target.
        var stored = File.ReadAllText(LocalGamesService.Of(again.Engine).PlayerFile!);
        Assert.Contains("\"local_Kills_1\",\"currentSteps\":10,\"unlocked\":true", stored);
        Assert.Contains("\"local_TopWinner\",\"best\":1", stored);
    }

    [Fact]
    public void TheLobbyButtonsOpenTheViewsAndEscClosesThem()
    {
        using var game = new TestGame();
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.WaitForLobbyToSettle();
        var hub = game.Find<AchievementFeature>();
        var levels = loop.Levels.SceneRefs;
        Assert.Equal(ViewState.Visible, hub.lobbyButtonsView!.State);

        loop.Tap(levels.achievementsBtn!);
        game.Host.RunSeconds(0.5f);
        Assert.True(hub.IsAchievementsViewActive);
        Assert.Equal(ViewState.Visible, hub.achievementsView!.view!.State);
        Assert.Equal("lv. 0/5", hub.achievementsView.rows.Find(r => r.type == EnumTaskType.Kills)!.levelText!.Value);
        // This view is closed by key and the leaderboard further down by its button, so both ways
        // out are covered.
        game.Input.Press(Key.Escape);
        game.Host.Step(2);
        Assert.False(hub.IsAchievementsViewActive);

        game.Host.RunSeconds(0.5f);
        loop.Tap(levels.leaderboardBtn!);
        game.Host.RunSeconds(0.5f);
        Assert.True(hub.IsLeaderboardViewActive);
        Assert.Equal("0", hub.leaderboardView!.totalText!.Value);
        loop.Tap(hub.leaderboardView.closeBtn!);
        Assert.False(hub.IsLeaderboardViewActive);
    }

    [Fact]
    public void AWonBattleShowsInTheAchievementsAndTheLeaderboard()
    {
        using var game = new TestGame();
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.StartBattle(0);
        loop.Levels.WinsCount++;
        // Of the 11 kills 10 complete the first level and 1 counts towards the next target of 50,
        // hence "lv. 1/5" and "1/50".
        loop.EndBattle(hits: 20, kills: 11, won: true);
        game.Host.RunSeconds(1f);
        var hub = game.Find<AchievementFeature>();
        // Here the views are opened through the service's own calls instead of the lobby's
        // buttons; both lead to the same hub views.
        LocalGamesService.Of(game.Engine).ShowAchievements();
        game.Host.RunSeconds(0.5f);

        var kills = hub.achievementsView!.rows.Find(r => r.type == EnumTaskType.Kills)!;
        Assert.Equal(("lv. 1/5", "1/50", "synced"), (kills.levelText!.Value, kills.progressText!.Value, kills.stateText!.Value));
        hub.IsAchievementsViewActive = false;
        LocalGamesService.Of(game.Engine).ShowLeaderboards();
        game.Host.RunSeconds(0.5f);
        Assert.Equal(("1", "synced"), (hub.leaderboardView!.totalText!.Value, hub.leaderboardView.stateText!.Value));
    }
}

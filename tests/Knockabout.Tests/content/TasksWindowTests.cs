/*
 * Seeds a game with a saved record, builds a script of clicks, key presses and waits, then
 * launches the engine and lets the script play through it. The lambdas given to the script look
 * their objects up when their step runs, since the screens they name do not exist while the script
 * is being built. Some checks run inside the script as Expect steps, where the state is
 * short-lived. Others compare numbers that Do steps stored in locals, and are asserted after the
 * run.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Settings;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Content;

/// <summary>
/// The tasks panel in a real window: a won battle advances the wins task, the panel shows three cards, "ct"
/// completes them, a collection pays and swaps a card, the refresh for an ad locks the button with a countdown,
/// and Esc closes the panel. Set KNOCKABOUT_SHOTS to keep the screenshots.
/// </summary>
[Collection("Window")]
public class TasksWindowTests
{
    /// <summary>
    /// Serves as both the game's data folder and the screenshot folder. An empty variable counts as
    /// unset, and then a fresh GUID keeps runs from sharing saved data or pictures.
    /// </summary>
    private readonly string folder = Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is { Length: > 0 } kept
        ? Path.Combine(kept, "tasks") : Path.Combine(Path.GetTempPath(), "knockabout-tasks-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Picks the debug panel's canvas out of all canvases. It has to equal the order that panel is
    /// given, or the loop in the script finds nothing to switch off and the panel keeps taking the
    /// keys.
    /// </summary>
    private const int DebugPanelSortOrder = 940;

    /// <summary>
    /// The order of the steps carries the test. The wins progress is read before "ct" completes the
    /// tasks, so it can only come from the battle. The money is read after "ct" and right before
    /// the collect click, so the difference is one card's reward.
    /// </summary>
    [WindowFact]
    public void AWinAdvancesTheWinsTaskACollectionPaysAndTheRefreshLocksAfterAnAd()
    {
        // The order of the tasks matters: card 0 is collected by click and card 1 by key, and the
        // last number of each is the reward the asserts look for (150, then 100). The wins task
        // needs more than the one win played here, so the battle alone does not complete it.
        using var game = new TestGame(dataFolder: folder).WithRecord(new StoredData
        {
            isTutorialComplete = true,
            battlesCount = 3,
            isAttackBtnActive = true,
            taskLevel = 1,
            tasks = [new(EnumTaskType.Wins, 3, 150), new(EnumTaskType.WatchAd, 5, 100), new(EnumTaskType.Kills, 10, 250)],
        });
        var engine = game.Engine;
        DebugSettings.Of(engine).debugMode = true;
        ((DesktopDevice)engine.Device).ForcedReachability = true;
        // The ad must end within the limit of the "the ad is over" step below, so a longer ad
        // needs a larger limit there.
        LocalAdMediation.Of(engine).AdSeconds = 1.5f;
        // Looked up anew on each call, so the script's lambdas can refer to the feature before the
        // launch has created it.
        TasksFeature Tasks() => engine.FindFirst<TasksFeature>()!;
        // Counts only cards that are visible, so a card object that exists but is hidden does not
        // raise the number.
        TaskViewRefs[] Shown() => Tasks().tasksView!.tasksViews.Where(c => c.view!.IsVisible).ToArray();
        // Filled by Do steps and asserted after the run. Progress starts at -1 so that a step that
        // never ran cannot be mistaken for a battle that left the progress at zero.
        int wins = -1, moneyBefore = 0, moneyAfter = 0, moneyByKey = 0, shownCards = 0;
        var keyReachable = false;
        var script = new WindowScript(engine, folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .WaitSeconds(1.0)
            .Click(() => engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews[1].playBtn!)
            .Until(() => engine.FindFirst<LevelsFeature>()!.state == EnumLevelState.Running, "the battle runs", 600)
            .WaitSeconds(0.5)
            .Do(() => BattleDecisionStandIn.EndBattle(engine, hits: 4, kills: 1, won: true))
            .WaitSeconds(1.2)
            .Click(() => engine.FindFirst<LevelCompleteViewFeature>()!.btnsViewRefs!.moneyBtn!)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is back", 900)
            .Do(() => wins = Tasks().tasksDatas[0].progress)
            .WaitSeconds(1.0)
            // The hero path screen opens over the lobby after the battle; it is closed as the player would.
            .Do(() => engine.FindFirst<HeroPathFeature>()!.IsHeroPathViewActive = false)
            .WaitSeconds(1.0)
            .Screenshot("lobby")
            .Click(() => Tasks().openTasksBtnView!.btn!)
            .WaitSeconds(0.6)
            .Do(() => shownCards = Shown().Length)
            .Screenshot("panel")
            .Press(Key.BackQuote).Wait(2).Type("ct").Wait(2).Press(Key.Enter).Wait(2).Press(Key.BackQuote)
            .WaitSeconds(0.4)
            .Screenshot("complete")
            .Do(() => moneyBefore = engine.FindFirst<ShopFeature>()!.money)
            .Click(() => Tasks().tasksView!.tasksViews[0].collectRewardBtn!)
            .WaitSeconds(1.2)
            .Do(() => moneyAfter = engine.FindFirst<ShopFeature>()!.money)
            .Screenshot("collected")
            // The next complete task by the focus keys: its collect button is among the ring's stops, Enter presses it.
            // The debug panel, which takes the keys above every screen, goes as in a normal run.
            .Do(() => { foreach (var canvas in engine.FindAll<Canvas>()) if (canvas.SortOrder == DebugPanelSortOrder) canvas.SceneObject.SetActive(false); })
            .Press(Key.Tab).Wait(3)
            .Do(() => keyReachable = UISystem.Of(engine).KeyboardFocus.Candidates.Contains(Tasks().tasksView!.tasksViews[1].collectRewardBtn!))
            .Do(() => UISystem.Of(engine).KeyboardFocus.Focus(Tasks().tasksView!.tasksViews[1].collectRewardBtn!))
            .Press(Key.Enter).Wait(3)
            .Do(() => moneyByKey = engine.FindFirst<ShopFeature>()!.money)
            .WaitSeconds(1.0)
            .Click(() => Tasks().tasksView!.refreshForAdBtn!)
            .Until(() => LocalAdMediation.Of(engine).CurrentShow != null, "the ad is showing", 300)
            .Until(() => LocalAdMediation.Of(engine).CurrentShow == null, "the ad is over", 600)
            .WaitSeconds(1.5)
            .Expect(() => Tasks().IsAdRefreshOnCooldown, "the refresh is on its cooldown")
            .Expect(() => !Tasks().tasksView!.refreshForAdBtn!.Interactable, "the refresh button is locked")
            .Expect(() => Tasks().tasksView!.refreshForAdTimeLeftText!.SceneObject.ActiveSelf, "the countdown shows")
            .Screenshot("refreshed")
            .Press(Key.Escape)
            .WaitSeconds(0.6)
            .Expect(() => !Tasks().IsViewActive, "Esc closed the panel")
            .Screenshot("closed");
        GameApp.Launch(engine);

        // The frame limit ends a run that hangs. It covers all steps together, so added waits may
        // call for a higher limit.
        script.Run(maxFrames: 4000);

        Assert.Equal(1, wins);
        Assert.Equal(3, shownCards);
        // With 1000 in the purse before the click, this expects 1150 after it, and the key press
        // below then brings it to 1250.
        Assert.Equal(moneyBefore + 150, moneyAfter);
        // Tested apart from the payment, because the script sets the focus on the button directly
        // afterwards. Without this check a button that Tab cannot reach would still pay on Enter.
        Assert.True(keyReachable, "the focus keys do not reach a collect button");
        Assert.Equal(moneyAfter + 100, moneyByKey);
        // Compared as two-digit text. It is read only seconds after the ad, when the cooldown has
        // hardly run down.
        Assert.Equal("03", Tasks().tasksView!.refreshForAdTimeLeftHours!.Value);
        // Reached only when the asserts above pass, so a failed run leaves its pictures behind. A
        // folder asked for through the variable is kept in both cases.
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is not { Length: > 0 }) Directory.Delete(folder, true);
    }
}

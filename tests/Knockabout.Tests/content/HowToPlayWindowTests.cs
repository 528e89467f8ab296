using System;
using System.IO;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// The how-to-play step in a real window, for a player back from the first fight: the lobby dims, the first
/// arena's card stands above it with the pulsing tip, and Enter starts the second battle on that arena. Set
/// KNOCKABOUT_SHOTS to keep the screenshots.
/// </summary>
[Collection("Window")]
public class HowToPlayWindowTests
{
    private readonly string folder = Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is { Length: > 0 } kept
        ? Path.Combine(kept, "howtoplay") : Path.Combine(Path.GetTempPath(), "knockabout-howtoplay-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheTipPointsAtTheFirstArenaAndEnterPlaysIt()
    {
        using var game = new TestGame(dataFolder: folder).WithRecord(new StoredData
        {
            isTutorialComplete = true, isTutorialLevelTutorialCompleted = true, battlesCount = 1, isAttackBtnActive = true,
        });
        var engine = game.Engine;
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        TutorialFeature Tutorial() => engine.FindFirst<TutorialFeature>()!;
        var script = new WindowScript(engine, folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .Until(() => Tutorial().currentTutorial == EnumTutorialStep.HowToPlayLevel, "the step starts", 300)
            .Until(() => Tutorial().tapToPlayTutorial!.howToPlayLevelTip!.SceneObject.ActiveInHierarchy, "the tip shows", 120)
            .WaitSeconds(1.2)
            .Screenshot("tip")
            // Only the copied card takes clicks and the focus keys while the step runs.
            .Click(() => engine.FindFirst<TasksFeature>()!.openTasksBtnView!.btn!)
            .Wait(5)
            .Expect(() => !engine.FindFirst<TasksFeature>()!.IsViewActive, "a click through the dimming opened the tasks panel")
            .Press(Key.Tab)
            .Wait(3)
            .Expect(() => UISystem.Of(engine).KeyboardFocus.Candidates.Count == 1
                          && UISystem.Of(engine).KeyboardFocus.Current == Tutorial().tapToPlayTutorial!.levelPreview!.playBtn,
                "the focus keys reach more than the copied card")
            .Press(Key.Enter)
            .Wait(2)
            .Press(Key.Enter)
            .Until(() => Levels().state == EnumLevelState.Running, "the second battle runs", 300)
            .WaitSeconds(1.0)
            .Screenshot("battle");
        GameApp.Launch(engine);

        script.Run(maxFrames: 2000);

        Assert.Equal(2, Levels().battlesCount);
        Assert.Equal(engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews[0].levelRefs!.id, Levels().currentLevel!.id);
        Assert.True(Levels().howToPlayLevelTipShowed);
        Assert.Equal(EnumTutorialStep.None, Tutorial().currentTutorial);
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is not { Length: > 0 }) Directory.Delete(folder, true);
    }
}

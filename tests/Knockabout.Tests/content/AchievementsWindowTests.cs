/*
 * Scripts a player's session against the real lobby: the steps are queued on a WindowScript first,
 * then the game is launched, and Run plays them. The saved record is in place before the launch,
 * because the figures shown later come from it. Each Until step gives the interface a limited
 * number of frames to reach a state before the next click.
 */
using System.IO;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// A returning player in a real window: the lobby's achievements button opens the view with the wins imported from the
/// older save, Esc closes it, and the leaderboard button opens the wins total.
/// </summary>
[Collection("Window")]
public class AchievementsWindowTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-achievements");

    [WindowFact]
    public void TheLobbyButtonsOpenTheAchievementsAndTheLeaderboard()
    {
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 6, winsCount = 7, isAttackBtnActive = true });
        var engine = game.Engine;
        // Looked up afresh on each call, since the script is put together before the launch and
        // its steps ask for the feature only as they run.
        AchievementFeature Hub() => engine.FindFirst<AchievementFeature>()!;
        // The seven recorded wins are checked twice: as "lv. 1/5" on the wins row, and as the
        // plain total "7" on the leaderboard.
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .Until(() => Hub().lobbyButtonsView?.State == ViewState.Visible, "the lobby buttons show", 120)
            .WaitSeconds(1.0)
            .Click(() => engine.FindFirst<LevelsFeature>()!.SceneRefs.achievementsBtn!)
            .Until(() => Hub().achievementsView!.view!.State == ViewState.Visible, "the achievements view opens", 120)
            .Expect(() => Hub().achievementsView!.rows.Find(r => r.type == Knockabout.Settings.EnumTaskType.Wins)!.levelText!.Value == "lv. 1/5",
                "the imported wins reached the first level")
            .Screenshot("achievements")
            .Press(Key.S)
            .Press(Key.Escape)
            .Until(() => Hub().achievementsView!.view!.State == ViewState.Hidden, "Esc closes it", 120)
            .Click(() => engine.FindFirst<LevelsFeature>()!.SceneRefs.leaderboardBtn!)
            .Until(() => Hub().leaderboardView!.view!.State == ViewState.Visible, "the leaderboard opens", 120)
            .Expect(() => Hub().leaderboardView!.totalText!.Value == "7", "the wins total shows")
            .Screenshot("leaderboard");
        GameApp.Launch(engine);

        // The frame limit covers the whole script, on top of the limits of the single steps.
        script.Run(maxFrames: 3000);
    }
}

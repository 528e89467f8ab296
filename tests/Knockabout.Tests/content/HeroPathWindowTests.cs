using System.IO;
using System.Linq;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Progression;
using Knockabout.Settings;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Content;

/// <summary>
/// Two battles from the cards in a real window: the leaderboard shows every fighter's league badge and the
/// player's path points; "heropoints 400" typed in the console between them lifts the next badges a league.
/// </summary>
[Collection("Window")]
public class HeroPathWindowTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-heropath");

    [WindowFact]
    public void TheLeaderboardShowsLeaguesAndTheConsolesPointsLiftThem()
    {
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 4, winsCount = 10, playerHeroPathPoints = 60 });
        var engine = game.Engine;
        DebugSettings.Of(engine).debugMode = true;
        string first = "", second = "";
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900);
        Battle(script, engine, "bronze", () => first = Leagues(engine));
        script
            .Press(Key.BackQuote)
            .Wait(2)
            .Type("heropoints 400")
            .Wait(2)
            .Press(Key.Enter)
            .Wait(2)
            .Screenshot("console")
            .Press(Key.BackQuote);
        Battle(script, engine, "silver", () => second = Leagues(engine));
        GameApp.Launch(engine);

        script.Run(maxFrames: 4000);

        Assert.Matches("^(Bronze [12] )+$", first);
        Assert.Matches("^(Silver [12] )+$", second);
        Assert.True(engine.FindFirst<HeroPathFeature>()!.playerHeroPathPoints >= 460);
    }

    private static void Battle(WindowScript script, Engine engine, string shot, System.Action read) => script
        .WaitSeconds(1.0)
        .Click(() => engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews[0].playBtn!)
        .Until(() => engine.FindFirst<LevelsFeature>()!.state == EnumLevelState.Running, "the battle runs", 600)
        .WaitSeconds(1.5)
        .Do(() => BattleDecisionStandIn.EndBattle(engine, hits: 30, kills: 2, won: true))
        .WaitSeconds(1.2)
        .Do(read)
        .Screenshot(shot)
        .Click(() => engine.FindFirst<LevelCompleteViewFeature>()!.btnsViewRefs!.moneyBtn!)
        .WaitSeconds(2.5)
        .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is back", 600)
        // The path is unlocked, so its screen opens over the lobby: Esc closes it.
        .Until(() => engine.FindFirst<HeroPathFeature>()!.IsHeroPathViewActive, "the hero path screen opens", 120)
        .Press(Key.Escape)
        .WaitSeconds(0.6);

    /// <summary>The league and division of every shown row's fighter, in row order; "no badge" where its badge is hidden.</summary>
    private static string Leagues(Engine engine)
    {
        var sorted = engine.FindFirst<LevelCompleteViewFeature>()!.GetCharactersSortedByLeaderboard()!;
        var rows = engine.FindFirst<LevelCompleteViewFeature>()!.leaderboardRefs!.leaderboardEntries;
        return string.Concat(rows.Where(r => r.SceneObject.ActiveSelf)
            .Select((row, i) => row.leagueIcon!.SceneObject.ActiveSelf ? $"{sorted[i].leagueType} {sorted[i].leagueDivision} " : "no badge "));
    }
}

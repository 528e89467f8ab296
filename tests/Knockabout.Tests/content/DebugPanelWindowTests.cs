/*
 * Wins a battle through the debug panel and checks what the panel showed and did to time on the
 * way. The test writes a saved record into its own folder, creates the engine over that folder and
 * queues the steps before launching. Steps inside the script copy what they see into local
 * variables, since the panel is closed and the battle over by the time the assertions run. The
 * win, the restored time scale and those copies are checked after Run returns.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Services.Debug;

namespace Knockabout.Tests.Content;

/// <summary>
/// The debug panel in a window: in a battle the paused list shows the battle's buttons, "Kill all AI" and closing
/// the list win the battle, and the lobby's list shows the lobby's buttons.
/// </summary>
[Collection("Window")]
public class DebugPanelWindowTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each run its own save data and
    /// pictures.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-debugpanel-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void KillAllAIFromThePausedListWinsTheBattle()
    {
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        // The record has to be on disk before the game starts, or the session would not begin with
        // the tutorial complete.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(new StoredData { isTutorialComplete = true, battlesCount = 2 }));
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        DebugSettings.Of(engine).debugMode = true;
        DebugFeature Debug() => engine.FindFirst<DebugFeature>()!;
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        CharactersFeature Characters() => engine.FindFirst<CharactersFeature>()!;
        // Matches on the visible label, and First throws if no button carries it, so renaming a
        // command breaks the step that clicks it.
        DebugCommandViewRefs Button(string label) => Debug().debugView!.debugCommandViewRefs.First(b => b.actionNameText!.Value == label);
        // Lists the distinct types of the active buttons. The result is exactly "Running" only
        // when no button of another type is shown.
        string Shown() => string.Join(",", Debug().debugView!.debugCommandViewRefs.Where(b => b.SceneObject.ActiveSelf).Select(b => b.availiableType).Distinct());
        var shownInBattle = "";
        // Starts at a value that neither a paused nor a running clock has, so a skipped reading
        // cannot pass for a pause.
        var scaleWhilePaused = -1f;
        var afterKill = "";
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true, "the game is loaded", 600)
            .Wait(30)
            .Do(() =>
            {
                // The level is chosen before the state changes, so that Running starts with this
                // level.
                Levels().selectedLevelPrefab = Levels().settings.levels[0];
                Levels().SetState(EnumLevelState.Running);
            })
            .Until(() => Characters().allCharacters.Length > 1 && Characters().allCharacters.All(c => c.SceneObject.ActiveInHierarchy),
                "every fighter is in", 900)
            .Wait(30)
            .Click(() => Debug().debugView!.openWithStopTimeBtn!)
            .Wait(10)
            .Do(() =>
            {
                shownInBattle = Shown();
                scaleWhilePaused = engine.Time.TimeScale;
            })
            .Screenshot("battle-list")
            .Click(() => Button("Kill all AI").actionButton!)
            .Wait(3)
            .Do(() => afterKill = string.Join(",", Characters().allCharacters.Select(c => c.isPlayer + ":" + c.state)))
            .Click(() => Debug().debugView!.closeBtn!)
            .WaitSeconds(4)
            .Wait(60)
            .Screenshot("won");
        GameApp.Launch(engine);

        script.Run(maxFrames: 3000);

        Assert.Equal("Running", shownInBattle);
        // Each fighter was noted as isPlayer:state, so "False:None" would mean a computer fighter
        // still in state None after the kill command.
        Assert.DoesNotContain("False:None", afterKill);
        Assert.Equal(0f, scaleWhilePaused);
        Assert.True(Levels().lastLevelWon, "the battle was not won");
        Assert.Equal(1f, engine.Time.TimeScale);
        Directory.Delete(folder, true);
    }
}

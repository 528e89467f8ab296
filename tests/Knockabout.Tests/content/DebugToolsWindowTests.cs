/*
 * Types two designer commands into the in-game console during a battle and checks their effect on
 * the gizmos and the arena's materials. The script waits for the lobby, starts the first level and
 * waits for the fighters, and the Console helper then adds the key presses for each command to the
 * same script. The bar count is copied during play because it describes only the last drawn frame.
 * The shaders are read after Run, from the level that is still loaded.
 */
using System.IO;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Content;

/// <summary>
/// The designers' console words in a window: "gizmos" draws the battle arena's block boxes and spawn points, and
/// "shaders simple" turns every loaded material to the simple shader. Set KNOCKABOUT_SHOTS to keep the pictures.
/// </summary>
[Collection("Window")]
public class DebugToolsWindowTests
{
    /// <summary>
    /// The folder has a fixed name and the test does not delete it, so the pictures can be opened
    /// after a run.
    /// </summary>
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-debugtools");

    [WindowFact]
    public void GizmosDrawAndTheSimpleShaderReachesTheArena()
    {
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 3 });
        var engine = game.Engine;
        DebugSettings.Of(engine).debugMode = true;
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        CharactersFeature Characters() => engine.FindFirst<CharactersFeature>()!;
        var bars = 0;
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .Do(() =>
            {
                Levels().selectedLevelPrefab = Levels().settings.levels[0];
                Levels().SetState(EnumLevelState.Running);
            })
            .Until(() => Characters().allCharacters.Length > 1 && Characters().allCharacters.All(c => c.SceneObject.ActiveInHierarchy),
                "every fighter is in", 900);
        Console(script, "gizmos")
            .Wait(2)
            .Do(() => bars = engine.GetSystem<RenderSystem>()!.Gizmos.LastFrameBarCount)
            .Screenshot("gizmos");
        Console(script, "shaders simple")
            .Wait(2)
            .Screenshot("simple");
        GameApp.Launch(engine);

        script.Run(maxFrames: 3000);

        var spawnPoints = Levels().currentLevel!.spawnPoints.Length;
        // The least count grows with the level: two spawn points need at least 6 × CircleSegments
        // + 12 bars.
        Assert.True(bars >= spawnPoints * 3 * Gizmos.CircleSegments + 12, $"only {bars} gizmo bars for {spawnPoints} spawn points");
        // Inactive renderers are included, so an object hidden during the command must have the
        // simple shader too.
        var materials = Levels().currentLevel!.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Material.Shader);
        Assert.All(materials, shader => Assert.Equal(MaterialShader.SimpleLit, shader));
    }

    /// <summary>
    /// Opens the console, enters the line and closes the console again. The closing press matters
    /// because the same key opens it for the next command.
    /// </summary>
    private static WindowScript Console(WindowScript script, string line) => script
        .Press(Key.BackQuote)
        .Wait(2)
        .Type(line)
        .Wait(2)
        .Press(Key.Enter)
        .Wait(2)
        .Press(Key.BackQuote);
}

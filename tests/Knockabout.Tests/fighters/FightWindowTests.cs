/*
 * Plays a whole battle in a window and passes if at least one fighter is knocked down and the last
 * picture exists. Everything hangs on one WindowScript: a per-frame callback takes pictures and
 * steps the scripted player, while a chain of waits loads the game, starts the battle and ends it.
 * The two halves share the knock-out count, the frame of the latest knock-out and the player,
 * which StartBattle supplies halfway through.
 */
using System;
using System.IO;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Tests.Fighters;

/// <summary>A battle in a real window, the player at the scripted keyboard: fighters walk, punch and go down.</summary>
[Collection("Window")]
public class FightWindowTests
{
    private const int BattleFrame = 120, LastFrame = 1200;
    private static readonly int[] ShotFrames = [100, 300, 420, 540, 660, 780, 900, 1020];

    [WindowFact]
    public void AWindowedBattleKnocksFightersDown()
    {
        var folder = Environment.GetEnvironmentVariable("KNOCKABOUT_FIGHT_SHOTS")
                     ?? Path.Combine(Path.GetTempPath(), "knockabout-fight-" + Guid.NewGuid().ToString("N"));
        using var game = new TestGame(dataFolder: Path.Combine(folder, "data")).PastTutorial();
        var (engine, input) = (game.Engine, game.Input);
        var knockOuts = 0;
        var lastKnockOutFrame = -1;
        ScriptedPlayer? player = null;
        var script = new WindowScript(engine, folder, input);
        script.EachFrame(() =>
            {
                var frame = script.Frame;
                // Follows the first three knock-outs at 8, 25 and 90 frames. A newer one restarts
                // the clock: with knock-outs at frames 300 and 310, the first is shot at 308 only
                // and the second at 318, 335 and 400.
                if (lastKnockOutFrame > 0 && knockOuts <= 3 && (frame - lastKnockOutFrame) is 8 or 25 or 90)
                    script.ScreenshotNow($"knockout-{knockOuts}-{frame - lastKnockOutFrame:D2}");
                if (Array.IndexOf(ShotFrames, frame) >= 0) script.ScreenshotNow($"fight-{frame:D4}");
                // Null until the chain below has started the battle, so nothing is steered while
                // the game loads.
                player?.Step();
            })
            .Until(() => script.Frame >= BattleFrame && engine.FindFirst<LoaderFeature>()?.IsFinished == true, "the game is loaded", LastFrame)
            .Do(() => player = StartBattle(engine, input, () => { knockOuts++; lastKnockOutFrame = script.Frame; }))
            .Until(() => script.Frame >= LastFrame - 1, "the end of the fight", LastFrame)
            .Screenshot($"fight-{LastFrame - 1:D4}");
        GameApp.Launch(engine);

        script.Run(maxFrames: LastFrame + 10);
        Assert.True(knockOuts > 0, "nobody was knocked down");
        Assert.True(File.Exists(script.Shot($"fight-{LastFrame - 1:D4}")));
        // Only the temporary folder is removed, and only after the assertions have passed, so a
        // failed run keeps its pictures.
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_FIGHT_SHOTS") == null) Directory.Delete(folder, true);
    }

    private static ScriptedPlayer StartBattle(Engine engine, ScriptedInput input, Action onKnockOut)
    {
        var levels = engine.FindFirst<LevelsFeature>()!;
        var characters = engine.FindFirst<CharactersFeature>()!;
        levels.isControlsTutorialCompleted = true;
        levels.WinsCount = 10;
        // The AI fights among itself and lets the player be: a player's death would pause the battle for the revive offer.
        characters.aiIngorePlayer = true;
        var arena = Environment.GetEnvironmentVariable("KNOCKABOUT_FIGHT_ARENA");
        // An index into the level list; when the variable is unset the first arena is used.
        levels.selectedLevelPrefab = levels.settings.levels[arena == null ? 0 : int.Parse(arena, System.Globalization.CultureInfo.InvariantCulture)];
        // Subscribed before the level starts running, so that the first knock-out is counted too.
        characters.OnCharacterStateSet += c => { if (c.state == EnumCharacterState.KnockedOut) onKnockOut(); };
        levels.SetState(EnumLevelState.Running);
        return new ScriptedPlayer(input, characters, levels);
    }
}

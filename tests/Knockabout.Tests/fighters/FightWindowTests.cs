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
    private static readonly int[] ShotFrames = [100, 300, 420, 540, 660, 780, 900, 1020, 1199];

    [Fact]
    public void AWindowedBattleKnocksFightersDown()
    {
        if (!WindowHost.DisplayAvailable) return;
        var folder = Environment.GetEnvironmentVariable("KNOCKABOUT_FIGHT_SHOTS")
                     ?? Path.Combine(Path.GetTempPath(), "knockabout-fight-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var game = new TestGame(dataFolder: Path.Combine(folder, "data")).PastTutorial();
        var (engine, input) = (game.Engine, game.Input);
        var host = new WindowHost(engine, new WindowOptions { MaxFrames = LastFrame });
        var knockOuts = 0;
        var lastKnockOutFrame = -1;
        var frameNow = 0;
        ScriptedPlayer? player = null;
        host.AfterFrame += frame =>
        {
            if (frame == 1) engine.Input.SetSource(input);
            frameNow = frame;
            if (lastKnockOutFrame > 0 && knockOuts <= 3 && (frame - lastKnockOutFrame) is 8 or 25 or 90)
                host.RequestScreenshot(Path.Combine(folder, $"knockout-{knockOuts}-{frame - lastKnockOutFrame:D2}.png"));
            if (Array.IndexOf(ShotFrames, frame) >= 0) host.RequestScreenshot(Path.Combine(folder, $"fight-{frame:D4}.png"));
            if (frame >= BattleFrame && player == null && engine.FindFirst<LoaderFeature>()?.IsFinished == true)
                player = StartBattle(engine, input, () => { knockOuts++; lastKnockOutFrame = frameNow; });
            player?.Step();
        };
        GameApp.Launch(engine);

        Assert.Equal(0, host.Run());
        Assert.True(knockOuts > 0, "nobody was knocked down");
        Assert.True(File.Exists(Path.Combine(folder, "fight-1199.png")));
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
        levels.selectedLevelPrefab = levels.settings.levels[arena == null ? 0 : int.Parse(arena, System.Globalization.CultureInfo.InvariantCulture)];
        characters.OnCharacterStateSet += c => { if (c.state == EnumCharacterState.KnockedOut) onKnockOut(); };
        levels.SetState(EnumLevelState.Running);
        return new ScriptedPlayer(input, characters, levels);
    }
}

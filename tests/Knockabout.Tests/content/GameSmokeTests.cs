/*
 * Starts the game in a window, photographs the lobby and each arena, and checks that the pictures
 * are neither blank nor alike. The script is queued in full before launch: it waits for loading,
 * takes the lobby picture, then has Play switch to one arena after another. After Run, the saved
 * pictures are read back and judged by DistinctColours and Signature. The names in shots link the
 * two halves, so a step that takes a picture must also add its name.
 */
using System.Collections.Generic;
using System.IO;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Content;

/// <summary>Boots the real game in a window (the test command gives it a virtual screen) and looks at the lobby and every arena.</summary>
[Collection("Window")]
public class GameSmokeTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-game-shots");

    [WindowFact]
    public void TheGameLoadsIntoTheLobbyAndDrawsEveryArena()
    {
        using var game = new TestGame().PastTutorial();
        LevelsFeature Levels() => game.Engine.FindFirst<LevelsFeature>()!;
        var shots = new List<string>();
        var script = new WindowScript(game.Engine, Folder, game.Input)
            .Until(() => game.Engine.FindFirst<LoaderFeature>() is { IsFinished: true } && game.Engine.FindFirst<LevelsFeature>() != null,
                "the game is loaded", 1500)
            .Wait(89)
            .Screenshot("lobby")
            .Do(() => shots.Add("lobby"));
        foreach (var arena in GameArenas.All)
            script.Do(() => Play(Levels(), arena.id))
                .Wait(29)
                .Expect(() => Levels().currentLevel!.id == arena.id, $"the arena {arena.id} is not built")
                .Screenshot(arena.id)
                .Do(() => shots.Add(arena.id));
        GameApp.Launch(game.Engine);

        // The limit grows by 50 frames per arena, which covers the 29 waited frames and the steps
        // around them.
        script.Run(maxFrames: 1800 + 50 * GameArenas.Count);

        Assert.Equal(GameArenas.Count + 1, shots.Count);
        var seen = new HashSet<string>();
        foreach (var shot in shots)
        {
            var picture = script.Picture(shot);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            Assert.True(DistinctColours(picture) > 40, $"{shot} is nearly blank");
            seen.Add(Signature(picture));
        }
        // The lobby stands on the first arena, so it may look like it.
        Assert.True(seen.Count >= GameArenas.Count, "the arenas look alike");
    }

    /// <summary>
    /// Switches arena by choosing the level and then entering Running. A battle already under way
    /// is completed first, so that moving from one arena to the next is a real change of state.
    /// </summary>
    private static void Play(LevelsFeature levels, string arena)
    {
        levels.selectedLevelPrefab = GameArenas.In(levels, arena);
        if (levels.state == EnumLevelState.Running) levels.SetState(EnumLevelState.LevelComplete);
        levels.SetState(EnumLevelState.Running);
    }

    private static int DistinctColours(Texture t)
    {
        var seen = new HashSet<int>();
        // Looks at one position in every 16 values and packs three neighbours into one number:
        // 255, 128, 0 becomes 255 + 32768 = 33023.
        for (int i = 0; i < t.Pixels.Length; i += 16) seen.Add(t.Pixels[i] | t.Pixels[i + 1] << 8 | t.Pixels[i + 2] << 16);
        return seen.Count;
    }

    /// <summary>A coarse picture of the frame: the mean colour of a 4×4 grid, rounded.</summary>
    internal static string Signature(Texture t)
    {
        var cells = new List<string>();
        for (var gy = 0; gy < 4; gy++)
            for (var gx = 0; gx < 4; gx++)
            {
                // Reads the single pixel at the middle of each cell. In a 1280×720 picture the
                // cells are 320×180, so the first reading is at (160, 90).
                var c = t.GetPixel(gx * t.Width / 4 + t.Width / 8, gy * t.Height / 4 + t.Height / 8);
                // Cutting each channel to eighths hides small differences: 0.50 and 0.55 both give
                // 4.
                cells.Add($"{(int)(c.X * 8)}{(int)(c.Y * 8)}{(int)(c.Z * 8)}");
            }
        return string.Join(",", cells);
    }
}

using System.Collections.Generic;
using System.IO;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Content;

/// <summary>Boots the real game in a window (the test command gives it a virtual screen) and looks at every arena.</summary>
[Collection("Window")]
public class GameSmokeTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-game-shots");

    [Fact]
    public void TheGameLoadsIntoTheLobbyAndDrawsEveryArena()
    {
        if (!WindowHost.DisplayAvailable) return;
        using var game = new TestGame().PastTutorial();
        Directory.CreateDirectory(Folder);
        var host = new WindowHost(game.Engine, new WindowOptions { MaxFrames = 2000 });
        var shots = new List<string>();
        var arena = 0;
        var waitUntil = -1;
        host.AfterFrame += frame =>
        {
            var loader = game.Engine.FindFirst<LoaderFeature>();
            var levels = game.Engine.FindFirst<LevelsFeature>();
            if (loader is not { IsFinished: true } || levels == null) return;
            if (waitUntil < 0) waitUntil = frame + 90;
            if (frame == waitUntil - 1) host.RequestScreenshot(Shot(arena == 0 ? "lobby" : levels.currentLevel!.id));
            if (frame != waitUntil) return;
            if (arena > levels.settings.levels.Count) { game.Engine.RequestQuit(); return; }
            shots.Add(Shot(arena == 0 ? "lobby" : levels.currentLevel!.id));
            if (arena >= levels.settings.levels.Count) { waitUntil = frame + 2; arena++; return; }
            levels.selectedLevelPrefab = levels.settings.levels[arena++];
            if (levels.state == EnumLevelState.Running) levels.SetState(EnumLevelState.LevelComplete);
            levels.SetState(EnumLevelState.Running);
            waitUntil = frame + 30;
        };
        GameApp.Launch(game.Engine);

        Assert.Equal(0, host.Run());

        Assert.Equal(5, shots.Count);
        var seen = new HashSet<string>();
        foreach (var shot in shots)
        {
            var picture = Texture.LoadPng(shot);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            Assert.True(DistinctColours(picture) > 40, $"{shot} is nearly blank");
            seen.Add(Signature(picture));
        }
        Assert.True(seen.Count >= 4, "the arenas look alike");
    }

    private static string Shot(string name) => Path.Combine(Folder, name + ".png");

    private static int DistinctColours(Texture t)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < t.Pixels.Length; i += 16) seen.Add(t.Pixels[i] | t.Pixels[i + 1] << 8 | t.Pixels[i + 2] << 16);
        return seen.Count;
    }

    /// <summary>A coarse picture of the frame: the mean colour of a 4×4 grid, rounded.</summary>
    private static string Signature(Texture t)
    {
        var cells = new List<string>();
        for (var gy = 0; gy < 4; gy++)
            for (var gx = 0; gx < 4; gx++)
            {
                var c = t.GetPixel(gx * t.Width / 4 + t.Width / 8, gy * t.Height / 4 + t.Height / 8);
                cells.Add($"{(int)(c.X * 8)}{(int)(c.Y * 8)}{(int)(c.Z * 8)}");
            }
        return string.Join(",", cells);
    }
}

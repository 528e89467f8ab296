using System;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Bench;

/// <summary>
/// The real-time factor of a headless battle (physics, animation, AI and game logic together): game seconds
/// simulated per wall-clock second, with 6 and with 12 fighters on a round arena.
/// </summary>
public static class BattleBench
{
    private const float GameSeconds = 20f;

    public static void Run()
    {
        Measure(6, 15f); // the first battle pays for the compilation of the code and its tiered recompilation
        foreach (var fighters in new[] { 6, 12 })
        {
            var (factor, frameMs, standing, knockOuts) = Measure(fighters, GameSeconds);
            Console.WriteLine($"battle {fighters,2} fighters: {factor,6:F2}x real time ({frameMs:F2} ms per 1/60 s frame, {knockOuts} knock-outs, {standing} standing after {GameSeconds} s)");
        }
    }

    private static (double factor, double frameMs, int standing, int knockOuts) Measure(int fighters, float seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "knockabout-battle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A player past the tutorial: the game opens in the lobby instead of the tutorial's first fight.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(new StoredData { isTutorialComplete = true, battlesCount = 5 }));
        var input = new ScriptedInput();
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        var host = new HeadlessHost(engine, 1f / 60f);
        Log.Enabled = false;
        try
        {
            GameApp.Launch(engine);
            host.RunUntil(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true, 2000);
            var levels = engine.FindFirst<LevelsFeature>()!;
            levels.isControlsTutorialCompleted = true;
            // Measured is the fight itself: no revive offer may pause it, and the AI leaves the idle player be.
            var revive = engine.FindFirst<ReviveLogic>();
            if (revive != null) revive.Enabled = false;
            engine.FindFirst<CharactersFeature>()!.aiIngorePlayer = true;
            levels.selectedLevelPrefab = Arena(fighters);
            levels.SetState(EnumLevelState.Running);
                        var characters = engine.FindFirst<CharactersFeature>()!;
            var knockOuts = 0;
            characters.OnCharacterStateSet += c => { if (c.state == EnumCharacterState.KnockedOut) knockOuts++; };
            host.RunSeconds(levels.settings.startBattleDelay); // every AI fighter has joined by then or soon after
            var frames = (int)(seconds * 60);
            var clock = Stopwatch.StartNew();
            host.Step(frames);
            clock.Stop();
            var standing = Array.FindAll(characters.allCharacters, c => c.state != EnumCharacterState.Dead).Length;
            if (engine.Time.TimeScale != 1f) Console.WriteLine($"  (time scale {engine.Time.TimeScale} at the end: the figure is not a fight's)");
            return (seconds / clock.Elapsed.TotalSeconds, clock.Elapsed.TotalMilliseconds / frames, standing, knockOuts);
        }
        finally
        {
            Log.Enabled = true;
            engine.Shutdown();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A wide round floor with one arena point per fighter on a ring.</summary>
    private static LevelPrefab Arena(int points) => LevelPrefabs.Create("bench", "Bench", (root, refs) =>
    {
        refs.id = "bench";
        var floor = root.Engine.CreateObject("Floor", root);
        floor.Layer = FighterLayers.Ground;
        floor.Transform.LocalPosition = new Vector3(0, 5.5f, 0);
        floor.Transform.LocalScale = new Vector3(40, 1, 40);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<NavMeshSource>().Kind = NavSourceKind.Walkable;
        root.AddComponent<NavMeshSurface>();
        for (var i = 0; i < points; i++)
        {
            var angle = MathF.Tau * i / points;
            var point = root.Engine.CreateObject("Arena Spawn", root);
            point.Transform.LocalPosition = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 8f + new Vector3(0, 6, 0);
            point.AddComponent<SpawnPointRefs>().type = EnumSpawnPointType.Arena;
        }
    });
}

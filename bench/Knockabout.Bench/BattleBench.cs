using System;
using System.Diagnostics;
using Knockabout.Fighters;
using Knockabout.Platform.Core;

namespace Knockabout.Bench;

/// <summary>
/// A headless battle on a wide round arena, 6 to 48 fighters, 60 frames and 50 physics steps a second: the
/// real-time factor, each frame's mean and 99th percentile split into physics (step, contact callbacks),
/// animation with the ragdoll blending, game logic, UI and the rest, the bytes allocated per steady frame and
/// the collections during the measured frames. Single-threaded physics for every size, multi-threaded for 12 and 48.
/// </summary>
public static class BattleBench
{
    private const float GameSeconds = 20f;

    /// <summary>With KNOCKABOUT_BENCH_ALLOCATIONS=1 each measured battle also names the types it allocated most.</summary>
    private static readonly AllocationSampler Sampler = new();

    public static void Run()
    {
        Measure(6, multiThreaded: false, 10f); // the first battle pays for compiling the code and its tiered recompilation
        var means = new BenchTable("battle: mean ms per 1/60 s frame",
            "fighters", "physics", "real-time x", "frame", "physics", "contacts", "animation", "logic", "ui", "rest",
            "frame/physics", "frame/step", "bytes/frame", "gc0", "gc1", "gc2", "knock-outs", "standing");
        var worst = new BenchTable("battle: 99th percentile ms per frame",
            "fighters", "physics", "frame", "physics", "contacts", "animation", "logic", "ui", "rest");
        var garbage = new BenchTable("battle: bytes allocated per frame",
            "fighters", "physics", "frame", "physics", "contacts", "animation", "logic", "ui", "rest");
        foreach (var (fighters, multi) in new[] { (6, false), (12, false), (24, false), (48, false), (12, true), (48, true) })
        {
            BattleRun run = Measure(fighters, multi, GameSeconds);
            FrameFigures f = run.Frames;
            string threads = multi ? "multi" : "single";
            double physics = f.MeanOf(FrameCost.Physics) + f.MeanOf(FrameCost.Contacts);
            means.Add(fighters, threads, run.RealTimeFactor, f.Mean, f.MeanOf(FrameCost.Physics), f.MeanOf(FrameCost.Contacts),
                f.MeanOf(FrameCost.Animation), f.MeanOf(FrameCost.Logic), f.MeanOf(FrameCost.UI), f.MeanOf(FrameCost.Rest),
                f.Mean / physics, f.Mean / f.MeanOf(FrameCost.Physics), run.BytesPerFrame, run.Collections[0], run.Collections[1],
                run.Collections[2], run.KnockOuts, run.Standing);
            worst.Add(fighters, threads, f.P99, f.P99Of(FrameCost.Physics), f.P99Of(FrameCost.Contacts), f.P99Of(FrameCost.Animation),
                f.P99Of(FrameCost.Logic), f.P99Of(FrameCost.UI), f.P99Of(FrameCost.Rest));
            garbage.Add(fighters, threads, f.BytesPerFrame, f.BytesOf(FrameCost.Physics), f.BytesOf(FrameCost.Contacts),
                f.BytesOf(FrameCost.Animation), f.BytesOf(FrameCost.Logic), f.BytesOf(FrameCost.UI), f.BytesOf(FrameCost.Rest));
        }
        BenchReport.Show(means);
        BenchReport.Show(worst);
        BenchReport.Show(garbage);
        BenchReport.Show(BreakingFloors());
        BenchReport.Show(Effects());
        RunArenas();
    }

    /// <summary>The "battle-effects" bench: the same battle without and with its flashes, blood and glows.</summary>
    public static void RunEffects()
    {
        Measure(6, multiThreaded: false, 10f); // warm-up
        BenchReport.Show(Effects());
    }

    /// <summary>
    /// One seeded battle of 12 fighters, single-threaded physics, played with the battle effects switched off and on
    /// in turn (twice each, so a busy machine weighs on both alike): what the effects cost a frame, and the bytes a
    /// steady frame allocates while they fire.
    /// </summary>
    private static BenchTable Effects()
    {
        var table = new BenchTable("battle: effects off and on (12 fighters, single-threaded physics)",
            "effects", "real-time x", "frame", "logic", "rest", "bytes/frame", "effects shown", "knock-outs");
        foreach (var on in new[] { false, true, false, true })
        {
            using var battle = BenchBattle.Lobby(window: false);
            battle.Engine.Random = new Random(12);
            var effects = battle.Engine.FindFirst<BattleEffectsLogic>()!;
            effects.Enabled = on;
            battle.StartFight(12);
            var shownBefore = effects.Pool.Shown;
            var run = Measure(battle, GameSeconds);
            table.Add(on ? "on" : "off", run.RealTimeFactor, run.Frames.Mean, run.Frames.MeanOf(FrameCost.Logic),
                run.Frames.MeanOf(FrameCost.Rest), run.BytesPerFrame, effects.Pool.Shown - shownBefore, run.KnockOuts);
        }
        return table;
    }

    /// <summary>
    /// The arenas whose floor breaks up, each beside itself with the floor left whole, from the moment pieces
    /// start to fall (the same fighters, the same seed of the engine's draws): frames
    /// that rebuilt the navigation are counted apart from the steady ones, and one rebuild is timed alone.
    /// </summary>
    /// <summary>The breaking-floor table alone (also the last table of <see cref="Run"/>).</summary>
    public static void RunBreakingFloors() => BenchReport.Show(BreakingFloors());

    private static BenchTable BreakingFloors()
    {
        var table = new BenchTable("battle: breaking floors, up to 20 s of fight from the first falls (single-threaded physics)",
            "arena", "fight s", "real-time x", "frame", "steady bytes/frame", "rebuild frames", "rebuild frame", "rebuild frame max",
            "rebuild alone", "rebuild bytes", "walkable cells");
        // Each arena also with its floor left whole, the plain arena of the same size to compare with.
        foreach (var (arena, breaks) in new[] { ("frost_ring", false), ("frost_ring", true), ("hexagon_hive", false), ("hexagon_hive", true) })
        {
            using var battle = BenchBattle.Lobby(window: false);
            if (!breaks)
            {
                battle.Engine.FindFirst<LevelIcePlatformLogic>()!.Enabled = false;
                battle.Engine.FindFirst<HexagonsLogic>()!.Enabled = false;
            }
            battle.StartFightOn(arena);
            var host = new HeadlessHost(battle.Engine, 1f / 60f);
            var levels = battle.Engine.FindFirst<Levels.LevelsFeature>()!;
            host.RunSeconds(7.5f); // the floe starts to drop 6 s after the start, the tiles after the battle's start delay
            var surface = levels.currentLevel!.navMeshSurface!;
            int frames = 0, rebuildFrames = 0;
            long steadyBytes = 0;
            double rebuildMs = 0, rebuildMax = 0, wall = 0;
            var frame = new Stopwatch();
            // Only frames of a running fight count: once it is decided the world goes quiet.
            for (var i = 0; i < GameSeconds * 60 && levels.state == Levels.EnumLevelState.Running; i++)
            {
                frames++;
                var version = surface.Version;
                long before = GC.GetAllocatedBytesForCurrentThread();
                frame.Restart();
                host.Step();
                frame.Stop();
                wall += frame.Elapsed.TotalMilliseconds;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (surface.Version != version)
                {
                    rebuildFrames++;
                    rebuildMs += frame.Elapsed.TotalMilliseconds;
                    rebuildMax = Math.Max(rebuildMax, frame.Elapsed.TotalMilliseconds);
                }
                else steadyBytes += bytes;
            }
            long rebuildBytes = GC.GetAllocatedBytesForCurrentThread();
            var alone = Stopwatch.StartNew();
            const int Rebuilds = 50;
            for (var i = 0; i < Rebuilds; i++) surface.Rebuild();
            alone.Stop();
            rebuildBytes = (GC.GetAllocatedBytesForCurrentThread() - rebuildBytes) / Rebuilds;
            table.Add(breaks ? arena : arena + " (whole)", frames / 60.0, frames / 60.0 / (wall / 1000), wall / Math.Max(1, frames),
                steadyBytes / Math.Max(1, frames - rebuildFrames), rebuildFrames, rebuildFrames > 0 ? rebuildMs / rebuildFrames : 0,
                rebuildMax, alone.Elapsed.TotalMilliseconds / Rebuilds, rebuildBytes, surface.Mesh?.WalkableCellCount ?? 0);
        }
        return table;
    }

    /// <summary>The "rounds" bench: a battle in the hall fought in rounds, with and without its x-ray.</summary>
    public static void RunRounds()
    {
        using (var warmUp = BenchBattle.StartRounds(xray: true)) Measure(warmUp, 5f);
        BenchReport.Show(Rounds());
    }

    /// <summary>The hall fought in rounds, with and without its x-ray skeletons and overlay: what they cost a frame.</summary>
    private static BenchTable Rounds()
    {
        var table = new BenchTable("battle in rounds (dojo, player and 3 enemies): mean ms per 1/60 s frame",
            "x-ray", "real-time x", "frame", "logic", "ui", "bytes/frame");
        foreach (var xray in new[] { false, true, false, true })
        {
            using var battle = BenchBattle.StartRounds(xray);
            var run = Measure(battle, GameSeconds);
            table.Add(xray ? "on" : "off", run.RealTimeFactor, run.Frames.Mean, run.Frames.MeanOf(FrameCost.Logic),
                run.Frames.MeanOf(FrameCost.UI), run.BytesPerFrame);
        }
        return table;
    }

    /// <summary>
    /// The game's own arenas with their own spawn points: a plain one beside the ones full of balls, cannons and
    /// traps, so what the arena objects cost shows as the difference.
    /// </summary>
    public static void RunArenas()
    {
        Measure(6, multiThreaded: false, 5f); // warm-up: compiling the code would weigh on the first arena
        var table = new BenchTable("battle: the game's arenas, their own fighters at peace (so each keeps them all), single-threaded physics",
            "arena", "real-time x", "frame", "physics", "contacts", "logic", "bytes/frame", "logic bytes", "physics bytes", "gc0",
            "knock-outs", "standing");
        foreach (var id in new[] { "meadow", "beach_court", "cannon_fort", "turntables", "river_crossing", "red_light_yard", "bonus_plaza" })
        {
            var arena = Content.ArenaList.All().Find(a => a.id == id);
            if (arena == null) continue;
            BattleRun run = Measure(0, multiThreaded: false, GameSeconds, arena, peace: true);
            FrameFigures f = run.Frames;
            table.Add(id, run.RealTimeFactor, f.Mean, f.MeanOf(FrameCost.Physics), f.MeanOf(FrameCost.Contacts), f.MeanOf(FrameCost.Logic),
                run.BytesPerFrame, f.BytesOf(FrameCost.Logic), f.BytesOf(FrameCost.Physics) + f.BytesOf(FrameCost.Contacts), run.Collections[0],
                run.KnockOuts, run.Standing);
        }
        BenchReport.Show(table);
        BenchReport.Show(Mechanics());
    }

    /// <summary>
    /// Each arena with a mechanic of its own beside itself with that mechanic stopped (its logics switched off once
    /// the battle has started: the same arena, fighters and seed): what the turning floors, the river with its bridge
    /// and animals, the red light and the bonus tiles cost a frame. A round of every pair first warms the code up;
    /// the two measured rounds follow, off and on in turn.
    /// </summary>
    private static BenchTable Mechanics()
    {
        var table = new BenchTable("battle: each arena's own mechanics stopped and running, its own fighters at peace, single-threaded physics",
            "arena", "mechanics", "real-time x", "frame", "physics", "logic", "bytes/frame", "logic bytes", "physics bytes");
        var mechanics = new (string Arena, Action<Engine> Stop)[]
        {
            ("turntables", Stop<LevelCirclePlatformsLogic>),
            ("river_crossing", e => { Stop<Levels.BridgeRotatorLogic>(e); Stop<Levels.Objects.LevelWaterLogic>(e); Stop<Levels.MinecraftAnimalsLogic>(e); Stop<TransparentObjectsLogic>(e); }),
            ("red_light_yard", Stop<Levels.Objects.SquidGameLogic>),
            ("bonus_plaza", e => { Stop<Levels.Objects.TileBonusGeneratorLogic>(e); Stop<Levels.Objects.TileBonusLogic>(e); }),
        };
        for (var round = 0; round < 3; round++)
            foreach (var (id, stop) in mechanics)
                foreach (var on in new[] { false, true })
                {
                    using var battle = BenchBattle.Lobby(window: false);
                    battle.Engine.Random = new Random(7);
                    battle.StartFightOn(id);
                    if (!on) stop(battle.Engine);
                    BattleRun run = Measure(battle, GameSeconds, peace: true);
                    if (round == 0) continue;
                    FrameFigures f = run.Frames;
                    table.Add(id, on ? "running" : "stopped", run.RealTimeFactor, f.Mean, f.MeanOf(FrameCost.Physics) + f.MeanOf(FrameCost.Contacts),
                        f.MeanOf(FrameCost.Logic), run.BytesPerFrame, f.BytesOf(FrameCost.Logic), f.BytesOf(FrameCost.Physics) + f.BytesOf(FrameCost.Contacts));
                }
        return table;
    }

    private static void Stop<T>(Engine engine) where T : Component
    {
        foreach (var logic in engine.FindAll<T>()) logic.Enabled = false;
    }

    private sealed record BattleRun(FrameFigures Frames, double RealTimeFactor, long BytesPerFrame, int[] Collections, int KnockOuts, int Standing);

    /// <summary>
    /// Battles dressed for each event beside the same battle without one, in turn (the same arena, fighters and
    /// seed of the engine's draws): what the decorations, the Halloween fog and helms cost a frame.
    /// </summary>
    public static void RunEvents()
    {
        Measure(6, multiThreaded: false, 5f); // warm-up
        var table = new BenchTable("battle with a seasonal event: meadow, its own fighters at peace, single-threaded physics",
            "event", "real-time x", "frame", "physics", "logic", "rest", "bytes/frame", "logic bytes", "gc0");
        var arena = Content.ArenaList.All().Find(a => a.id == "meadow");
        // Four rounds in turn, so a change in the machine's load weighs on each event alike.
        for (var i = 0; i < 12; i++)
        {
            var gameEvent = (Settings.EEventType)(i % 3);
            BattleRun run = Measure(0, multiThreaded: false, GameSeconds, arena, peace: true, gameEvent: gameEvent);
            FrameFigures f = run.Frames;
            table.Add(gameEvent.ToString().ToLowerInvariant(), run.RealTimeFactor, f.Mean, f.MeanOf(FrameCost.Physics) + f.MeanOf(FrameCost.Contacts),
                f.MeanOf(FrameCost.Logic), f.MeanOf(FrameCost.Rest), run.BytesPerFrame, f.BytesOf(FrameCost.Logic), run.Collections[0]);
        }
        BenchReport.Show(table);
    }

    private static BattleRun Measure(int fighters, bool multiThreaded, float seconds, Settings.LevelPrefab? arena = null, bool peace = false,
        Settings.EEventType? gameEvent = null)
    {
        using var battle = BenchBattle.Start(fighters, multiThreaded, arena, gameEvent);
        return Measure(battle, seconds, fighters, peace);
    }

    private static BattleRun Measure(BenchBattle battle, float seconds, int fighters = 0, bool peace = false)
    {
        var knockOuts = 0;
        battle.Characters.OnCharacterStateSet += c => { if (c.state == EnumCharacterState.KnockedOut) knockOuts++; };
        var host = new HeadlessHost(battle.Engine, 1f / 60f);
        host.RunSeconds(battle.JoinSeconds + 1f); // every AI fighter has joined by then
        if (peace)
            foreach (var c in battle.Characters.allCharacters) c.peaceMode = !c.isPlayer;
        int frames = (int)(seconds * 60);
        var profiler = battle.Engine.Profiler;
        var collections = new int[3];
        for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g);
        Sampler.On = Environment.GetEnvironmentVariable("KNOCKABOUT_BENCH_ALLOCATIONS") == "1";
        profiler.Start(frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        profiler.Stop();
        if (Sampler.On)
        {
            Sampler.On = false;
            Console.WriteLine($"  {fighters} fighters, most allocated types:");
            Sampler.PrintTop(25);
        }
        for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g) - collections[g];
        int standing = 0;
        foreach (var c in battle.Characters.allCharacters) if (c.state != EnumCharacterState.Dead) standing++;
        if (battle.Engine.Time.TimeScale != 1f) Console.WriteLine($"  (time scale {battle.Engine.Time.TimeScale} at the end: the figure is not a fight's)");
        return new BattleRun(new FrameFigures(profiler), seconds / clock.Elapsed.TotalSeconds, allocated / frames, collections, knockOuts, standing);
    }
}

/*
 * Runs the windowed game with a callback after each frame, because the host's loop holds control
 * until the script asks the engine to quit. Script is a state machine driven by that callback:
 * phase 0 waits for the loader, 1 to 3 settle, measure frames and time the passes in the lobby,
 * and 5 to 7 repeat this for the battle. Each finished scene becomes one SceneFigures in Results,
 * which Print turns into two tables after the loop ends. Frame times and pass times come from
 * separate phases, so waiting for GL does not distort the frame times.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Bench;

/// <summary>
/// The game in a 1280×720 window with the frame rate uncapped, in the lobby and in a 12-fighter battle: frame
/// times (fps median, 99th percentile), the CPU's split of a frame, the bytes allocated per frame, then for a
/// shorter run that waits for GL after each pass, the milliseconds of the shadow, scene, outline, see-through
/// and UI passes, with draw calls and vertices. A frame of each is saved to .screens/.
/// </summary>
internal static class WindowBench
{
    private const double SettleSeconds = 1.5;
    private const int MeasuredFrames = 600;
    private const int PassFrames = 120;
    private const int BattleFighters = 12;

    public static void Run()
    {
        if (!WindowHost.DisplayAvailable)
        {
            Console.WriteLine("render: no display (run it under Xvfb with DISPLAY set)");
            return;
        }
        using var game = BenchBattle.Lobby(window: true);
        var script = new Script(game);
        var host = new WindowHost(game.Engine, new WindowOptions { TargetFps = 0 });
        // Hooked up before Run, which returns only once the loop has ended; by then Results holds
        // the scenes that went through all their phases.
        host.AfterFrame += _ => script.AfterFrame(host);
        host.Run();
        Print(script.Results);
    }

    private static void Print(List<SceneFigures> results)
    {
        var frames = new BenchTable("render: frames at 1280x720, uncapped",
            "scene", "frames", "fps median", "frame median", "frame p99", "worst frame", "physics", "contacts", "animation",
            "logic", "ui", "draw", "rest", "bytes/frame", "gc0");
        var passes = new BenchTable("render: ms per pass, waiting for GL after each",
            "scene", "shadow", "scene pass", "outline", "see-through", "ui", "draw calls", "instances", "vertices", "shadow casters");
        foreach (SceneFigures r in results)
        {
            FrameFigures f = r.Cpu;
            frames.Add(r.Name, r.FrameTimes.Count, 1000.0 / Percentile(r.FrameTimes, 0.5), Percentile(r.FrameTimes, 0.5),
                Percentile(r.FrameTimes, 0.99), Percentile(r.FrameTimes, 1.0), f.MeanOf(FrameCost.Physics), f.MeanOf(FrameCost.Contacts),
                f.MeanOf(FrameCost.Animation), f.MeanOf(FrameCost.Logic), f.MeanOf(FrameCost.UI), f.MeanOf(FrameCost.Draw),
                f.MeanOf(FrameCost.Rest), f.BytesPerFrame, r.Collections);
            passes.Add(r.Name, r.Shadow, r.ScenePass, r.Outline, r.Blended, r.UI, r.DrawCalls, r.Instances, r.Vertices, r.ShadowCasters);
        }
        BenchReport.Show(frames);
        BenchReport.Show(passes);
    }

    /// <summary>
    /// Nearest-rank percentile on a sorted copy, so the caller's list keeps its frame order. With
    /// 600 values, q 0.5 picks index 299, 0.99 picks 593 and 1.0 picks 599, the worst frame. The
    /// clamp keeps q 0 at index 0, and an empty list gives NaN.
    /// </summary>
    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted[Math.Clamp((int)Math.Ceiling(sorted.Count * q) - 1, 0, sorted.Count - 1)];
    }

    private sealed class SceneFigures(string name)
    {
        public string Name => name;
        public List<double> FrameTimes { get; } = new();
        /// <summary>
        /// Null until BeginPasses fills it; Print can rely on it because a scene enters Results
        /// only in EndPasses, which comes later.
        /// </summary>
        public FrameFigures Cpu { get; set; } = null!;
        public int Collections { get; set; }
        /// <summary>
        /// Mean milliseconds per pass, built up from zero one frame's share at a time.
        /// </summary>
        public double Shadow, ScenePass, Outline, Blended, UI;
        /// <summary>
        /// Counts are overwritten on each pass frame, so they show the last one and not a mean.
        /// </summary>
        public int DrawCalls, Instances, ShadowCasters;
        public long Vertices;
    }

    /// <summary>Loads, settles, measures the lobby, starts the battle, lets the fighters join, measures it, quits.</summary>
    private sealed class Script(BenchBattle game)
    {
        private readonly Engine engine = game.Engine;
        private readonly System.Diagnostics.Stopwatch clock = new();
        private SceneFigures? current;
        /// <summary>
        /// The case labels in AfterFrame depend on phase growing by exactly one per Next, so a step
        /// added to the sequence means renumbering them and the lobby and battle tests.
        /// </summary>
        private int phase, framesInPhase, collections;
        private double phaseStart;

        public List<SceneFigures> Results { get; } = new();

        public void AfterFrame(WindowHost host)
        {
            // Time between two callbacks, so it covers the whole frame, including the work this
            // callback did after the last restart. The very first reading is zero as the clock has
            // not started, but only phases 2 and 6 use the value.
            double ms = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            framesInPhase++;
            switch (phase)
            {
                case 0: // loading
                    if (engine.FindFirst<LoaderFeature>()?.IsFinished == true) Next();
                    break;
                case 1 or 5: // settling in the lobby, or until the fighters have joined and settled
                    // Measured in engine time from phaseStart. The battle waits JoinSeconds
                    // longer, so that its frames are not taken while fighters are still joining.
                    if (engine.Time.Time - phaseStart >= (phase == 1 ? SettleSeconds : game.JoinSeconds + SettleSeconds)) BeginMeasure(host);
                    break;
                case 2 or 6:
                    current!.FrameTimes.Add(ms);
                    if (framesInPhase >= MeasuredFrames) BeginPasses();
                    break;
                case 3 or 7:
                    AddPasses();
                    if (framesInPhase < PassFrames) break;
                    EndPasses();
                    // EndPasses has already moved the phase on: 3 became 4 after the lobby, which
                    // leads to the battle, and 7 became 8 after the battle, which ends the run.
                    if (phase != 4)
                    {
                        engine.RequestQuit();
                        break;
                    }
                    game.StartFight(BattleFighters);
                    // Skips from 4 to 5 and restarts phaseStart after the fight has begun, so the
                    // joining time is counted from here.
                    Next();
                    break;
            }
        }

        /// <summary>
        /// AfterFrame adds one before it looks at the phase, so the first frame of a new phase has
        /// framesInPhase 1.
        /// </summary>
        private void Next()
        {
            phase++;
            framesInPhase = 0;
            phaseStart = engine.Time.Time;
        }

        private void BeginMeasure(WindowHost host)
        {
            bool lobby = phase == 1;
            current = new SceneFigures(lobby ? "lobby" : $"battle {BattleFighters} fighters");
            host.RequestScreenshot(Path.Combine(".screens", lobby ? "bench-lobby.png" : "bench-battle.png"));
            // Baseline for the scene's collection count, which BeginPasses subtracts; the
            // runtime's counter runs for the whole process.
            collections = GC.CollectionCount(0);
            engine.Profiler.Start(MeasuredFrames);
            Next();
        }

        /// <summary>
        /// The profiler is stopped before its figures are read and before the pass timers go on, so
        /// the slower waiting frames stay out of the CPU split.
        /// </summary>
        private void BeginPasses()
        {
            engine.Profiler.Stop();
            current!.Cpu = new FrameFigures(engine.Profiler);
            current.Collections = GC.CollectionCount(0) - collections;
            engine.GetSystem<RenderSystem>()!.MeasurePasses = true;
            engine.GetSystem<UISystem>()!.MeasureDraw = true;
            Next();
        }

        private void AddPasses()
        {
            if (framesInPhase == 1) return; // the switch took effect within this frame
            RenderStats s = engine.GetSystem<RenderSystem>()!.Stats;
            SceneFigures r = current!;
            // Frame 1 is skipped, so 119 of the 120 frames are added, each weighted 1/119; the
            // sums are then already means. Changing which frames are skipped means changing this
            // divisor too.
            const double share = 1.0 / (PassFrames - 1);
            r.Shadow += s.ShadowMs * share;
            r.ScenePass += s.SceneMs * share;
            r.Outline += s.OutlineMs * share;
            r.Blended += s.BlendedMs * share;
            r.UI += engine.GetSystem<UISystem>()!.DrawMs * share;
            (r.DrawCalls, r.Instances, r.Vertices, r.ShadowCasters) = (s.DrawCalls, s.Instances, s.Vertices, s.ShadowCasters);
        }

        /// <summary>
        /// Both timers must be off again before the next scene, or the battle's frame times would
        /// include the waits for GL.
        /// </summary>
        private void EndPasses()
        {
            engine.GetSystem<RenderSystem>()!.MeasurePasses = false;
            engine.GetSystem<UISystem>()!.MeasureDraw = false;
            Results.Add(current!);
            Next();
        }
    }
}

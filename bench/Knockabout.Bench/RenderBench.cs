/*
 * Renders a demo scene in a real window and prints its frame rate and draw statistics. Both entry
 * points go through Measure, which loads the scene, hooks a callback after each frame and lets the
 * host run for a set number of frames. The callback skips the warm-up, asks for one screenshot and
 * collects the frame times that Report then summarises.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Knockabout.Content.Demos;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Bench;

/// <summary>
/// Frames per second and draw calls of the render demo in a 1280×720 window with the frame rate uncapped:
/// "render-props" with 10 figures of 16 parts and 300 props, "render-demo" as the game shows it. The frame after
/// the warm-up is saved to .screens/.
/// </summary>
internal static class RenderBench
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 300;

    public static void Run() => Measure("10 figures x 16 parts + 300 props", 10, 300, "render-bench.png");

    public static void RunDemo() => Measure("demo scene", 1, 14, "render-demo.png");

    private static void Measure(string scene, int figures, int props, string screenshot)
    {
        // Without a display the benchmark prints a note and returns normally, so a run of several
        // benchmarks goes on with the next one.
        if (!WindowHost.DisplayAvailable)
        {
            Console.WriteLine("render: no display (run it under xvfb-run)");
            return;
        }
        var engine = new Engine();
        RenderSystem render = engine.AddSystem(new RenderSystem());
        RenderDemoScene.Register(engine, figures, props);
        engine.Scenes.Load(RenderDemoScene.Name);
        // The frame limit is 330, warm-up and measured frames together; without it Run would not
        // come back by itself.
        var host = new WindowHost(engine, new WindowOptions { TargetFps = 0, MaxFrames = WarmUpFrames + MeasuredFrames });
        var frameTimes = new List<double>();
        var clock = new Stopwatch();
        // The callback must be attached before Run, which holds the thread until the frames are
        // done.
        host.AfterFrame += frame =>
        {
            if (frame == WarmUpFrames) host.RequestScreenshot(Path.Combine(".screens", screenshot));
            // The clock was restarted at the end of the previous callback, so it now holds the
            // time from one callback to the next. Frames up to and including the warm-up count
            // only restart it.
            if (frame > WarmUpFrames) frameTimes.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
        };
        host.Run();
        Report(scene, frameTimes, render.Stats);
    }

    private static void Report(string scene, List<double> frameTimes, RenderStats stats)
    {
        // A run that ended during the warm-up has no times, and both the mean and the index below
        // need at least one.
        if (frameTimes.Count == 0) return;
        frameTimes.Sort();
        double total = 0;
        foreach (double t in frameTimes) total += t;
        double mean = total / frameTimes.Count;
        // Needs the sorted list: with 250 times the index is 237 (237.5 cut down), and it stays
        // below the count for any length.
        double p95 = frameTimes[(int)(frameTimes.Count * 0.95)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render: {scene}, 1280x720, {frameTimes.Count} frames: {1000 / mean:F1} fps (mean {mean:F2} ms, p95 {p95:F2} ms), " +
            $"{stats.DrawCalls} draw calls, {stats.Instances} instances, {stats.Triangles} triangles, {stats.ShadowCasters} shadow casters"));
    }
}

/*
 * Measures what the engine spends on calling component steps that do next to nothing. Run builds a
 * fixed tree of objects, steps it unmeasured for a while, then times 600 frames and divides the
 * time and the allocated bytes by that count. The two nested component types only change a
 * counter, so the figures are nearly all dispatch cost.
 */
using System;
using System.Diagnostics;
using Knockabout.Platform.Core;

namespace Knockabout.Bench;

/// <summary>The engine's own per-frame cost: 10,000 components with per-frame steps and no game work.</summary>
public static class EngineBench
{
    public static void Run()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        using (engine.BeginBuild())
        {
            for (var i = 0; i < 1000; i++)
            {
                var parent = engine.CreateObject("object " + i);
                for (var j = 0; j < 10; j++)
                {
                    // Index 0 uses the parent itself, so each of the 1,000 groups has one parent,
                    // nine children and ten components. Even indices get a Ticker and odd ones a
                    // FixedTicker, which makes 5,000 of each.
                    var child = j == 0 ? parent : engine.CreateObject("child", parent);
                    if (j % 2 == 0) child.AddComponent<Ticker>();
                    else child.AddComponent<FixedTicker>();
                }
            }
        }
        // Start-up work and first-time compilation fall into these frames and stay out of the
        // figures.
        host.Step(120);

        const int frames = 600;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"components: 10000 (5000 Update+LateUpdate, 5000 FixedUpdate)");
        Console.WriteLine($"time per frame: {watch.Elapsed.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"allocated per frame: {allocated / (double)frames:F1} bytes");
    }

    private sealed class Ticker : Component
    {
        public int Count;
        protected override void Update() => Count++;
        protected override void LateUpdate() => Count--;
    }

    private sealed class FixedTicker : Component
    {
        public int Count;
        protected override void FixedUpdate() => Count++;
    }
}

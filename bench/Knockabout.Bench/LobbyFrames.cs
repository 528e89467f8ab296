/*
 * Steps an already prepared host through a fixed number of frames and reports their average cost.
 * Measure returns the figures and Report prints them, so a benchmark can measure several states of
 * one lobby in turn.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using Knockabout.Platform.Core;

namespace Knockabout.Bench;

/// <summary>Measures lobby frames headless: mean milliseconds, bytes the game's thread allocated per frame, and how many frames allocated at all.</summary>
internal static class LobbyFrames
{
    public const int Frames = 600;

    public static (double Ms, double Bytes, int Allocating) Measure(HeadlessHost host)
    {
        // One unmeasured second at 60 frames per second lets the state the caller has just set
        // settle first.
        host.Step(60);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // The counter only grows, so any difference means this frame allocated. It tells a
            // steady trickle from a few large bursts with the same mean.
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (watch.Elapsed.TotalMilliseconds / Frames, allocated / (double)Frames, allocating);
    }

    public static void Report(string what, (double Ms, double Bytes, int Allocating) figure) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:F3} ms, {2:F1} bytes allocated per frame, {3} of {4} frames allocated",
            what, figure.Ms, figure.Bytes, figure.Allocating, Frames));
}

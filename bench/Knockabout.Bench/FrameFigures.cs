/*
 * Reduces a profiler's recorded frames to means and 99th percentiles. All the work happens in the
 * constructor, which reads the profiler once; afterwards the object only answers lookups and does
 * not see frames recorded later. With no recorded frames the figures are NaN, which the benchmark
 * tables show as "-".
 */
using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Bench;

/// <summary>Mean and 99th percentile of the frames an engine's profiler recorded, whole and per kind of cost.</summary>
internal sealed class FrameFigures
{
    private readonly Dictionary<FrameCost, (double Mean, double P99)> costs = new();
    private readonly Dictionary<FrameCost, double> bytes = new();

    public FrameFigures(FrameProfiler profiler)
    {
        Frames = profiler.FrameCount;
        var values = new double[Frames];
        for (int i = 0; i < Frames; i++) values[i] = profiler.FrameMilliseconds(i);
        (Mean, P99) = Summarise(values);
        // The same buffer is refilled for each cost, which works because Summarise sorts a copy
        // and keeps no reference to it.
        foreach (FrameCost cost in Enum.GetValues<FrameCost>())
        {
            for (int i = 0; i < Frames; i++) values[i] = profiler.Milliseconds(i, cost);
            costs[cost] = Summarise(values);
            double sum = 0;
            for (int i = 0; i < Frames; i++) sum += profiler.Bytes(i, cost);
            // The explicit NaN marks "nothing recorded"; added into BytesPerFrame, it makes that
            // total NaN too.
            bytes[cost] = Frames > 0 ? sum / Frames : double.NaN;
            BytesPerFrame += bytes[cost];
        }
    }

    public int Frames { get; }
    public double Mean { get; }
    public double P99 { get; }

    /// <summary>Mean bytes the main thread allocated per recorded frame.</summary>
    public double BytesPerFrame { get; }

    /// <summary>
    /// The constructor fills an entry for each defined FrameCost, so only an undefined value makes
    /// this lookup throw.
    /// </summary>
    public double MeanOf(FrameCost cost) => costs[cost].Mean;

    public double P99Of(FrameCost cost) => costs[cost].P99;

    public double BytesOf(FrameCost cost) => bytes[cost];

    private static (double Mean, double P99) Summarise(double[] values)
    {
        if (values.Length == 0) return (double.NaN, double.NaN);
        double sum = 0;
        foreach (double v in values) sum += v;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // Nearest-rank percentile: 250 values give ceiling(247.5) - 1 = index 247, and a single
        // value gives index 0.
        return (sum / values.Length, sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)]);
    }
}

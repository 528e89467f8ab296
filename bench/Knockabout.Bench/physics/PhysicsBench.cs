using System;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using Knockabout.Platform.Physics;

namespace Knockabout.Bench.Physics;

/// <summary>
/// `physics`: milliseconds per physics step and the real-time factor for 1, 10 and 30 sixteen-part figures
/// falling onto a floor among 200 static props, single- and multi-threaded, our layer next to bare Jitter2.
/// </summary>
internal static class PhysicsBench
{
    private const float Step = 0.02f;
    private const int WarmUpSteps = 25;
    private const int MeasuredSteps = 250;
    private const int Repeats = 5;

    public static void Run()
    {
        Console.WriteLine($"physics: {RagdollPlan.Parts.Count}-part figures, {BenchLayout.PropCount} static props, step {Format(Step * 1000f)} ms, best of {Repeats} x {MeasuredSteps} steps");
        Console.WriteLine("figures       threads  bare ms/step  ours ms/step  ours/bare  real-time x (ours)  bare B/step  ours B/step");
        foreach (int figures in new[] { 1, 10, 30 })
            foreach (Threads threads in Enum.GetValues<Threads>())
            {
                var (bare, ours) = Best(() => new BareJitterScene(figures, threads), () => new EngineScene(figures, threads));
                Console.WriteLine($"{figures,7}  {Name(threads),12}  {Format(bare.Mean),12}  {Format(ours.Mean),12}  {Format(ours.Mean / bare.Mean),9}  {Format(Step * 1000.0 / ours.Mean),18}  {bare.Bytes,11}  {ours.Bytes,11}");
                if (figures != 30) continue;
                PrintPhases("bare", threads, bare);
                PrintPhases("ours", threads, ours);
            }
    }

    private static string Name(Threads threads) => threads switch
    {
        Threads.Single => "single",
        Threads.Multi => "multi",
        _ => "multi-awake",
    };

    /// <summary>Jitter2's own phase times (phases under 5 µs left out), and what the step spent outside them.</summary>
    private static void PrintPhases(string label, Threads threads, Result result)
    {
        var names = PhysicsWorld.StepPhaseNames;
        var shown = names.Select((name, i) => (name, ms: result.Phases[i])).Where(p => p.ms >= 0.005);
        string phases = string.Join(", ", shown.Select(p => $"{p.name} {Format(p.ms)}"));
        Console.WriteLine($"    {label} {Name(threads)} ms per phase: {phases}; outside Jitter2's phases {Format(result.Mean - result.Phases.Sum())}");
    }

    /// <summary>Alternates the two scenes so a busy machine slows both alike; keeps each one's best run.</summary>
    private static (Result Bare, Result Ours) Best(Func<IBenchScene> bare, Func<IBenchScene> ours)
    {
        Result bestBare = Measure(bare), bestOurs = Measure(ours);
        for (int i = 1; i < Repeats; i++)
        {
            Result nextBare = Measure(bare), nextOurs = Measure(ours);
            if (nextBare.Mean < bestBare.Mean) bestBare = nextBare;
            if (nextOurs.Mean < bestOurs.Mean) bestOurs = nextOurs;
        }
        return (bestBare, bestOurs);
    }

    private static Result Measure(Func<IBenchScene> build)
    {
        using IBenchScene scene = build();
        for (int i = 0; i < WarmUpSteps; i++) scene.Step(Step);
        var phases = new double[PhysicsWorld.StepPhaseNames.Count];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredSteps; i++)
        {
            scene.Step(Step);
            ReadOnlySpan<double> timings = scene.Timings;
            for (int p = 0; p < phases.Length; p++) phases[p] += timings[p] / MeasuredSteps;
        }
        double ms = clock.Elapsed.TotalMilliseconds / MeasuredSteps;
        return new Result(ms, phases, (GC.GetAllocatedBytesForCurrentThread() - allocated) / MeasuredSteps);
    }

    private static string Format(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>Bytes: allocated on the stepping thread per step (the timing loop itself allocates nothing).</summary>
    private readonly record struct Result(double Mean, double[] Phases, long Bytes);
}

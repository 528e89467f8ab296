using System;
using System.Diagnostics;
using System.Globalization;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Bench;

/// <summary>
/// The lobby with the hero path screen open, headless: frames while the bar fills across the whole path (the
/// scroll following it, steps handed to their reveal, the league bar and the culling on every scroll), then
/// frames with the screen open and still. Milliseconds and bytes the game's thread allocated per frame.
/// </summary>
public static class HeroPathBench
{
    private const int Frames = 600;
    private static readonly AllocationSampler Sampler = new();

    public static void Run()
    {
        using var lobby = BenchBattle.Lobby(window: false);
        var engine = lobby.Engine;
        var host = new HeadlessHost(engine);
        host.RunSeconds(2);
        var heroPath = engine.FindFirst<HeroPathFeature>()!;
        heroPath.settings.sliderFillTime = 60;
        heroPath.AddHeroPathPoints(2000);
        heroPath.IsHeroPathViewActive = true;
        host.RunSeconds(heroPath.settings.delayToSliderFill + 1);
        if (heroPath.heroPathView?.progressBarTween is not { IsActive: true }) throw new InvalidOperationException("The bar is not filling.");
        Sampler.On = Environment.GetEnvironmentVariable("KNOCKABOUT_BENCH_ALLOCATIONS") == "1";
        Report("lobby frame, hero path filling", Measure(host));
        if (Sampler.On) Sampler.PrintTop(12);
        Sampler.On = false;
        if (Environment.GetEnvironmentVariable("HP_LOW") == "1")
        {
            engine.FindFirst<Knockabout.Services.SettingsViewFeature>()!.IsHighQualityGraphics = false;
            Report("lobby frame, hero path filling, low quality", Measure(host));
        }
        heroPath.heroPathView.progressBarTween.Complete();
        host.RunSeconds(2);
        Report("lobby frame, hero path open", Measure(host));
    }

    /// <summary>Mean milliseconds and bytes per frame, and how many frames allocated at all (a step passed, a reward popped).</summary>
    private static (double Ms, double Bytes, int Allocating) Measure(HeadlessHost host)
    {
        host.Step(60);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (watch.Elapsed.TotalMilliseconds / Frames, allocated / (double)Frames, allocating);
    }

    private static void Report(string what, (double Ms, double Bytes, int Allocating) figure) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:F3} ms, {2:F1} bytes allocated per frame, {3} of {4} frames allocated",
            what, figure.Ms, figure.Bytes, figure.Allocating, Frames));
}

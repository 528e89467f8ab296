using System;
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
        LobbyFrames.Report("lobby frame, hero path filling", LobbyFrames.Measure(host));
        if (Sampler.On) Sampler.PrintTop(12);
        Sampler.On = false;
        if (Environment.GetEnvironmentVariable("HP_LOW") == "1")
        {
            engine.FindFirst<Knockabout.Services.SettingsViewFeature>()!.IsHighQualityGraphics = false;
            LobbyFrames.Report("lobby frame, hero path filling, low quality", LobbyFrames.Measure(host));
        }
        heroPath.heroPathView.progressBarTween.Complete();
        host.RunSeconds(2);
        LobbyFrames.Report("lobby frame, hero path open", LobbyFrames.Measure(host));
    }
}

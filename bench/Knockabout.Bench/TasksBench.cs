using System;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Bench;

/// <summary>
/// The lobby with the tasks panel open, headless: frames with the refresh's countdown running (its digits change
/// every second), then with no countdown. Milliseconds and bytes the game's thread allocated per frame, and how
/// many of the measured frames allocated at all.
/// </summary>
public static class TasksBench
{
    private static readonly AllocationSampler Sampler = new();


    public static void Run()
    {
        using var lobby = BenchBattle.Lobby(window: false);
        var engine = lobby.Engine;
        var host = new HeadlessHost(engine);
        host.RunSeconds(2);
        var tasks = engine.FindFirst<TasksFeature>()!;
        tasks.MarkRefreshed();
        tasks.IsViewActive = true;
        host.RunSeconds(1);
        if (tasks.tasksView?.refreshForAdTimeLeftText?.SceneObject.ActiveSelf != true) throw new InvalidOperationException("The countdown is not running.");
        Sampler.On = Environment.GetEnvironmentVariable("KNOCKABOUT_BENCH_ALLOCATIONS") == "1";
        LobbyFrames.Report("lobby frame, tasks panel with its countdown", LobbyFrames.Measure(host));
        if (Sampler.On) Sampler.PrintTop(12);
        Sampler.On = false;
        tasks.IsViewActive = false;
        tasks.lastTaskRefreshTicks = 0;
        tasks.IsViewActive = true;
        host.RunSeconds(1);
        LobbyFrames.Report("lobby frame, tasks panel without a countdown", LobbyFrames.Measure(host));
    }
}

using System;
using System.Diagnostics;
using System.Globalization;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Progression;

namespace Knockabout.Bench;

/// <summary>
/// The lobby headless: frames with nothing queued for the games service, frames while a report waits for an answer
/// that never comes (the submission pass checks it every frame), and frames with the achievements view open and
/// still. Milliseconds and bytes the game's thread allocated per frame.
/// </summary>
public static class AchievementsBench
{
    private const int Frames = 600;

    public static void Run()
    {
        using var lobby = BenchBattle.Lobby(window: false);
        var engine = lobby.Engine;
        var host = new HeadlessHost(engine);
        host.RunSeconds(3);
        var achievements = engine.FindFirst<AchievementFeature>()!;
        Report("lobby frame, queue empty", Measure(host));

        var games = LocalGamesService.Of(engine);
        games.Script = games.Script with { NoAnswer = true };
        achievements.AddAchievementProgress(achievements.GetAvailableAchievementDataByTaskType(Settings.EnumTaskType.Kills), 3);
        if (!achievements.IsSending) throw new InvalidOperationException("The report is not on its way.");
        Report("lobby frame, a report waiting for its answer", Measure(host));

        games.ShowAchievements();
        host.RunSeconds(1);
        Report("lobby frame, achievements view open", Measure(host));
    }

    private static (double Ms, double Bytes) Measure(HeadlessHost host)
    {
        host.Step(60);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(Frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (watch.Elapsed.TotalMilliseconds / Frames, allocated / (double)Frames);
    }

    private static void Report(string what, (double Ms, double Bytes) figure) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:F3} ms, {2:F1} bytes allocated per frame", what, figure.Ms, figure.Bytes));
}

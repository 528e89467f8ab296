using System;
using System.Diagnostics;
using System.IO;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Bench;

/// <summary>
/// Cold start in a fresh process: from process start to the first drawn lobby frame in a window (or to the
/// loaded lobby headless, without a display), then the resident memory in the lobby and after 10 s of a
/// 12-fighter battle. Run it first or alone: a process that ran other benchmarks is no longer cold.
/// </summary>
internal static class StartupBench
{
    public static void Run()
    {
        var table = new BenchTable("startup", "host", "process start to lobby ms", "lobby resident MB", "battle 12 resident MB",
            "managed heap MB");
        bool window = WindowHost.DisplayAvailable;
        double toLobby = 0;
        using var game = BenchBattle.Lobby(window);
        if (window)
        {
            var host = new WindowHost(game.Engine, new WindowOptions { TargetFps = 0 });
            host.AfterFrame += _ =>
            {
                if (toLobby == 0 && game.Engine.FindFirst<LoaderFeature>()?.IsFinished == true) toLobby = SinceProcessStart();
                if (toLobby > 0) game.Engine.RequestQuit();
            };
            host.Run();
        }
        else toLobby = SinceProcessStart();
        double lobby = ResidentMegabytes();
        // The battle's memory is a headless battle's: the window's textures and buffers live in GL, counted above in the lobby.
        using var battle = BenchBattle.Start(12);
        new HeadlessHost(battle.Engine).RunSeconds(battle.JoinSeconds + 10f);
        table.Add(window ? "window" : "headless", toLobby, lobby, ResidentMegabytes(), GC.GetTotalMemory(false) / 1048576.0);
        BenchReport.Show(table);
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64 / 1048576.0;
    }
}

/*
 * Reads the command line and runs the chosen benchmarks one after another. The words soak and
 * battles are recognised only as the first argument and go to their own handlers, which take a
 * battle count. Otherwise Main first gathers the names and the optional JSON path, then looks up
 * and runs each name, and writes the JSON file last. The exit code is 0 when the run completes and
 * 2 when the arguments are wrong.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Bench.Physics;

namespace Knockabout.Bench;

/// <summary>
/// Benchmarks that print their figures: `dotnet run -c Release --project bench/Knockabout.Bench -- [name...]`;
/// `soak --battles N` plays N battles back to back (not part of the default run: it takes long).
/// `battles [--battles N]` plays N seeded battles side by side (not part of the default run: it takes minutes).
/// </summary>
public static class Program
{
    private const int DefaultSoakBattles = 100;

    /// <summary>
    /// Running without names goes through these keys, so an entry added here also joins the default
    /// run. The long soak and battles runs are left out for that reason.
    /// </summary>
    private static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["engine"] = EngineBench.Run,
        ["save"] = SaveBench.Run,
        ["render"] = WindowBench.Run,
        ["render-props"] = RenderBench.Run,
        ["render-demo"] = RenderBench.RunDemo,
        ["animation"] = AnimationBench.Run,
        ["sounds"] = SoundsBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["ads"] = AdsBench.Run,
        ["ui"] = UIBench.Run,
        ["heropath"] = HeroPathBench.Run,
        ["achievements"] = AchievementsBench.Run,
        ["tasks"] = TasksBench.Run,
        ["battle"] = BattleBench.Run,
        ["rounds"] = BattleBench.RunRounds,
        ["battle-arenas"] = BattleBench.RunArenas,
        ["floors"] = BattleBench.RunBreakingFloors,
        ["events"] = BattleBench.RunEvents,
        ["battle-effects"] = BattleBench.RunEffects,
        ["startup"] = StartupBench.Run,
    };

    private const int DefaultBattles = 200;

    /// <summary>Runs the named benchmarks (all without names); <c>--json FILE</c> also writes their tables to FILE.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak") return Soak(args);
        if (args.Length > 0 && args[0] == "battles") return Battles(args);
        var names = new List<string>();
        string? json = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Anything other than --json counts as a benchmark name and is checked only when its
            // turn comes.
            if (args[i] != "--json") { names.Add(args[i]); continue; }
            if (i + 1 >= args.Length)
            {
                Console.Error.WriteLine("--json needs a file name.");
                return 2;
            }
            // Steps over the file name so that the loop does not take it for a benchmark. If
            // --json is given twice, the last file wins.
            json = args[++i];
        }
        // This also covers a command line that holds nothing but --json FILE.
        if (names.Count == 0) names.AddRange(Benchmarks.Keys);
        foreach (var name in names)
        {
            // Names are looked up as the run goes: with "engine nosuch", engine runs and prints
            // before the error, and no JSON is written.
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}, soak");
                return 2;
            }
            Console.WriteLine($"== {name}");
            // BenchReport files each table under the name current at that moment, so this has to
            // come before the call.
            BenchReport.Benchmark = name;
            run();
        }
        if (json != null) BenchReport.WriteJson(json);
        return 0;
    }

    private static int Soak(string[] args)
    {
        var battles = DefaultSoakBattles;
        // A lone "soak" skips the parse and keeps the default. A failed TryParse sets the count to
        // 0, but the whole condition is then false and the usage line is printed instead of a run.
        var valid = args.Length == 1 ||
                    (args.Length == 3 && args[1] == "--battles" &&
                     int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out battles) && battles > 0);
        if (!valid)
        {
            Console.Error.WriteLine("Usage: soak [--battles N]");
            return 2;
        }
        Console.WriteLine("== soak");
        SoakBench.Run(battles);
        return 0;
    }

    private static int Battles(string[] args)
    {
        var battles = DefaultBattles;
        // Accepts the same forms as Soak: no option at all, or --battles with a whole number above
        // zero.
        var valid = args.Length == 1 || (args.Length == 3 && args[1] == "--battles" &&
            int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out battles) && battles > 0);
        if (!valid)
        {
            Console.Error.WriteLine("Usage: battles [--battles N]");
            return 2;
        }
        Console.WriteLine("== battles");
        BattlesBench.Run(battles);
        return 0;
    }
}

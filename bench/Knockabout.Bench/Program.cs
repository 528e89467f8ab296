using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Bench.Physics;

namespace Knockabout.Bench;

/// <summary>
/// Benchmarks that print their figures: `dotnet run -c Release --project bench/Knockabout.Bench -- [name...]`;
/// `battles [--battles N]` plays N seeded battles side by side (not part of the default run: it takes minutes).
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["engine"] = EngineBench.Run,
        ["save"] = SaveBench.Run,
        ["render"] = RenderBench.Run,
        ["render-demo"] = RenderBench.RunDemo,
        ["animation"] = AnimationBench.Run,
        ["sounds"] = SoundsBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["ads"] = AdsBench.Run,
        ["ui"] = UIBench.Run,
        ["battle"] = BattleBench.Run,
    };

    private const int DefaultBattles = 200;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "battles") return Battles(args);
        var names = args.Length > 0 ? args : [.. Benchmarks.Keys];
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}");
            run();
        }
        return 0;
    }

    private static int Battles(string[] args)
    {
        var battles = DefaultBattles;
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

using System;
using System.Collections.Generic;
using Knockabout.Bench.Physics;

namespace Knockabout.Bench;

/// <summary>Benchmarks that print their figures: `dotnet run -c Release --project bench/Knockabout.Bench -- [name...]`.</summary>
public static class Program
{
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
        ["battle"] = BattleBench.Run,
        ["startup"] = StartupBench.Run,
    };

    /// <summary>Runs the named benchmarks (all without names); <c>--json FILE</c> also writes their tables to FILE.</summary>
    public static int Main(string[] args)
    {
        var names = new List<string>();
        string? json = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != "--json") { names.Add(args[i]); continue; }
            if (i + 1 >= args.Length)
            {
                Console.Error.WriteLine("--json needs a file name.");
                return 2;
            }
            json = args[++i];
        }
        if (names.Count == 0) names.AddRange(Benchmarks.Keys);
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}");
            BenchReport.Benchmark = name;
            run();
        }
        if (json != null) BenchReport.WriteJson(json);
        return 0;
    }
}

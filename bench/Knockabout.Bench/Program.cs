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
        ["render"] = RenderBench.Run,
        ["render-demo"] = RenderBench.RunDemo,
        ["animation"] = AnimationBench.Run,
        ["sounds"] = SoundsBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["ads"] = AdsBench.Run,
        ["ui"] = UIBench.Run,
        ["battle"] = BattleBench.Run,
    };

    public static int Main(string[] args)
    {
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
}

using System;
using System.Diagnostics;
using System.Linq;
using System.Threading.Tasks;
using Knockabout.Platform.Core;
using Knockabout.Tests.Fighters;

namespace Knockabout.Bench;

/// <summary>
/// Seeded headless battles over every arena, side by side: half with an idle player, half with the scripted
/// newcomer. Prints per arena how many ended within the time limit and how long they took, and how often the
/// newcomer landed a blow within the first ten seconds.
/// </summary>
public static class BattlesBench
{
    private const float MaxSeconds = 180f;
    private const float FirstHitSeconds = 10f;
    private const int FirstSeed = 500;

    public static void Run(int battles)
    {
        var arenas = Content.ArenaList.All().Count;
        var previous = Log.Enabled;
        Log.Enabled = false;
        var clock = Stopwatch.StartNew();
        var results = new BattleResult[battles];
        try
        {
            Parallel.For(0, battles, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, i =>
            {
                var play = i / arenas % 2 == 0 ? PlayerPlay.Idle : PlayerPlay.Scripted;
                results[i] = SeededBattle.Play(i % arenas, FirstSeed + i / (2 * arenas), play, MaxSeconds);
            });
        }
        finally
        {
            Log.Enabled = previous;
        }
        Print(results, clock.Elapsed);
    }

    private static void Print(BattleResult[] results, TimeSpan took)
    {
        var stalled = results.Count(r => !r.Ended);
        Console.WriteLine($"battles {results.Length}: ended {results.Length - stalled}, no end within {MaxSeconds} s {stalled}, took {took.TotalMinutes:F1} min");
        foreach (var arena in results.GroupBy(r => r.Arena))
        {
            foreach (var play in arena.GroupBy(r => r.Play))
            {
                var seconds = play.Select(r => r.Seconds).OrderBy(s => s).ToArray();
                Console.WriteLine($"  {arena.Key,-12} {play.Key,-8} ended {play.Count(r => r.Ended),3} of {seconds.Length,3}, " +
                                  $"median {seconds[seconds.Length / 2],5:F1} s, longest {seconds[^1],5:F1} s");
            }
            var scripted = arena.Where(r => r.Play == PlayerPlay.Scripted).ToArray();
            Console.WriteLine($"  {arena.Key,-12} newcomer landed a blow within {FirstHitSeconds} s in " +
                              $"{scripted.Count(r => r.FirstHitSeconds <= FirstHitSeconds)} of {scripted.Length}");
        }
        foreach (var r in results.Where(r => !r.Ended).Take(5)) Console.WriteLine("  " + r);
    }
}

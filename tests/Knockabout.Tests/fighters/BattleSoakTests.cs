using System;
using System.Linq;
using System.Threading.Tasks;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// Seeded headless battles over every arena, a few of each kind side by side (the full two hundred are the
/// bench's "battles" command): none may stall, and the newcomer lands a blow early.
/// </summary>
public class BattleSoakTests
{
    /// <summary>Game seconds within which every battle ends.</summary>
    public const float MaxBattleSeconds = 180f;

    private const int SoakSeedsPerArena = 3;
    private const int NewcomerBattlesPerArena = 10;
    private const float NewcomerHitSeconds = 10f;

    private static readonly int Parallel = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>With nobody at the controls the AI fights on, and a lock of two fighters breaks: every battle ends.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverySeededBattleEndsInTime(bool scriptedPlayer)
    {
        var play = scriptedPlayer ? PlayerPlay.Scripted : PlayerPlay.Idle;
        var battles = Enumerable.Range(0, GameArenas.Count * SoakSeedsPerArena).ToArray();
        var results = PlayAll(battles, i => SeededBattle.Play(i % GameArenas.Count, 200 + i / GameArenas.Count, play, MaxBattleSeconds));

        Assert.All(results, r => Assert.True(r.Ended, r.ToString()));
    }

    /// <summary>A newcomer who walks at the nearest opponent and strikes on coming close lands a blow within seconds.</summary>
    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void ANewcomerWalkingAtTheNearestOpponentLandsABlowInNineBattlesOfTen(string arena)
    {
        var index = GameArenas.IndexOf(arena);
        var battles = Enumerable.Range(0, NewcomerBattlesPerArena).ToArray();
        var results = PlayAll(battles, seed => SeededBattle.Play(index, seed, PlayerPlay.Scripted, NewcomerHitSeconds));

        var landed = results.Count(r => r.PlayerHit);
        Assert.True(landed >= 9, $"{landed} of {results.Length} battles landed a blow within {NewcomerHitSeconds} s");
    }

    private static BattleResult[] PlayAll(int[] battles, Func<int, BattleResult> play)
    {
        var results = new BattleResult[battles.Length];
        System.Threading.Tasks.Parallel.For(0, battles.Length, new ParallelOptions { MaxDegreeOfParallelism = Parallel },
            i => results[i] = play(battles[i]));
        return results;
    }
}

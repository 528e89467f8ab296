using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;

namespace Knockabout.Fighters;

/// <summary>
/// The pure rules of a battle spawn: how many points the first arenas use, and after how many seconds each
/// AI fighter joins (one joins last, one early, the rest at random in between).
/// </summary>
public static class BattleSpawnPlan
{
    /// <summary>On the first two arenas a beginner meets few enemies: wins + enemiesAtZeroWins + 1 points at most.</summary>
    public static List<T> LimitForFirstArenas<T>(List<T> points, bool isFirstArenas, int winsCount, int enemiesAtZeroWins)
    {
        if (!isFirstArenas) return points;
        var count = winsCount + enemiesAtZeroWins + 1;
        return count >= points.Count ? points : points.GetRange(0, System.Math.Max(0, count));
    }

    /// <summary>
    /// Seconds before the fighter of each point is switched on; the first point (the player) is 0. The late
    /// point waits <c>range.Y</c>, the early one <c>range.X</c> (only with two or more other candidates left).
    /// </summary>
    public static float[] ActivationDelays(int pointCount, Vector2 range)
    {
        var delays = new float[System.Math.Max(0, pointCount)];
        if (pointCount < 2) return delays;
        var candidates = new List<int>();
        for (var i = 1; i < pointCount; i++) candidates.Add(i);
        var late = TakeRandom(candidates);
        var early = candidates.Count >= 2 ? TakeRandom(candidates) : -1;
        for (var i = 1; i < pointCount; i++)
            delays[i] = i == late ? range.Y : i == early ? range.X : RandomHelper.Random(range);
        return delays;
    }

    private static int TakeRandom(List<int> candidates)
    {
        var index = RandomHelper.Random(candidates.Count);
        var value = candidates[index];
        candidates.RemoveAt(index);
        return value;
    }
}

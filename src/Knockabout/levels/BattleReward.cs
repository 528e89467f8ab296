using System;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>The coins a battle pays: the base reward for kills and hits, and the larger reward for a watched ad.</summary>
public static class BattleReward
{
    /// <summary>
    /// Kills and hits priced by the settings; a battle that earned nothing pays the minimum, and a positive sum is
    /// multiplied on the daily arena. Summed in 64 bits and kept within the coin range, so settings or counts
    /// out of the ordinary never wrap.
    /// </summary>
    public static int Base(LevelCompleteViewSettings settings, int kills, int hits, bool daily, int dailyMultiplier)
    {
        long sum = (long)kills * settings.moneyForKill + (long)hits * settings.moneyForHit;
        if (sum == 0) sum = settings.minMoneyForBattle;
        if (sum > 0 && daily) sum *= dailyMultiplier;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    /// <summary>What a fighter's own kills and hits are worth, before the minimum and the daily multiplier.</summary>
    public static int Score(LevelCompleteViewSettings settings, int kills, int hits) =>
        (int)Math.Clamp((long)kills * settings.moneyForKill + (long)hits * settings.moneyForHit, int.MinValue, int.MaxValue);

    public static int ForAd(LevelCompleteViewSettings settings, int baseReward) =>
        (int)Math.Clamp(Math.Max(settings.minMoneyForRewardMultiplier, 3L * baseReward), int.MinValue, int.MaxValue);
}

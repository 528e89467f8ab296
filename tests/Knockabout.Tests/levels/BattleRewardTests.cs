using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels;

public class BattleRewardTests
{
    private static readonly LevelCompleteViewSettings Settings = new()
    {
        moneyForHit = 2, moneyForKill = 10, minMoneyForBattle = 15, minMoneyForRewardMultiplier = 40,
    };

    [Theory]
    [InlineData(1, 3, false, 16, 48)]     // kills and hits
    [InlineData(0, 5, false, 10, 40)]     // hits only; the ad pays its minimum
    [InlineData(2, 0, false, 20, 60)]     // kills only
    [InlineData(0, 0, false, 15, 45)]     // nothing earned: the minimum
    [InlineData(1, 3, true, 32, 96)]      // daily arena doubles
    [InlineData(0, 0, true, 30, 90)]      // the daily arena doubles the minimum too
    public void TheBaseAndTheAdRewardFollowTheRules(int kills, int hits, bool daily, int baseReward, int adReward)
    {
        var reward = BattleReward.Base(Settings, kills, hits, daily, 2);
        Assert.Equal(baseReward, reward);
        Assert.Equal(adReward, BattleReward.ForAd(Settings, reward));
    }

    [Fact]
    public void HugeCountsNeverWrapIntoANegativeReward()
    {
        Assert.Equal(int.MaxValue, BattleReward.Base(Settings, int.MaxValue, int.MaxValue, true, 2));
        Assert.Equal(int.MaxValue, BattleReward.ForAd(Settings, int.MaxValue));
    }
}

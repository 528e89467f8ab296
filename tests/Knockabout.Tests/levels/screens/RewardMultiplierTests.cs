using Knockabout.Levels.Screens;

namespace Knockabout.Tests.Levels.Screens;

public class RewardMultiplierTests
{
    [Theory]
    [InlineData(30f, 2f)] // below every bound: the last bound decides
    [InlineData(90f, 3f)]
    [InlineData(179f, 5f)] // only the first bound lies above
    [InlineData(180f, 5f)] // no bound above: the first reward
    public void TheLastBoundAboveTheArrowChoosesTheMultiplier(float angle, float expected)
    {
        float[] rewards = [5, 3, 2];
        float[] angles = [180, 120, 60];
        Assert.Equal(expected, LevelCompleteRewardViewLogic.MultiplierAt(angle, rewards, angles));
    }

    [Theory]
    [InlineData(1.5f, 15, 22)] // shown and paid as the same whole coins
    [InlineData(5f, 16, 80)]
    [InlineData(2f, 0, 0)]
    public void TheAdPaysWholeCoins(float multiplier, int baseReward, int expected) =>
        Assert.Equal(expected, LevelCompleteRewardViewLogic.AdReward(multiplier, baseReward));

    [Theory]
    [InlineData(0f, 90f)] // upright: between left and right
    [InlineData(80f, 170f)] // turned left
    [InlineData(-80f, 10f)] // turned right
    public void TheArrowAngleIsMeasuredFromTheRight(float turn, float expected) =>
        Assert.Equal(expected, LevelCompleteRewardViewLogic.ArrowAngle(turn), 2);
}

using System.Linq;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

public class HeroPathUnlockingTests
{
    /// <summary>Point changes in turn; the steps unlocked and the steps queued for the screen after the last.</summary>
    [Theory]
    [InlineData("9", "", "")]
    [InlineData("45", "start,bronze,middle", "start,bronze,middle")]           // three at once queue three, in order
    [InlineData("10,30", "start,bronze,middle", "start,bronze,middle")]
    [InlineData("65,-65", "start,bronze,middle,bronze_two,silver", "start,bronze,middle,bronze_two,silver")] // unlocked stays unlocked
    public void TheStepsThePointsReachUnlockInOrderAndQueueForTheScreen(string changes, string unlocked, string queued)
    {
        using var rig = new HeroPathRig();
        foreach (var change in changes.Split(',')) rig.HeroPath.AddHeroPathPoints(int.Parse(change, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(unlocked, string.Join(",", rig.HeroPath.heroPathSteps.Where(s => s.unlocked).Select(s => s.stepName)));
        Assert.Equal(queued, string.Join(",", rig.HeroPath.ungivenHeroPathStepsRewardsToAnimate.Select(s => s.stepName)));
        Assert.Equal(0, rig.Shop.money);
    }

    [Fact]
    public void ALaterStepWithALowerThresholdWaitsForTheOnesBeforeIt()
    {
        var path = HeroPathRig.Path();
        path.heroPathSteps[2].pointsToUnlock = 100; // "middle" now needs more than the steps after it
        using var rig = new HeroPathRig(settings: path);

        rig.HeroPath.AddHeroPathPoints(70);

        Assert.Equal("start,bronze", string.Join(",", rig.HeroPath.heroPathSteps.Where(s => s.unlocked).Select(s => s.stepName)));
        Assert.Equal(EHeroPathLeagueType.Silver, rig.HeroPath.playerLeague); // the league goes by points alone
    }

    [Fact]
    public void TheScreenHavingAnimatedToNewPointsAsksForASave()
    {
        using var rig = new HeroPathRig();
        rig.HeroPath.SetPreviousHeroPathPoints(40);

        Assert.True(rig.Save.IsSavePending);
        rig.Host.RunSeconds(0.3f);
        Assert.Equal(40, rig.Save.data.previousPlayerHeroPathPoints);
    }
}

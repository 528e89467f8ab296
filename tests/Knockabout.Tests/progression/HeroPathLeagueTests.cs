/*
 * Checks how the points of the hero path drive its league, its limits and its events, each test on
 * its own small rig. Changes go through AddHeroPathPoints, which keeps the sum in range, raises
 * the points event and only then sets the league. Tests that need a given starting state write the
 * hub's properties directly and so skip that sequence.
 */
using System.Collections.Generic;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

public class HeroPathLeagueTests
{
    /// <summary>Point changes in turn, and the league and division after each (the path: Bronze I at 30, Bronze II at 50, Silver I at 60).</summary>
    [Theory]
    [InlineData("5", "None 0")]
    [InlineData("30", "Bronze 1")]
    [InlineData("65,-10", "Silver 1|Bronze 2")]           // falling back gives the earlier league again
    [InlineData("35,-30,-100", "Bronze 1|Bronze 1|Bronze 1")] // but never no league once one was reached
    [InlineData("-20,10", "None 0|None 0")]                // and never below 0 points
    public void TheLeagueIsThatOfTheLastLeagueStepThePointsReach(string changes, string leagues)
    {
        using var rig = new HeroPathRig();
        var seen = new List<string>();
        foreach (var change in changes.Split(','))
        {
            rig.HeroPath.AddHeroPathPoints(int.Parse(change, System.Globalization.CultureInfo.InvariantCulture));
            seen.Add(rig.HeroPath.playerLeague + " " + rig.HeroPath.playerLeagueDivision);
            Assert.True(rig.HeroPath.playerHeroPathPoints >= 0);
        }
        Assert.Equal(leagues, string.Join("|", seen));
    }

    [Fact]
    public void ListenersOfThePointsSeeTheNewPointsWithTheOldLeague()
    {
        using var rig = new HeroPathRig();
        var heard = "";
        rig.HeroPath.OnPlayerHeroPathPointsValueChanged += () => heard = rig.HeroPath.playerHeroPathPoints + " " + rig.HeroPath.playerLeague;
        // Set to true first, so that the last check shows that adding points clears it.
        rig.HeroPath.progressBarAnimationPlayed = true;

        rig.HeroPath.AddHeroPathPoints(35);

        Assert.Equal("35 None", heard);
        Assert.Equal(EHeroPathLeagueType.Bronze, rig.HeroPath.playerLeague);
        Assert.False(rig.HeroPath.progressBarAnimationPlayed);
    }

    /// <summary>Points at the start, points added, the points kept.</summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, int.MinValue, 0)]
    public void PointsStayWithinZeroAndTheLargestCount(int start, int added, int kept)
    {
        using var rig = new HeroPathRig();
        rig.HeroPath.playerHeroPathPoints = start;

        // In plain int arithmetic the first case would wrap to a negative number and then be
        // raised to 0, losing every point; the sum has to stop at the largest int instead.
        rig.HeroPath.AddHeroPathPoints(added);

        Assert.Equal(kept, rig.HeroPath.playerHeroPathPoints);
    }

    [Fact]
    public void AnEmptyPathCountsAsAllReachedAndKeepsTheLeague()
    {
        using var rig = new HeroPathRig(settings: new HeroPathSettings());
        // A league no step here could give, so a recalculation that fell back to None would show.
        rig.HeroPath.playerLeague = EHeroPathLeagueType.Gold;

        rig.HeroPath.AddHeroPathPoints(50);

        Assert.True(rig.HeroPath.IsAllHeroPathStepsUnlocked());
        Assert.Equal(EHeroPathLeagueType.Gold, rig.HeroPath.playerLeague);
        Assert.Empty(rig.HeroPath.heroPathSteps);
    }

    /// <summary>Points, whether the last step (60) is reached.</summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void AllStepsAreReachedWithTheLastStepsPoints(int points, bool all)
    {
        using var rig = new HeroPathRig();
        rig.HeroPath.playerHeroPathPoints = points;
        Assert.Equal(all, rig.HeroPath.IsAllHeroPathStepsUnlocked());
    }

    /// <summary>
    /// Zero and negative divisions must give empty text, as a string built with a negative repeat
    /// count throws. Four gives IIII, not the Roman IV.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    [InlineData(2, "II")]
    [InlineData(4, "IIII")]
    public void ADivisionIsARowOfTheLetterI(int division, string text) =>
        Assert.Equal(text, Knockabout.Progression.HeroPathFeature.GetDivisionString(division));

    [Fact]
    public void TheViewFlagsRaiseOnlyOnAChange()
    {
        using var rig = new HeroPathRig();
        // Units count the view's event and tens the points view's: 11 is one of each. A raise on
        // the repeated true would give 12, one on setting the initial false again 21.
        var raised = 0;
        rig.HeroPath.OnHeroPathViewActiveSet += () => raised++;
        rig.HeroPath.OnHeroPathPointsViewActiveSet += () => raised += 10;

        rig.HeroPath.IsHeroPathViewActive = true;
        rig.HeroPath.IsHeroPathViewActive = true;
        rig.HeroPath.IsHeroPathPointsViewActive = false;
        rig.HeroPath.IsHeroPathPointsViewActive = true;

        Assert.Equal(11, raised);
    }
}

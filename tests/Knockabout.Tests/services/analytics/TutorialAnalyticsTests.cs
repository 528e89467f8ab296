/*
 * Checks the step name sent for completed tutorial steps, each on a rig of its own.
 */
using Knockabout.Progression;

namespace Knockabout.Tests.Services.Analytics;

public class TutorialAnalyticsTests
{
    /// <summary>
    /// ProgressionAnalyticsTests holds the same table, so a changed funnel name has to be changed
    /// in both. The rows with an empty name still expect one event, so dropping an unnamed step
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(EnumTutorialStep.Start, "01_tutorial_level_start")]
    [InlineData(EnumTutorialStep.Orientation, "")]
    [InlineData(EnumTutorialStep.Controls, "02_tutorial_controls")]
    [InlineData(EnumTutorialStep.End, "03_tutorial_level_complete")]
    [InlineData(EnumTutorialStep.Fall, "")]
    [InlineData(EnumTutorialStep.HowToPlayLevel, "04_tutorial_how_to_play_level")]
    [InlineData(EnumTutorialStep.Boost5Lvl, "05_tutorial_get_boost")]
    [InlineData(EnumTutorialStep.OpenHeroPath, "06_tutorial_open_hero_path")]
    [InlineData(EnumTutorialStep.ClaimAllHeroPathRewards, "07_tutorial_claim_hero_path_rewards")]
    [InlineData(EnumTutorialStep.None, "")]
    [InlineData((EnumTutorialStep)42, "")]
    public void EveryCompletedStepIsReportedByItsFunnelNameAndOneWithoutANameIsSentEmpty(EnumTutorialStep step, string name)
    {
        using var rig = new AnalyticsListenersRig();
        rig.Tutorial.CompleteTutorialStep(step);

        Assert.Equal([$$"""tutorial {"step_name":"{{name}}"}"""], rig.Events());
    }
}

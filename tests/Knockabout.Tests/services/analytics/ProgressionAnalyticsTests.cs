/*
 * Completes tutorial steps, collects tasks, opens the tasks panel and gives ratings on an
 * AnalyticsListenersRig, then compares the complete list of events sent. The enum tables fix the
 * text that goes out for a value, including values without a name: a tutorial step is then sent
 * with an empty name, a task kind as "error" with a log entry. One test needs no rig and asks
 * TasksAnalyticsLogic.KindName directly about the kinds the enum defines.
 */
using System;
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Services.Analytics;

/// <summary>The tutorial funnel, the tasks panel and collected tasks, and the rating, on the small hub rig.</summary>
public class ProgressionAnalyticsTests
{
    /// <summary>
    /// The numbers 01 to 07 count the named steps only: Orientation lies between Start and Controls
    /// in the table but takes no number. A step without a name, even the undefined value 42, still
    /// sends its event.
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

    /// <summary>Every named kind goes out under its own name; the names are the dashboards', so the table is written out.</summary>
    [Theory]
    [InlineData(EnumTaskType.Wins, "Wins")]
    [InlineData(EnumTaskType.WinsWithOnlyLastStandingEnemyHitted, "WinsWithOnlyLastStandingEnemyHitted")]
    [InlineData(EnumTaskType.Plays, "Plays")]
    [InlineData(EnumTaskType.X5, "X5")]
    [InlineData(EnumTaskType.Kills, "Kills")]
    [InlineData(EnumTaskType.WinsAfterRevive, "WinsAfterRevive")]
    [InlineData(EnumTaskType.WinsWithBoost, "WinsWithBoost")]
    [InlineData(EnumTaskType.WatchAd, "WatchAd")]
    [InlineData(EnumTaskType.OpenArena, "OpenArena")]
    [InlineData(EnumTaskType.OpenCloth, "OpenCloth")]
    [InlineData(EnumTaskType.WinsInARow, "WinsInARow")]
    [InlineData(EnumTaskType.OpenCharacters, "OpenCharacters")]
    [InlineData(EnumTaskType.MultiHits, "MultiHits")]
    [InlineData(EnumTaskType.KillsPerFight, "KillsPerFight")]
    [InlineData(EnumTaskType.MinHitsPerFight, "MinHitsPerFight")]
    [InlineData(EnumTaskType.MinMoneyPerFight, "MinMoneyPerFight")]
    [InlineData(EnumTaskType.WinsWith2Clothes, "WinsWith2Clothes")]
    [InlineData(EnumTaskType.WinsWith1Cloth, "WinsWith1Cloth")]
    [InlineData(EnumTaskType.MaxLevel, "MaxLevel")]
    public void ACollectedTaskIsReportedByItsKindsName(EnumTaskType kind, string name)
    {
        using var rig = new AnalyticsListenersRig();
        rig.Tasks.CallTaskCollected(kind);

        Assert.Equal([$$"""task_complete {"type":"{{name}}"}"""], rig.Events());
    }

    /// <summary>
    /// The kinds come from the enum itself, so a kind added without a name fails here even if
    /// nobody extends the table above. None is left out because it has no name and is reported as
    /// an error.
    /// </summary>
    [Fact]
    public void EveryKindOfTheGameHasAName() =>
        Assert.All(Enum.GetValues<EnumTaskType>().Where(k => k != EnumTaskType.None),
            kind => Assert.NotNull(Knockabout.Services.Analytics.TasksAnalyticsLogic.KindName(kind)));

    [Theory]
    [InlineData(EnumTaskType.None)]
    [InlineData((EnumTaskType)99)]
    public void AKindWithoutANameIsReportedAsAnErrorAndLogged(EnumTaskType kind)
    {
        using var rig = new AnalyticsListenersRig();
        // The capture has to be open before the task is collected, or the log entry would be
        // missed. Assert.Single then wants exactly one entry with this text and lets unrelated
        // entries pass.
        using var capture = Log.Capture();
        rig.Tasks.CallTaskCollected(kind);

        Assert.Equal(["""task_complete {"type":"error"}"""], rig.Events());
        Assert.Single(capture.Entries, e => e.Text.Contains("has no analytics name"));
    }

    [Fact]
    public void OpeningTheTasksPanelIsReportedAndClosingItIsNot()
    {
        // Two openings with one closing between them must give exactly two events; a report on
        // closing would show up as a third.
        using var rig = new AnalyticsListenersRig();
        rig.Tasks.IsViewActive = true;
        rig.Tasks.IsViewActive = false;
        rig.Tasks.IsViewActive = true;

        Assert.Equal(["view_tasks {}", "view_tasks {}"], rig.Events());
    }

    /// <summary>
    /// The lowest and highest rows differ only in rate_result, which is sent as a number without
    /// quotes; the show reason stays the same.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TheStarsGivenAreReportedAsANewPlayersRating(int stars)
    {
        using var rig = new AnalyticsListenersRig();
        rig.RateUs.Rate(stars);

        Assert.Equal([$$"""rate_us {"show_reason":"new_player","rate_result":{{stars}}}"""], rig.Events());
    }
}

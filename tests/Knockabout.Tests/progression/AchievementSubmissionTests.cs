/*
 * Follows reports from the queue to the local games service and checks when they leave it.
 * Progress is added through the task stream, a battle's end or the hub itself, the host then runs
 * so that sending can happen, and the test compares the remaining queue with the service's
 * percentages. A percentage is the steps received over the level's target, so 1 of Wins_1's 2
 * steps reads 50.
 */
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>The queue's road to the games service: one report at a time, kept until the service took it.</summary>
public class AchievementSubmissionTests
{
    [Fact]
    public void ReportsWaitWhileSignedOutAndGoAtTheNextSignIn()
    {
        using var rig = new AchievementsRig(signIn: false);
        rig.Tasks.TryAddTaskProgress(EnumTaskType.Wins, 1);
        rig.Host.RunSeconds(2f);
        Assert.Equal(["Wins_1 1"], rig.Queue);
        Assert.False(rig.Achievements.IsSubmitting);

        rig.SignIn();

        Assert.Empty(rig.Queue);
        Assert.Equal(50.0, rig.ServicePercent()["Wins_1"], 6);
    }

    [Fact]
    public void AFailedSendIsKeptAndTriedAgainAtTheNextReportNotInALoop()
    {
        using var rig = new AchievementsRig(service: games => games.Script = games.Script with { RequestsFail = true });
        // Taken after the rig's start, so that requests made by the sign-in are not counted as
        // sends.
        var before = rig.Games.AchievementRequests;
        rig.Tasks.TryAddTaskProgress(EnumTaskType.Wins, 1);
        rig.Host.RunSeconds(3f);
        Assert.Equal(["Wins_1 1"], rig.Queue);
        // Three seconds leave ample time for repeated tries, yet only one request was made.
        Assert.Equal(before + 1, rig.Games.AchievementRequests);

        rig.Games.Script = rig.Games.Script with { RequestsFail = false };
        // The 2 kills queue a new report, which sets the sending off again and takes the kept one
        // along.
        rig.EndBattle(won: false, kills: 2);
        rig.Host.RunSeconds(1f);

        Assert.Empty(rig.Queue);
        var percent = rig.ServicePercent();
        Assert.Equal((50.0, 20.0), (percent["Wins_1"], percent["Kills_1"]));
    }

    [Fact]
    public void StepsMergedIntoAReportOnItsWayStayQueuedAndGoNext()
    {
        using var rig = new AchievementsRig();
        rig.Achievements.AddAchievementProgress(rig.Level("Kills_1"), 5);
        rig.Host.Step();
        Assert.True(rig.Achievements.IsSending);
        rig.Achievements.AddAchievementProgress(rig.Level("Kills_1"), 3);
        // The 5 steps on their way are still part of the entry. When the service takes them only
        // those 5 come off, and the remaining 3 go next, which makes 8 of 10; dropping the whole
        // entry would leave 50 percent.
        Assert.Equal(["Kills_1 8"], rig.Queue);

        rig.Host.RunSeconds(1f);

        Assert.Empty(rig.Queue);
        Assert.Equal(80.0, rig.ServicePercent()["Kills_1"], 6);
    }

    [Fact]
    public void AReportQueuedInARunSignedOutIsSentOnceInTheNextRun()
    {
        var first = new AchievementsRig(signIn: false);
        first.Achievements.AddAchievementProgress(first.Level("Kills_1"), 4);
        using var next = first.Restart(signIn: true);
        next.Host.RunSeconds(1f);

        Assert.Empty(next.Queue);
        Assert.Equal(40.0, next.ServicePercent()["Kills_1"], 6);
        first.Dispose();
    }

    [Fact]
    public void AReportTheServiceHasNoAchievementForIsDropped()
    {
        var settings = AchievementsRig.Settings();
        settings.gameServicesSettings.achievements.RemoveAll(a => a.name == "Wins_1");
        settings.gameServicesSettings.achievements.Add(new() { name = "Wins_1", idGoogle = "unknown" });
        using var rig = new AchievementsRig(settings: settings);
        rig.Tasks.TryAddTaskProgress(EnumTaskType.Wins, 1);
        // Queued behind the report that cannot be delivered, to show that dropping it does not
        // block the ones after it.
        rig.Achievements.AddAchievementProgress(rig.Level("Kills_1"), 1);
        rig.Host.RunSeconds(1f);
        Assert.Empty(rig.Queue);
        Assert.Equal(10.0, rig.ServicePercent()["Kills_1"], 6);
    }
}

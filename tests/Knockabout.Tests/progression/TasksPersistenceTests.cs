/*
 * Checks how the task hub's state gets into the stored record and back, and the arithmetic of the
 * refresh wait. Each test builds its own TasksRig; a record passed to the constructor is written
 * to the rig's temporary folder before the save hub starts, so its tasks are loaded when the
 * constructor returns. The saving tests change the hub, then look at IsSavePending or flush and
 * read Save.data. The wait tests call a static function and need no rig.
 */
using System;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>The tasks in the save record: what is kept, what is never stored, and a record that cannot be trusted.</summary>
public class TasksPersistenceTests
{
    [Fact]
    public void AWriteKeepsThePoolLevelAndRefreshButNeverACollectedTask()
    {
        using var rig = new TasksRig();
        rig.Give(10, EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills);
        rig.Task(EnumTaskType.Plays).collected = true;
        rig.Tasks.AddTaskProgress(rig.Task(EnumTaskType.Wins), 4);
        rig.Tasks.tasksPool.AddRange([EnumTaskType.WatchAd, EnumTaskType.MultiHits]);
        rig.Tasks.taskLevel = 3;
        rig.Tasks.lastTaskRefreshTicks = 638_000_000_000_000_000;

        Assert.True(rig.Save.IsSavePending); // progress asks for a write
        // Performs the delayed write at once, so Save.data can be read without stepping the host.
        rig.Save.FlushPendingSave();

        var data = rig.Save.data;
        // Plays stood between these two, so the gap closes and the order of the rest is kept.
        Assert.Equal([EnumTaskType.Wins, EnumTaskType.Kills], data.tasks.Select(t => t.type));
        Assert.Equal(4, data.tasks[0].progress);
        Assert.Equal([EnumTaskType.WatchAd, EnumTaskType.MultiHits], data.tasksPool);
        Assert.Equal((3, 638_000_000_000_000_000L), (data.taskLevel, data.lastTaskRefreshTicks));
        Assert.Equal(3, rig.Tasks.tasksDatas.Count); // the collected one stays listed until its card goes
    }

    [Fact]
    public void ProgressDuringAnAdLeavesTheWriteToTheAdsReward()
    {
        using var rig = new TasksRig();
        rig.Give(5, EnumTaskType.WatchAd);
        rig.Ads.isWatchingReward = true;
        rig.Tasks.AddTaskProgress(rig.Task(EnumTaskType.WatchAd), 1);
        Assert.False(rig.Save.IsSavePending);

        // Nothing was pending a line earlier, so the flag asserted next can only come from the
        // second progress call.
        rig.Ads.isWatchingReward = false;
        rig.Tasks.AddTaskProgress(rig.Task(EnumTaskType.WatchAd), 1);
        Assert.True(rig.Save.IsSavePending);
    }

    [Fact]
    public void ACollectionAsksForAWrite()
    {
        using var rig = new TasksRig();
        // No Wins task was given: the write follows from the call itself, not from a listed task.
        rig.Tasks.CallTaskCollected(EnumTaskType.Wins);
        Assert.True(rig.Save.IsSavePending);
    }

    [Fact]
    public void StoredTasksOfUnknownKindsCollectedOrWithoutATargetAreDropped()
    {
        var record = new StoredData
        {
            taskLevel = -4,
            lastTaskRefreshTicks = -1,
            tasksPool = [EnumTaskType.Kills, (EnumTaskType)99, EnumTaskType.None],
            tasks =
            [
                new(EnumTaskType.Wins, 10, 100) { progress = 3 },
                new((EnumTaskType)99, 10, 100),
                new(EnumTaskType.Plays, 10, 100) { collected = true },
                new(EnumTaskType.Kills, 0, 100),
                null!,
                new(EnumTaskType.WatchAd, 5, 80),
            ],
        };
        // The rig serializes the record, so the null entry and the undefined kind 99 pass through
        // the stored text before loading.
        using var rig = new TasksRig(record);

        Assert.Equal([EnumTaskType.Wins, EnumTaskType.WatchAd], rig.Tasks.tasksDatas.Select(t => t.type));
        Assert.Equal(3, rig.Tasks.tasksDatas[0].progress);
        Assert.Equal([EnumTaskType.Kills], rig.Tasks.tasksPool);
        // Negative values load as 0, and a refresh time of 0 leaves no wait.
        Assert.Equal((0, 0L), (rig.Tasks.taskLevel, rig.Tasks.lastTaskRefreshTicks));
    }

    /// <summary>Hours from the last refresh to now (negative: a refresh stored in the future), and the hours left of a 4 h wait.</summary>
    [Theory]
    [InlineData(1.0, 3.0)]
    [InlineData(4.0, 0.0)]
    [InlineData(30.0, 0.0)]
    [InlineData(-1.0, 4.0)] // the clock was set back: one whole wait, not five hours
    [InlineData(-2000.0, 4.0)]
    public void TheRefreshWaitsOneCooldownAtMost(double hoursSinceRefresh, double hoursLeft)
    {
        var now = new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc).Ticks;
        var refreshed = now - (long)(hoursSinceRefresh * TimeSpan.TicksPerHour);

        // The result is in seconds, compared to three decimals: 1 h elapsed of 4 leaves 10800, and
        // -1 h would leave 5 h but is held at 14400.
        Assert.Equal(hoursLeft * 3600, TasksFeature.RefreshTimeLeft(refreshed, now, 4f), 3);
    }

    [Fact]
    public void ARefreshNeverMadeLeavesNoWait() => Assert.Equal(0f, TasksFeature.RefreshTimeLeft(0, DateTime.UtcNow.Ticks, 4f));
}

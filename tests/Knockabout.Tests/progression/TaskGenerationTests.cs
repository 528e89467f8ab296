/*
 * Calls GenerateTaskData on a TasksRig whose settings table names the available kinds, then checks
 * the task, the pool and the level. A draw takes a kind out of tasksPool; a dry pool is first
 * refilled with available kinds not already listed, and that refill raises taskLevel. The level
 * then picks target and reward, 10 and 100 per level in these tables, up to level 5. When no kind
 * can be completed the call returns null and changes neither list nor level.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>Drawing new tasks from the pool: the refill, the level's target and reward, the kinds that cannot be completed.</summary>
public class TaskGenerationTests
{
    private static readonly EnumTaskType[] Five =
        [EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills, EnumTaskType.WatchAd, EnumTaskType.MultiHits];

    [Fact]
    public void ADryPoolRefillsWithTheKindsNotListedAndTheLevelGrows()
    {
        using var rig = new TasksRig(settings: TasksRig.Table(Five));
        rig.Tasks.taskLevel = 1;
        // Three of the five kinds are listed, so the refill can hold only WatchAd and MultiHits:
        // the draw takes one and leaves the other in the pool.
        rig.Give(10, EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills);

        var task = rig.Tasks.GenerateTaskData()!;

        Assert.Equal(2, rig.Tasks.taskLevel);
        Assert.DoesNotContain(task.type, new[] { EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills });
        var left = Assert.Single(rig.Tasks.tasksPool);
        Assert.NotEqual(task.type, left);
        Assert.DoesNotContain(left, new[] { EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills });
        // The refill raises the level before the lookup, so the numbers are those of level 2, not
        // 1.
        Assert.Equal((20, 200), (task.maxProgress, task.moneyReward));
        Assert.Same(task, rig.Tasks.tasksDatas[^1]);
    }

    [Fact]
    public void CollectedTasksWaitingForTheirCardsDoNotEmptyTheRefill()
    {
        using var rig = new TasksRig(settings: TasksRig.Table(EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills));
        rig.Give(10, EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills);
        foreach (var listed in rig.Tasks.tasksDatas) listed.collected = true;

        // Three draws can use up all three kinds, so the fourth also asks for a task when each
        // kind may be listed again and uncollected.
        for (var i = 0; i < 4; i++) Assert.NotNull(rig.Tasks.GenerateTaskData());

        Assert.Equal(7, rig.Tasks.tasksDatas.Count);
    }

    [Theory]
    [InlineData(0, 10, 100)] // a level below 1 counts as level 1
    [InlineData(1, 10, 100)]
    [InlineData(3, 30, 300)]
    [InlineData(5, 50, 500)]
    public void TheLevelPicksTheTargetAndReward(int level, int target, int reward)
    {
        using var rig = new TasksRig();
        rig.Tasks.taskLevel = level;
        // A kind already waiting in the pool makes a refill unnecessary, which keeps the level as
        // the test set it.
        rig.Tasks.tasksPool.Add(EnumTaskType.Wins);

        var task = rig.Tasks.GenerateTaskData()!;

        Assert.Equal((target, reward), (task.maxProgress, task.moneyReward));
        // Level 0 is read as 1 for the lookup but stays stored as 0.
        Assert.Equal(level, rig.Tasks.taskLevel);
    }

    [Fact]
    public void PastTheLastLevelEveryTaskTakesARandomLevelOfItsKind()
    {
        using var rig = new TasksRig(settings: TasksRig.Table(Five));
        rig.Tasks.taskLevel = 9;
        var targets = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            var task = rig.Tasks.GenerateTaskData()!;
            // Target and reward must come from the same drawn level: a target of 30 goes with 300.
            Assert.Equal(task.maxProgress * 10, task.moneyReward);
            targets.Add(task.maxProgress);
        }
        Assert.Subset(new HashSet<int> { 10, 20, 30, 40, 50 }, targets);
        // A fixed level would give a single target. Three different ones are enough, since random
        // draws need not hit all five.
        Assert.True(targets.Count > 2, "targets drawn: " + string.Join(",", targets));
    }

    [Theory]
    [InlineData(EnumTaskType.OpenArena, "", "", false)]
    [InlineData(EnumTaskType.OpenCloth, "helm", "", true)]
    [InlineData(EnumTaskType.OpenCloth, "helm,glove", "", false)]
    [InlineData(EnumTaskType.OpenCharacters, "", "a", true)] // the always-owned fighter is not counted twice
    [InlineData(EnumTaskType.OpenCharacters, "", "b", false)]
    public void KindsThatCannotBeCompletedLeaveThePoolAndStayOutOfTheRefill(EnumTaskType kind, string clothes, string skins, bool drawable)
    {
        using var rig = new TasksRig(settings: TasksRig.Table(kind, EnumTaskType.Wins));
        // Removing empty entries turns "" into an empty list instead of a list with one empty id.
        rig.Shop.openedClothes = [.. clothes.Split(',', System.StringSplitOptions.RemoveEmptyEntries)];
        rig.Shop.boughtSkins = [.. skins.Split(',', System.StringSplitOptions.RemoveEmptyEntries)];
        // Putting the kind in the pool by hand makes the first draw drop it if it cannot be
        // completed; the later draws go through the refill, where it must not come back.
        rig.Tasks.tasksPool.Add(kind);

        var drawn = Enumerable.Range(0, 4).Select(_ => rig.Tasks.GenerateTaskData()!.type).ToList();

        Assert.Equal(drawable, drawn.Contains(kind));
        Assert.Contains(EnumTaskType.Wins, drawn);
    }

    [Fact]
    public void WithNoKindThatCanBeCompletedNoTaskIsAddedAndNothingThrows()
    {
        var settings = TasksRig.Table(EnumTaskType.OpenArena, EnumTaskType.OpenCloth);
        settings.availableTasks = [.. settings.availableTasks, (EnumTaskType)99]; // a kind without settings
        using var log = Log.Capture();
        using var rig = new TasksRig(settings: settings);
        rig.Shop.openedClothes = ["helm", "glove"];
        rig.Tasks.taskLevel = 2;

        Assert.Null(rig.Tasks.GenerateTaskData());
        // The second call meets whatever state the first failed draw left behind.
        Assert.Null(rig.Tasks.GenerateTaskData());

        Assert.Empty(rig.Tasks.tasksDatas);
        Assert.Equal(2, rig.Tasks.taskLevel);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void CompletingTheCurrentTasksSetsEachToAHundredWhateverItsTarget()
    {
        using var rig = new TasksRig();
        rig.Give(30, EnumTaskType.Wins);
        rig.Give(150, EnumTaskType.Plays);
        var raised = new List<EnumTaskType>();
        rig.Tasks.OnTaskProgressSet += t => raised.Add(t.type);

        rig.Tasks.CompleteCurrentTasks();

        // The fixed 100 passes the target of 30 but falls short of 150, so the second task stays
        // unfinished.
        Assert.Equal([100, 100], rig.Tasks.tasksDatas.Select(t => t.progress));
        Assert.Equal([EnumTaskType.Wins, EnumTaskType.Plays], raised);
        Assert.True(rig.Task(EnumTaskType.Plays).progress < rig.Task(EnumTaskType.Plays).maxProgress);
    }
}

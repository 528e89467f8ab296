using System;
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The hub of the rotating tasks: the active tasks, the pool of kinds still to draw in this cycle, the
/// difficulty level, the moment of the last refresh for an ad and the panel's flag, with an event for each
/// change. Generation, progress, persistence and the panel live in their own logics.
/// </summary>
/// <remarks>
/// It lives in the game scene beside its panel; its state comes from the record each time the scene starts.
/// </remarks>
public sealed class TasksFeature : Initable
{
    /// <summary>Raised by the start; the panel builds its cards on it.</summary>
    public event Action? OnInit;

    /// <summary>The panel opened or closed (raised by every assignment of <see cref="IsViewActive"/>).</summary>
    public event Action? OnIsViewActiveSet;

    /// <summary>A task's progress changed.</summary>
    public event Action<TaskData>? OnTaskProgressSet;

    /// <summary>A task was appended to <see cref="tasksDatas"/>.</summary>
    public event Action? OnTaskDataAdded;

    /// <summary>A progress report of a kind, raised for every report whether or not a task has the kind.</summary>
    public event Action<EnumTaskType, int>? OnTryAddTaskProgress;

    /// <summary>A task's reward was collected.</summary>
    public event Action<EnumTaskType>? OnTaskCollected;

    /// <summary>An unfinished task was swapped by a refresh: the old task, then the one that took its place.</summary>
    public event Action<TaskData, TaskData>? OnTaskReplaced;

    /// <summary>The generator's slot, filled while the generation logic is enabled.</summary>
    public Func<TaskData?>? OnGenerateTaskData;

    public TasksSettings settings = new();
    public TasksViewRefs? tasksView;
    public OpenTasksBtnViewRefs? openTasksBtnView;

    /// <summary>The active tasks in slot order; collected ones stay until their cards go.</summary>
    public List<TaskData> tasksDatas = new();

    /// <summary>The kinds still to be drawn in the current cycle of the pool.</summary>
    public List<EnumTaskType> tasksPool = new();

    /// <summary>The difficulty level; grows by 1 each time the pool is refilled (a new player starts at 0).</summary>
    public int taskLevel;

    /// <summary>The moment of the last refresh for an ad, as UTC ticks of 100 ns; 0 for never.</summary>
    public long lastTaskRefreshTicks;

    /// <summary>Some active task is not yet complete; set by the panel's refresh.</summary>
    public bool hasInProgressTask;

    private bool _isViewActive;

    public bool IsViewActive
    {
        get => _isViewActive;
        set
        {
            _isViewActive = value;
            OnIsViewActiveSet.SafeInvoke();
        }
    }

    /// <summary>A refresh for an ad would be refused now.</summary>
    public bool IsAdRefreshOnCooldown => GetTasksRefreshTime() > 0;

    public override void Init()
    {
        base.Init();
        OnInit.SafeInvoke();
    }

    public void AddTaskData(TaskData data)
    {
        tasksDatas.Add(data);
        OnTaskDataAdded.SafeInvoke();
    }

    /// <summary>A new task from the generator, already appended; null when no generator is there or no kind can be drawn.</summary>
    public TaskData? GenerateTaskData()
    {
        if (OnGenerateTaskData is not { } generate) return null;
        try
        {
            return generate();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }

    public void SetTaskProgress(TaskData data, int progress)
    {
        data.progress = progress;
        OnTaskProgressSet.SafeInvoke(data);
    }

    public void AddTaskProgress(TaskData data, int delta)
    {
        data.progress += delta;
        OnTaskProgressSet.SafeInvoke(data);
    }

    /// <summary>Only reports the progress of a kind; the progress logic decides which task takes it.</summary>
    public void TryAddTaskProgress(EnumTaskType kind, int progress) => OnTryAddTaskProgress.SafeInvoke(kind, progress);

    public void CallTaskCollected(EnumTaskType kind) => OnTaskCollected.SafeInvoke(kind);

    /// <summary>
    /// The seconds left before the next refresh for an ad, within [0, the cooldown]: a stored moment in the future
    /// (the clock set back) waits one cooldown at most.
    /// </summary>
    public float GetTasksRefreshTime() => RefreshTimeLeft(lastTaskRefreshTicks, Engine.Clock.GetUtcNow().UtcTicks,
        settings.tasksRefreshCooldownInHours);

    /// <summary>The seconds left of a cooldown of the given hours that began at one moment, seen from another (UTC ticks).</summary>
    public static float RefreshTimeLeft(long refreshedTicks, long nowTicks, float cooldownInHours)
    {
        var cooldown = Math.Max(0.0, cooldownInHours * 3600.0);
        if (refreshedTicks <= 0) return 0;
        var elapsed = (nowTicks - refreshedTicks) / (double)TimeSpan.TicksPerSecond;
        return (float)Math.Clamp(cooldown - elapsed, 0.0, cooldown);
    }

    /// <summary>Starts the cooldown of the refresh for an ad now.</summary>
    public void MarkRefreshed() => lastTaskRefreshTicks = Engine.Clock.GetUtcNow().UtcTicks;

    /// <summary>
    /// Swaps every task that is neither collected nor complete for a new one in the same slot; complete and
    /// collected tasks stay. The panel gives the new tasks to the old ones' cards.
    /// </summary>
    public void RegenerateTasks()
    {
        for (var i = 0; i < tasksDatas.Count; i++)
        {
            var old = tasksDatas[i];
            if (old.collected || old.progress >= old.maxProgress) continue;
            tasksDatas.RemoveAt(i);
            var fresh = GenerateTaskData();
            if (fresh == null)
            {
                tasksDatas.Insert(i, old);
                continue;
            }
            // The generator appends; the new task takes the old one's slot.
            tasksDatas.Remove(fresh);
            tasksDatas.Insert(i, fresh);
            OnTaskReplaced.SafeInvoke(old, fresh);
        }
    }

    /// <summary>The "ct" command: every task gets progress 100, whatever its target.</summary>
    public void CompleteCurrentTasks()
    {
        foreach (var task in tasksDatas) SetTaskProgress(task, 100);
    }
}

namespace Knockabout.Settings;

/// <summary>The rotating tasks: the kinds they may have, each kind's settings, how many run at once and the panel's timings.</summary>
public sealed class TasksSettings
{
    /// <summary>The kinds tasks may have, in the order they refill the pool.</summary>
    public EnumTaskType[] availableTasks = [];

    public TaskSettings[] tasks = [];

    /// <summary>The tasks a player who has none is given.</summary>
    public int activeTasksCount;

    /// <summary>Seconds of game time before the task that replaces a collected one shows.</summary>
    public float newTaskAppearDelay;

    /// <summary>Seconds of game time before a collected task's card hides.</summary>
    public float collectedTaskDisappearDelay;

    /// <summary>The wait after a refresh for an ad before the next one.</summary>
    public float tasksRefreshCooldownInHours;

    /// <summary>The first settings entry of a kind; null for a kind with none.</summary>
    public TaskSettings? Find(EnumTaskType type)
    {
        foreach (var entry in tasks)
            if (entry.type == type) return entry;
        return null;
    }
}

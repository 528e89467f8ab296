/*
 * Forwards console commands to the task hub, resolved anew on each call rather than kept.
 */
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>The tasks' console commands; they act only in debug mode.</summary>
public static class TasksDebugCommands
{
    [DebugCommand("tasks", "Regenerates tasks")]
    public static void Tasks() => Hub()?.RegenerateTasks();

    /// <summary>
    /// Sets progress to 100, so a task with a higher target stays unfinished.
    /// </summary>
    [DebugCommand("ct", "Complete current tasks")]
    public static void CompleteTasks() => Hub()?.CompleteCurrentTasks();

    private static TasksFeature? Hub()
    {
        // Outside debug mode the command ends silently; only a missing hub logs a warning.
        if (DebugSettings.DebugEngine() is not { } engine) return null;
        var hub = DIContainer.Resolve<TasksFeature>(engine);
        if (hub == null) Log.Warning("There are no tasks");
        return hub;
    }
}

using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Keeps the tasks in the save record: the pool, the level, the moment of the last refresh and the tasks not yet
/// collected (a collected task is never stored). Every progress and every collection asks for a write.
/// </summary>
/// <remarks>
/// The stored tasks are outside input: a kind without settings, a collected task or one without a target is
/// dropped at load, and the level is never below 0.
/// </remarks>
public sealed class TasksSaveAndLoadDataLogic : SaveAndLoadDataLogic
{
    [SimpleInject] private TasksFeature _tasks = null!;
    [SimpleInject] private AdsFeature _ads = null!;

    private System.Action<TaskData>? _onProgress;
    private System.Action<EnumTaskType>? _onCollected;

    protected override void OnEnable()
    {
        // Progress made by a watched ad is written with the ad's reward, half a second after the game resumes.
        _onProgress ??= _ =>
        {
            if (!_ads.isWatchingReward) RequestSave();
        };
        _onCollected ??= _ => RequestSave();
        _tasks.OnTaskProgressSet += _onProgress;
        _tasks.OnTaskCollected += _onCollected;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        _tasks.OnTaskProgressSet -= _onProgress;
        _tasks.OnTaskCollected -= _onCollected;
        base.OnDisable();
    }

    protected override void LoadFrom(StoredData data)
    {
        _tasks.tasksPool.Clear();
        foreach (var kind in data.tasksPool ?? [])
            if (_tasks.settings.Find(kind) != null) _tasks.tasksPool.Add(kind);
        _tasks.tasksDatas.Clear();
        foreach (var task in data.tasks ?? [])
        {
            if (task == null) continue;
            if (task.collected || task.maxProgress < 1 || _tasks.settings.Find(task.type) == null)
            {
                Log.Warning("A stored task was dropped: " + task.type);
                continue;
            }
            _tasks.tasksDatas.Add(task);
        }
        _tasks.taskLevel = System.Math.Max(0, data.taskLevel);
        _tasks.lastTaskRefreshTicks = System.Math.Max(0, data.lastTaskRefreshTicks);
    }

    protected override void SaveInto(StoredData data)
    {
        data.tasksPool = [.. _tasks.tasksPool];
        data.tasks = _tasks.tasksDatas.FindAll(task => !task.collected);
        data.taskLevel = _tasks.taskLevel;
        data.lastTaskRefreshTicks = _tasks.lastTaskRefreshTicks;
    }
}

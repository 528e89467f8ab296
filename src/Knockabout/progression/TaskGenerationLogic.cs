using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Draws new tasks from the pool of kinds: kinds that cannot be completed leave the pool, a dry pool refills
/// from the settings and raises the difficulty level, and the level picks each kind's target and reward.
/// </summary>
public sealed class TaskGenerationLogic : Component
{
    [SimpleInject] private TasksFeature _tasks = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    private System.Func<TaskData?>? _generate;
    private readonly HashSet<string> _owned = new();

    protected override void OnEnable()
    {
        _generate ??= GenerateTaskData;
        _tasks.OnGenerateTaskData = _generate;
    }

    protected override void OnDisable()
    {
        if (_tasks.OnGenerateTaskData == _generate) _tasks.OnGenerateTaskData = null;
    }

    /// <summary>A new task, appended to the active ones; null when no kind can be completed now.</summary>
    public TaskData? GenerateTaskData()
    {
        var pool = _tasks.tasksPool;
        pool.RemoveAll(kind => !CanDraw(kind));
        if (pool.Count == 0)
        {
            // Every completable kind goes back in, less one of each listed task's kind, so no two tasks on the
            // panel share a kind (the second would never move: progress goes to the first). Collected tasks
            // still waiting for their cards to go could take the last kinds: then only the open ones count, and
            // failing that every kind comes back.
            Refill(pool, LeaveOut.ListedKinds);
            if (pool.Count == 0) Refill(pool, LeaveOut.OpenKinds);
            if (pool.Count == 0) Refill(pool, LeaveOut.None);
            if (pool.Count == 0)
            {
                Log.Warning("No task kind can be completed now; no task is added");
                return null;
            }
            _tasks.taskLevel++;
        }
        var drawn = pool[RandomHelper.Random(pool.Count)];
        pool.Remove(drawn);
        var settings = _tasks.settings.Find(drawn)!;
        var index = LevelIndex(_tasks.taskLevel, settings.maxProgresses.Length);
        var reward = index < settings.moneyRewards.Length ? settings.moneyRewards[index] : 0;
        var data = new TaskData(drawn, settings.maxProgresses[index], reward);
        _tasks.AddTaskData(data);
        return data;
    }

    private enum LeaveOut { ListedKinds, OpenKinds, None }

    /// <summary>The completable kinds in settings order, less one of each listed (or only each open) task's kind.</summary>
    private void Refill(List<EnumTaskType> pool, LeaveOut leaveOut)
    {
        pool.Clear();
        foreach (var kind in _tasks.settings.availableTasks)
            if (CanDraw(kind)) pool.Add(kind);
        if (leaveOut == LeaveOut.None) return;
        foreach (var listed in _tasks.tasksDatas)
            if (leaveOut == LeaveOut.ListedKinds || !listed.collected) pool.Remove(listed.type);
    }

    // A kind without settings or targets would give a task nobody can show; it is left out like a finished one.
    private bool CanDraw(EnumTaskType kind) => IsTaskCanBeCompleted(kind) && _tasks.settings.Find(kind) is { maxProgresses.Length: > 0 };

    /// <summary>The index of a level's target and reward: level 1 is index 0; past the arrays a random index of them.</summary>
    public static int LevelIndex(int taskLevel, int levels)
    {
        var index = System.Math.Max(0, taskLevel - 1);
        return index < levels ? index : RandomHelper.Random(levels);
    }

    /// <summary>Arenas all count as open, so opening one never completes; clothes and fighters only while some are still closed.</summary>
    public bool IsTaskCanBeCompleted(EnumTaskType kind)
    {
        if (kind == EnumTaskType.OpenArena) return false;
        if (kind == EnumTaskType.OpenCloth)
            return CountDistinct(_shop.openedClothes, _shop.settings.alwaysOpenedClothIds) < _characters.settings.clothes.Length;
        if (kind == EnumTaskType.OpenCharacters)
            return CountDistinct(_shop.boughtSkins, _shop.settings.alwaysOwnedCharacterIds) < _characters.settings.characters.Length;
        return true;
    }

    private int CountDistinct(List<string> earned, List<string> always)
    {
        _owned.Clear();
        _owned.UnionWith(earned);
        _owned.UnionWith(always);
        return _owned.Count;
    }
}

using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Feeds the achievements: every task progress of a kind whose levels copy the task stream, and at the end of each
/// battle the wins in a row (one more after a win, back to 0 after a loss) and then the player's kills.
/// </summary>
public sealed class AchievementsProgressLogic : Component
{
    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private TasksFeature _tasks = null!;

    protected override void OnEnable()
    {
        _levels.OnStateSet += OnStateSet;
        _tasks.OnTryAddTaskProgress += OnTryAddTaskProgress;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= OnStateSet;
        _tasks.OnTryAddTaskProgress -= OnTryAddTaskProgress;
    }

    /// <summary>A progress report of a task kind; only levels that copy the task stream take it.</summary>
    private void OnTryAddTaskProgress(EnumTaskType type, int amount)
    {
        var data = _achievements.GetAvailableAchievementDataByTaskType(type);
        if (data != null && data.copyTaskLogic) _achievements.AddAchievementProgress(data, amount);
    }

    private void OnStateSet()
    {
        if (_levels.state != EnumLevelState.LevelComplete) return;
        var inARow = _achievements.GetAvailableAchievementDataByTaskType(EnumTaskType.WinsInARow);
        if (_levels.lastLevelWon) _achievements.AddAchievementProgress(inARow, 1);
        else _achievements.SetAchievementProgress(inARow, 0);
        var kills = _characters.player.Exists() ? _characters.player!.killsCount : 0;
        _achievements.AddAchievementProgress(_achievements.GetAvailableAchievementDataByTaskType(EnumTaskType.Kills), kills);
    }
}

using Knockabout.Content.Screens;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>
/// The rotating tasks the game ships with: three at a time, a four-hour wait between refreshes for an ad, and
/// each kind's targets and coin rewards over five difficulty levels.
/// </summary>
/// <remarks>
/// Opening an arena is left out: every arena is open, so such a task could never be completed.
/// </remarks>
public static class TasksTable
{
    public static TasksSettings Create()
    {
        var tasks = new TaskSettings[]
        {
            Kind(EnumTaskType.Wins, [3, 5, 8, 12, 16], [150, 250, 400, 600, 800]),
            Kind(EnumTaskType.Plays, [3, 5, 8, 12, 16], [100, 160, 250, 380, 500]),
            Kind(EnumTaskType.Kills, [5, 10, 15, 25, 40], [150, 250, 350, 550, 800]),
            Kind(EnumTaskType.WinsInARow, [2, 3, 4, 5, 6], [200, 320, 450, 600, 800]),
            Kind(EnumTaskType.KillsPerFight, [1, 2, 3, 5, 7], [150, 260, 380, 600, 850]),
            Kind(EnumTaskType.MinHitsPerFight, [2, 3, 5, 7, 10], [120, 180, 300, 420, 600]),
            Kind(EnumTaskType.MinMoneyPerFight, [1, 2, 3, 5, 7], [150, 250, 380, 600, 850]),
            Kind(EnumTaskType.WatchAd, [1, 2, 3, 4, 5], [100, 180, 260, 340, 420]),
            Kind(EnumTaskType.MultiHits, [3, 5, 8, 12, 16], [150, 240, 360, 520, 700]),
            Kind(EnumTaskType.WinsWith1Cloth, [1, 2, 3, 5, 7], [150, 250, 380, 600, 850]),
            Kind(EnumTaskType.OpenCloth, [1, 1, 2, 2, 3], [200, 250, 450, 500, 750]),
            Kind(EnumTaskType.OpenCharacters, [1, 1, 1, 2, 2], [250, 300, 350, 650, 700]),
        };
        var kinds = new EnumTaskType[tasks.Length];
        for (var i = 0; i < tasks.Length; i++) kinds[i] = tasks[i].type;
        return new TasksSettings
        {
            availableTasks = kinds,
            tasks = tasks,
            activeTasksCount = 3,
            newTaskAppearDelay = 0.6f,
            collectedTaskDisappearDelay = 0.3f,
            tasksRefreshCooldownInHours = 4f,
        };
    }

    /// <summary>The sprite of a kind's icon (registered by the panel).</summary>
    public static string IconOf(EnumTaskType kind) => kind switch
    {
        EnumTaskType.Plays or EnumTaskType.WatchAd => TasksPanel.Play,
        EnumTaskType.Kills or EnumTaskType.KillsPerFight => TasksPanel.Skull,
        EnumTaskType.MultiHits or EnumTaskType.MinHitsPerFight => TasksPanel.Fist,
        EnumTaskType.MinMoneyPerFight => BattleLoopSprites.Coin,
        EnumTaskType.X5 or EnumTaskType.MaxLevel => TasksPanel.Star,
        EnumTaskType.OpenCloth or EnumTaskType.WinsWith1Cloth or EnumTaskType.WinsWith2Clothes => LobbyIcons.Helm,
        EnumTaskType.OpenCharacters => LobbyIcons.Fighter,
        _ => LobbyIcons.Trophy,
    };

    /// <summary>The term of a kind's text.</summary>
    public static string TermOf(EnumTaskType kind) => "task_" + kind.ToString().ToLowerInvariant();

    private static TaskSettings Kind(EnumTaskType kind, int[] targets, int[] rewards) => new()
    {
        type = kind,
        icon = IconOf(kind),
        localizedTextKey = TermOf(kind),
        maxProgresses = targets,
        moneyRewards = rewards,
    };
}

using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>
/// The shipped achievements: five levels per task kind where the game has room for them, the kills counted at the end
/// of each battle, the wins in a row unlocked whole. Ids on the desktop's games service are "local_" and the name.
/// </summary>
public static class AchievementsTable
{
    public const string IdPrefix = "local_";

    private static readonly int[] Few = [1, 5, 15, 40, 100];
    private static readonly int[] Many = [5, 25, 75, 200, 500];

    public static AchievementsSettings Create()
    {
        var settings = new AchievementsSettings();
        var tasks = settings.achievementTasks;
        tasks.Add(Family(EnumTaskType.Kills, [10, 50, 150, 400, 1000], copyTaskLogic: false));
        tasks.Add(Family(EnumTaskType.Wins, Many));
        tasks.Add(Family(EnumTaskType.Plays, [10, 50, 150, 400, 1000]));
        tasks.Add(Family(EnumTaskType.WinsInARow, [2, 3, 5, 7, 10], copyTaskLogic: false, incremental: false));
        tasks.Add(Family(EnumTaskType.WinsWithOnlyLastStandingEnemyHitted, Few));
        tasks.Add(Family(EnumTaskType.WinsAfterRevive, Few));
        tasks.Add(Family(EnumTaskType.WinsWithBoost, Few));
        tasks.Add(Family(EnumTaskType.WinsWith1Cloth, Few));
        tasks.Add(Family(EnumTaskType.WinsWith2Clothes, Few));
        tasks.Add(Family(EnumTaskType.X5, Few));
        tasks.Add(Family(EnumTaskType.WatchAd, Many));
        tasks.Add(Family(EnumTaskType.MultiHits, Many));
        tasks.Add(Family(EnumTaskType.KillsPerFight, Few));
        tasks.Add(Family(EnumTaskType.MinHitsPerFight, Few));
        tasks.Add(Family(EnumTaskType.MinMoneyPerFight, Few));
        tasks.Add(Family(EnumTaskType.MaxLevel, Few));
        // As many levels as the game has fighters past the first, clothes and arenas past the first to open.
        tasks.Add(Family(EnumTaskType.OpenCharacters, [1, 3, 5, 8, 12]));
        tasks.Add(Family(EnumTaskType.OpenCloth, [1, 2, 3, 5, 7]));
        tasks.Add(Family(EnumTaskType.OpenArena, [1, 2, 3, 4]));
        AchievementsAuthoring.ConvertAchievementTasks(settings);
        AchievementsAuthoring.ResetAchievementsAtGameServices(settings, IdPrefix);
        return settings;
    }

    private static AchievementTaskSettings Family(EnumTaskType type, int[] targets, bool copyTaskLogic = true, bool incremental = true) => new()
    {
        type = type,
        icon = Icon(type),
        localizedTextKey = "achievement_" + type.ToString().ToLowerInvariant(),
        maxProgresses = [.. targets],
        copyTaskLogic = copyTaskLogic,
        incremental = incremental,
    };

    private static string Icon(EnumTaskType type) => type switch
    {
        EnumTaskType.OpenCharacters => Screens.LobbyIcons.Fighter,
        EnumTaskType.OpenCloth or EnumTaskType.WinsWith1Cloth or EnumTaskType.WinsWith2Clothes => Screens.LobbyIcons.Helm,
        EnumTaskType.Wins or EnumTaskType.WinsInARow or EnumTaskType.Plays => Screens.LobbyIcons.Trophy,
        _ => Screens.AchievementIcons.Medal,
    };
}

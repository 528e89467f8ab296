/*
 * Opens the games service's screens, repeats the import of older progress and logs the service's
 * achievement list, from the console. Each command first needs the debug engine, asked for
 * directly or through AchievementDebugCommands.Achievements(), and does nothing without it. The
 * import and the reading of the list are left to SubmitAchievementsWithPlayerDataLogic; the
 * commands only gather what it needs and log what comes back.
 */
using System.Text;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Progression;

/// <summary>The games service's console commands of the achievements and the leaderboard; they act only in debug mode.</summary>
public static class AchievementSubmissionDebugCommands
{
    [DebugCommand("ach", "Complete test ach")]
    public static void ShowAchievementsScreen()
    {
        if (DebugSettings.DebugEngine() is { } engine) LocalGamesService.Of(engine).ShowAchievements();
    }

    [DebugCommand("leader", "Complete test ach")]
    public static void ShowLeaderboardsScreen()
    {
        if (DebugSettings.DebugEngine() is { } engine) LocalGamesService.Of(engine).ShowLeaderboards();
    }

    /// <summary>Runs the import of older progress again, each family still under its own condition.</summary>
    [DebugCommand("achData", "submit saved data")]
    public static void SubmitSavedData()
    {
        if (DebugSettings.DebugEngine() is not { } engine) return;
        // The import needs all four features; if one does not resolve, the command returns before
        // importing anything, without a message.
        if (DIContainer.Resolve<AchievementFeature>(engine) is not { } achievements
            || DIContainer.Resolve<ShopFeature>(engine) is not { } shop
            || DIContainer.Resolve<LevelsFeature>(engine) is not { } levels
            || DIContainer.Resolve<SaveAndLoadDataFeature>(engine) is not { } save) return;
        SubmitAchievementsWithPlayerDataLogic.ImportOlderProgress(achievements, shop, levels, save.data);
    }

    [DebugCommand("showsach", "Show service achievements data")]
    public static void ShowServiceAchievements()
    {
        if (AchievementDebugCommands.Achievements() is not { } achievements) return;
        // The list is logged from the callback, once the read has reported its result; after a
        // failed read nothing is logged here, so entries held from before are not shown as fresh.
        SubmitAchievementsWithPlayerDataLogic.ReadServiceAchievements(achievements, ok =>
        {
            if (!ok) return;
            var text = new StringBuilder("SERVICE ACHIEVEMENTS DATA \n ");
            // Invariant formatting keeps the numbers the same under any system culture.
            foreach (var a in achievements.serviceAchievements)
                text.Append(System.FormattableString.Invariant($"SACH : {a.name} with id :{a.id} | percent : {a.percentCompleted} | state : {a.completed}\n"));
            Log.Info(text.ToString());
        });
    }
}

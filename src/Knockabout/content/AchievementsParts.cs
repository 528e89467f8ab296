using Knockabout.Content.Screens;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Content;

/// <summary>
/// The achievements of the game scene: the hub with the shipped levels, the logics that feed, keep and send them, and
/// the games service's screens with the lobby buttons that open them.
/// </summary>
public static class AchievementsParts
{
    /// <summary>Call once the lobby is built: its buttons go on the lobby's canvas.</summary>
    public static AchievementFeature Build(SceneObject root, SceneObject logics, LevelsSceneRefs levelsRefs)
    {
        var hub = root.Engine.CreateObject("Achievements", root).AddComponent<AchievementFeature>();
        hub.settings = AchievementsTable.Create();
        logics.AddComponent<AchievementsSaveLoadLogic>();
        logics.AddComponent<AchievementsProgressLogic>();
        logics.AddComponent<SubmitAchievementsWithPlayerDataLogic>();
        logics.AddComponent<LeaderBoardSumbitScoreLogic>();
        AchievementsScreen.Build(root, hub, levelsRefs);
        logics.AddComponent<LeaderBoardBtnLogic>();
        logics.AddComponent<GamesServiceButtonsViewLogic>();
        logics.AddComponent<AchievementsViewLogic>();
        logics.AddComponent<LeaderboardViewLogic>();
        logics.AddComponent<AchievementChimeLogic>();
        return hub;
    }
}

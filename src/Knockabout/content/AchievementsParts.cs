using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Content;

/// <summary>The achievements of the game scene: the hub with the shipped levels, and the logics that feed, keep and send them.</summary>
public static class AchievementsParts
{
    public static AchievementFeature Build(SceneObject root, SceneObject logics)
    {
        var hub = root.Engine.CreateObject("Achievements", root).AddComponent<AchievementFeature>();
        hub.settings = AchievementsTable.Create();
        logics.AddComponent<AchievementsSaveLoadLogic>();
        logics.AddComponent<AchievementsProgressLogic>();
        logics.AddComponent<SubmitAchievementsWithPlayerDataLogic>();
        logics.AddComponent<LeaderBoardSumbitScoreLogic>();
        logics.AddComponent<LeaderBoardBtnLogic>();
        return hub;
    }
}

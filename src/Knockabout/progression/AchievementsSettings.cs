using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The achievements: the families as authored, the level records made from them (the templates every run starts
/// from, see <see cref="AchievementsAuthoring"/>) and the games service's list of ids.
/// </summary>
public sealed class AchievementsSettings
{
    public GameServicesSettings gameServicesSettings = new();
    public List<AchievementTaskSettings> achievementTasks = new();
    public List<AchievementTaskData> achievementTasksDatas = new();

    /// <summary>The family's authored settings; none for a kind without achievements.</summary>
    public AchievementTaskSettings? TaskSettings(EnumTaskType type)
    {
        foreach (var task in achievementTasks)
            if (task.type == type) return task;
        return null;
    }
}

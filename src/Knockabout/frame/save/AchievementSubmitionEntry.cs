using Knockabout.Settings;

namespace Knockabout.Frame.Save;

/// <summary>An achievement report still owed to the games service.</summary>
public sealed class AchievementSubmitionEntry
{
    public AchievementNames achievementName;
    public int steps;
    public bool incremental;
}

namespace Knockabout.Platform.Services;

/// <summary>The stored progress of one achievement.</summary>
internal sealed class GamesAchievementState
{
    public string id = "";
    public int currentSteps;
    public bool unlocked;
    public long lastReportedUnixMilliseconds;
}

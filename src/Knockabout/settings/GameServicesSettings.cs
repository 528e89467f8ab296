using System.Collections.Generic;

namespace Knockabout.Settings;

/// <summary>The games service's list of the game's achievements and its leaderboard's id.</summary>
public sealed class GameServicesSettings
{
    public List<GameServiceAchievementSettings> achievements = new();

    /// <summary>The platform id of the wins leaderboard.</summary>
    public string topWinnerLeaderboardId = "local_TopWinner";

    /// <summary>The platform id of an achievement by its name; empty when the list does not hold it.</summary>
    public string IdOf(string name)
    {
        foreach (var achievement in achievements)
            if (achievement.name == name) return achievement.idGoogle;
        return "";
    }

    /// <summary>The name of an achievement by its platform id; "NONE" when the list does not hold it.</summary>
    public string NameOf(string id)
    {
        foreach (var achievement in achievements)
            if (achievement.idGoogle == id) return achievement.name;
        return nameof(AchievementNames.NONE);
    }
}

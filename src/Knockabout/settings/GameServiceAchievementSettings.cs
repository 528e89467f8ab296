namespace Knockabout.Settings;

/// <summary>One achievement as the games service knows it: the game's name for it and the platforms' ids.</summary>
public sealed class GameServiceAchievementSettings
{
    /// <summary>The achievement's name, an <see cref="AchievementNames"/> name.</summary>
    public string name = "";
    public string idGoogle = "";
    public string idIos = "";
    public string storeName = "";
}

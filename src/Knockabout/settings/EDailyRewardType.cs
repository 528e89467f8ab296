namespace Knockabout.Settings;

/// <summary>What one day of the daily reward calendar pays.</summary>
public enum EDailyRewardType
{
    Money = 0,
    Skin = 1,
}

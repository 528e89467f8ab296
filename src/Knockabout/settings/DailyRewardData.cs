namespace Knockabout.Settings;

/// <summary>One day of the daily reward calendar: coins, or a fighter on a character day.</summary>
public sealed class DailyRewardData
{
    /// <summary>"Day n", for whoever reads the settings; the game does not show it.</summary>
    public string dayNumber = "";

    public EDailyRewardType rewardType;
    public int moneyReward;

    /// <summary>The fighter's id on a character day.</summary>
    public string character = "";
}

namespace Knockabout.Settings;

/// <summary>One reward of a hero path step; the settings and the save share this record.</summary>
public sealed class HeroPathStepReward
{
    public bool recieved;
    public EHeroPathRewardType rewardType;
    public string arenaID = "";
    public string characterSkinID = "";
    public string equipmentID = "";
    public int moneyReward;
}

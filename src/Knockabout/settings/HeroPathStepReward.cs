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

    public bool IsRewardExist => rewardType != EHeroPathRewardType.None;

    /// <summary>A fresh, unclaimed copy of what this reward pays.</summary>
    public HeroPathStepReward Unclaimed() => new()
    {
        rewardType = rewardType,
        moneyReward = moneyReward,
        arenaID = arenaID ?? "",
        characterSkinID = characterSkinID ?? "",
        equipmentID = equipmentID ?? "",
    };

    /// <summary>
    /// Whether a saved reward stands for this one: the same coins when both pay coins, else the same fighter,
    /// arena or cloth when both name one, tested in that order.
    /// </summary>
    public bool SamePayoutAs(HeroPathStepReward other) =>
        (moneyReward != 0 && other.moneyReward != 0 && moneyReward == other.moneyReward)
        || SameId(characterSkinID, other.characterSkinID)
        || SameId(arenaID, other.arenaID)
        || SameId(equipmentID, other.equipmentID);

    private static bool SameId(string? a, string? b) => !string.IsNullOrEmpty(a) && a == b;
}

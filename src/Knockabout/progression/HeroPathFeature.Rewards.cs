using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

public sealed partial class HeroPathFeature
{
    public const string moneyCategory = "Hero_Path";

    /// <summary>
    /// Pays one reward of a stored step by the fields it fills: coins, arena, cloth, fighter, in that order. A
    /// reward already paid pays nothing again and raises nothing, whatever calls it; only its arena is unlocked
    /// again, so an arena locked in the records since still opens. A reward of no stored step is an error.
    /// </summary>
    public void AddReward(HeroPathStepReward stepReward, bool saveAfterRecieve)
    {
        var step = StepHolding(stepReward);
        if (step == null)
        {
            Log.Error("Cannot give reward, no data in settings");
            return;
        }
        if (stepReward.recieved)
        {
            UnlockArenaOf(stepReward);
            if (saveAfterRecieve) _saveAndLoad.TrySaveData();
            return;
        }
        stepReward.recieved = true;
        if (stepReward.moneyReward > 0) _shop.AddMoney(stepReward.moneyReward, moneyCategory, step.stepName ?? "");
        UnlockArenaOf(stepReward);
        if (!string.IsNullOrEmpty(stepReward.equipmentID)) _shop.OpenCloth(stepReward.equipmentID);
        if (!string.IsNullOrEmpty(stepReward.characterSkinID)) _shop.AddBoughtSkin(stepReward.characterSkinID);
        OnHeroPathRewardRecieved.SafeInvoke(stepReward);
        if (saveAfterRecieve) _saveAndLoad.TrySaveData();
    }

    /// <summary>
    /// Paid, or owned anyway: a cloth already opened, a fighter already owned. An arena reward always counts
    /// (every arena is playable); coins count only once paid.
    /// </summary>
    public bool IsRewardRecieved(HeroPathStepReward reward) => reward.recieved || reward.rewardType switch
    {
        EHeroPathRewardType.Equipment => _shop.IsClothOpened(reward.equipmentID),
        EHeroPathRewardType.Skin => _shop.IsCharacterOwned(reward.characterSkinID),
        EHeroPathRewardType.Arena => true,
        _ => false,
    };

    /// <summary>The arena's record is unlocked; false for an arena without a record.</summary>
    public bool IsArenaRecieved(string arenaID)
    {
        foreach (var record in _levels.levelStoredDatas)
            if (record.id == arenaID) return record.unlocked;
        return false;
    }

    private void UnlockArenaOf(HeroPathStepReward reward)
    {
        if (!string.IsNullOrEmpty(reward.arenaID)) _levels.UnlockLevel(reward.arenaID);
    }

    // The reward is found by identity: the screen's views and the save hold these very objects.
    private HeroPathStepStoredData? StepHolding(HeroPathStepReward reward)
    {
        foreach (var step in heroPathSteps)
            foreach (var held in step.rewards)
                if (ReferenceEquals(held, reward)) return step;
        return null;
    }
}

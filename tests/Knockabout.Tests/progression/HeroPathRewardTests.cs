/*
 * Checks paying out a reward and asking whether one counts as received. AddReward takes a reward
 * object held by a stored step, pays what its fields name, marks it and raises events, which the
 * rig writes to its journal in the order they come. The tests read that journal with the shop, the
 * level records and the pending save flag, so both the effects and their order are fixed.
 */
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

public class HeroPathRewardTests
{
    [Fact]
    public void ARewardPaysEveryFieldItFillsInOrderThenTellsAndSaves()
    {
        using var rig = new HeroPathRig();
        // The first bronze reward has the Money type and 10 coins. Filling the other ids shows
        // that the payout follows the filled fields and not the type.
        var reward = rig.Stored("bronze").rewards[0];
        reward.arenaID = "arena_one";
        reward.equipmentID = "helm_bucket";
        reward.characterSkinID = "duke";

        rig.HeroPath.AddReward(reward, saveAfterRecieve: true);

        // The received event comes last, so its listeners find everything already paid.
        Assert.Equal(["money 10 Hero_Path bronze", "arena", "cloth", "skin", "recieved"], rig.Journal);
        Assert.True(reward.recieved);
        Assert.True(rig.Levels.levelStoredDatas[0].unlocked);
        Assert.Contains("helm_bucket", rig.Shop.openedClothes);
        Assert.Contains("duke", rig.Shop.boughtSkins);
        Assert.True(rig.Save.IsSavePending);
    }

    [Fact]
    public void ASecondClaimPaysNothingAndRaisesNothingButStillOpensItsArena()
    {
        using var rig = new HeroPathRig();
        var reward = rig.Stored("bronze").rewards[0];
        reward.arenaID = "arena_one";
        rig.HeroPath.AddReward(reward, saveAfterRecieve: false);
        rig.Journal.Clear();
        // Locked again by hand, so that only the second claim can account for the arena being open
        // afterwards.
        rig.Levels.levelStoredDatas[0].unlocked = false;

        rig.HeroPath.AddReward(reward, saveAfterRecieve: false);

        Assert.Equal(10, rig.Shop.money);
        Assert.Equal(["arena"], rig.Journal);
        Assert.True(rig.Levels.levelStoredDatas[0].unlocked);
    }

    [Fact]
    public void ANoCoinRewardIsStillMarkedAndTold()
    {
        using var rig = new HeroPathRig();
        var reward = rig.Stored("start").rewards[0];
        // Without coins no money event is raised, but the claim must still be marked, or it would
        // stay open.
        reward.moneyReward = 0;

        rig.HeroPath.AddReward(reward, saveAfterRecieve: false);

        Assert.True(reward.recieved);
        Assert.Equal(["recieved"], rig.Journal);
        Assert.False(rig.Save.IsSavePending);
    }

    [Fact]
    public void ARewardOfNoStoredStepIsAnErrorAndPaysNothing()
    {
        using var rig = new HeroPathRig();
        using var log = Log.Capture();
        // The lookup goes by object identity: equal contents are not enough, so callers must pass
        // the reward taken from the hub's own steps.
        var copy = rig.Stored("start").rewards[0].Unclaimed(); // the same payout, not the stored object

        rig.HeroPath.AddReward(copy, saveAfterRecieve: true);

        Assert.Contains("Cannot give reward, no data in settings", log.Errors);
        Assert.Empty(rig.Journal);
        Assert.False(copy.recieved);
        Assert.False(rig.Save.IsSavePending);
    }

    /// <summary>Reward type, paid, owned in the shop, counts as received.</summary>
    [Theory]
    [InlineData(EHeroPathRewardType.Arena, false, false, true)]     // every arena is playable
    [InlineData(EHeroPathRewardType.Money, false, false, false)]
    [InlineData(EHeroPathRewardType.Money, true, false, true)]
    [InlineData(EHeroPathRewardType.Skin, false, true, true)]
    [InlineData(EHeroPathRewardType.Skin, false, false, false)]
    [InlineData(EHeroPathRewardType.Equipment, false, true, true)]
    [InlineData(EHeroPathRewardType.None, false, true, false)]
    public void ARewardCountsAsReceivedWhenPaidOrOwnedByItsType(EHeroPathRewardType type, bool paid, bool owned, bool received)
    {
        using var rig = new HeroPathRig();
        // Carries coins, a skin and an equipment id at once, so the type alone decides what is
        // asked. With None, even owned items do not count.
        var reward = new HeroPathStepReward { rewardType = type, recieved = paid, moneyReward = 5, characterSkinID = "kumo", equipmentID = "gloves_red" };
        if (owned)
        {
            rig.Shop.AddBoughtSkin("kumo");
            rig.Shop.OpenCloth("gloves_red");
        }

        Assert.Equal(received, rig.HeroPath.IsRewardRecieved(reward));
    }

    /// <summary>
    /// This asks the level record itself, unlike IsRewardRecieved, which answers true for the Arena
    /// type without a claim. An unknown id gives false and does not throw.
    /// </summary>
    [Fact]
    public void AnArenaCountsAsGivenWhenItsRecordIsUnlocked()
    {
        using var rig = new HeroPathRig();
        Assert.False(rig.HeroPath.IsArenaRecieved("arena_one"));
        rig.Levels.UnlockLevel("arena_one");
        Assert.True(rig.HeroPath.IsArenaRecieved("arena_one"));
        Assert.False(rig.HeroPath.IsArenaRecieved("no_such_arena"));
    }
}

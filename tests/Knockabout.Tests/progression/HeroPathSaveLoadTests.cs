/*
 * Checks how the saved record and the path's settings are merged on load, and what a save writes
 * back. The settings decide which steps and rewards exist and their order; the record only adds
 * points, unlocked flags and claims. The rig puts a given record in its store before the save hub
 * reads it, while the broken records are set on the hub directly and loaded by a second logic.
 */
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

public class HeroPathSaveLoadTests
{
    [Fact]
    public void SavedStepsAreMatchedByNameAndTheirRewardsByWhatTheyPay()
    {
        var record = new StoredData
        {
            playerHeroPathPoints = 52,
            previousPlayerHeroPathPoints = 31,
            heroPathSteps =
            [
                new() { stepName = "start", unlocked = true, rewards = [Claimed(HeroPathRig.Coins(5))] },
                new() { stepName = "old_name", unlocked = true, rewards = [Claimed(HeroPathRig.Coins(15))] }, // renamed since
                new()
                {
                    stepName = "bronze", unlocked = true,
                    // Saved in another order, the coins claimed under a different type, the arena not yet.
                    rewards = [new() { arenaID = "arena_one" }, Claimed(HeroPathRig.Skin("zippy")), Claimed(new() { moneyReward = 10 })],
                },
            ],
        };
        using var rig = new HeroPathRig(record);

        Assert.Equal(52, rig.HeroPath.playerHeroPathPoints);
        Assert.Equal(31, rig.HeroPath.previousPlayerHeroPathPointsSawAtView);
        Assert.Equal(EHeroPathLeagueType.Bronze, rig.HeroPath.playerLeague);
        Assert.Equal(2, rig.HeroPath.playerLeagueDivision);
        Assert.Equal("start,bronze,middle,bronze_two,silver", string.Join(",", rig.HeroPath.heroPathSteps.Select(s => s.stepName)));
        // Unlocked flags come from the record and not from the points: middle at 40 and bronze_two
        // at 50 stay locked although 52 points pass them.
        Assert.Equal("start,bronze", string.Join(",", rig.HeroPath.heroPathSteps.Where(s => s.unlocked).Select(s => s.stepName)));
        // In the settings' order of coins, skin, arena, while the record lists arena, skin, coins.
        // The coins match by their amount of 10 even though their saved type differs.
        Assert.Equal([true, true, false], rig.Stored("bronze").rewards.Select(r => r.recieved));
        Assert.Equal([true], rig.Stored("start").rewards.Select(r => r.recieved));
        Assert.False(rig.Stored("middle").rewards[0].recieved); // the renamed step's claim does not carry over
        Assert.Equal(EHeroPathRewardType.Money, rig.Stored("bronze").rewards[0].rewardType); // the settings' reward, not the saved one
    }

    /// <summary>
    /// Between them these cover a missing step list, a missing reward list, a null step and
    /// negative counts.
    /// </summary>
    public static TheoryData<StoredData> BrokenRecords() => new()
    {
        new StoredData { heroPathSteps = null!, playerHeroPathPoints = -40, previousPlayerHeroPathPoints = -1 },
        new StoredData { heroPathSteps = [new() { stepName = "start", unlocked = true, rewards = null! }, null!] },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void MissingListsLoadAsEmptyAndNegativeCountsAsZero(StoredData record)
    {
        using var log = Log.Capture();
        using var rig = new HeroPathRig();
        rig.Save.data = record;
        var logic = rig.Engine.CreateObject("Another").AddComponent<Knockabout.Progression.HeroPathSaveLoadLogic>();

        Assert.Equal(0, rig.HeroPath.playerHeroPathPoints);
        Assert.Equal(0, rig.HeroPath.previousPlayerHeroPathPointsSawAtView);
        // The rig's own logic had already filled the list, so five and not ten shows that a load
        // replaces the steps.
        Assert.Equal(5, rig.HeroPath.heroPathSteps.Count);
        Assert.All(rig.HeroPath.heroPathSteps, s => Assert.All(s.rewards, r => Assert.False(r.recieved)));
        Assert.Empty(log.Errors);
        logic.SceneObject.SetActive(false);
    }

    [Fact]
    public void TheRecordSharesTheHubsStepsAndTakesThePointsOnEverySave()
    {
        using var rig = new HeroPathRig();
        rig.HeroPath.AddHeroPathPoints(35);
        rig.HeroPath.AddReward(rig.Stored("start").rewards[0], saveAfterRecieve: true);

        rig.Host.RunSeconds(0.3f);

        // Because the list is shared, claims and unlocks reach the record without copying; giving
        // either side a new list would break that. The points are a plain number and must be
        // copied at each save.
        Assert.Same(rig.HeroPath.heroPathSteps, rig.Save.data.heroPathSteps);
        Assert.Equal(35, rig.Save.data.playerHeroPathPoints);
        // Reads the written text back, so the checks below cover the store and not just the record
        // in memory.
        var stored = RecordJson.Deserialize<StoredData>(rig.Save.Preferences.GetString(SaveAndLoadDataFeature.playerPrefsKey))!;
        Assert.Equal(35, stored.playerHeroPathPoints);
        Assert.True(stored.heroPathSteps.Single(s => s.stepName == "start").rewards[0].recieved);
        // 35 points reach start at 10 and bronze at 30, but not middle at 40.
        Assert.Equal(2, stored.heroPathSteps.Count(s => s.unlocked));
    }

    /// <summary>
    /// Marks and returns the object it is given, so pass a fresh reward and not a shared one.
    /// </summary>
    private static HeroPathStepReward Claimed(HeroPathStepReward reward)
    {
        reward.recieved = true;
        return reward;
    }

}

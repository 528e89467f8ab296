/*
 * Checks what happens to achievement progress around the sign-in: the push that sets each level's
 * queued report to what the service still lacks, and the import that turns older save counters
 * into level progress. Two tests call these static steps directly on a signed-out rig, so the
 * sign-in at start has not already done the work. The others let the rig's own start run them and
 * then look at the levels, the queue, the save flag and the service's percentages. A restart on
 * the same folder carries both the save record and the service's data into the next run.
 */
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>The sign-in at start: the one-time import of older progress, and the queue reconciled with the service's list.</summary>
public class AchievementSignInTests
{
    /// <summary>
    /// The queue after reconciling one level with the service's view of it: the service's percent (-1: the service has no
    /// entry) and completed flag, and a report of the level already queued.
    /// </summary>
    [Theory]
    [InlineData("incremental under way, behind", "Kills_3", 30, false, 10.0, false, 0, new[] { "Kills_3 20" })]
    [InlineData("queued steps are replaced, not added", "Kills_3", 30, false, 25.0, false, 5, new[] { "Kills_3 5" })]
    [InlineData("the service is ahead", "Kills_1", 5, false, 50.0, false, 5, new string[0])]
    [InlineData("no service entry", "Kills_1", 7, false, -1.0, false, 0, new[] { "Kills_1 7" })]
    [InlineData("nothing to tell", "Kills_1", 0, false, -1.0, false, 0, new string[0])]
    [InlineData("collected, service part way", "Kills_1", 10, true, 40.0, false, 0, new[] { "Kills_1 6" })]
    [InlineData("collected, no service entry", "Kills_1", 10, true, -1.0, false, 0, new[] { "Kills_1 10" })]
    [InlineData("collected on both", "Kills_1", 10, true, 100.0, true, 10, new string[0])]
    [InlineData("plain, collected", "WinsInARow_1", 2, true, 0.0, false, 0, new[] { "WinsInARow_1 2" })]
    [InlineData("plain, collected on both", "WinsInARow_1", 2, true, 100.0, true, 2, new string[0])]
    [InlineData("plain, under way", "WinsInARow_1", 1, false, 0.0, false, 0, new string[0])]
    public void ThePushMakesEachLevelOweWhatTheServiceLacks(string road, string level, int progress, bool collected, double percent,
        bool completed, int queued, string[] expected)
    {
        // The label only names the case in the test output; this check gives the parameter a use.
        Assert.NotNull(road);
        using var rig = new AchievementsRig(signIn: false);
        var data = rig.Level(level);
        (data.progress, data.localCollected) = (progress, collected);
        var name = AchievementFeature.GetAchievementNameByAchievementData(data);
        // A count of 0 means that nothing was queued beforehand, so no empty report is added.
        if (queued > 0) rig.Achievements.AddAchievementToSubmit(new AchievementSubmitionEntry { achievementName = name, steps = queued, incremental = data.incremental });
        if (percent >= 0) rig.Achievements.AddServiceAchievement(new ServiceAchievement { name = level, id = "id_" + level, percentCompleted = percent, completed = completed });

        // The service's percent is turned into steps of the level's target and taken from the
        // local progress. For Kills_3, with a target of 100, 25 percent is 25 steps, so progress
        // 30 owes 5; adding that to the 5 already queued would give 10. A plain level owes its
        // whole target once collected and nothing before.
        SubmitAchievementsWithPlayerDataLogic.PushLocalProgress(rig.Achievements);

        Assert.Equal(expected, rig.Queue);
    }

    [Fact]
    public void ProgressQueuedBeforeTheSignInIsSentOnceThroughTheQueue()
    {
        // The service holds 10 of Kills_3's 100 already; the device got to 30 and queued the last 20 while signed out.
        var first = new AchievementsRig(signIn: true);
        // The 70 kills spill over the family's targets: 10 fill Kills_1, 50 fill Kills_2 and the
        // last 10 land on Kills_3, which is where the service's 10 percent comes from.
        first.Achievements.AddAchievementProgress(first.Level("Kills_1"), 70);
        first.Host.RunSeconds(1f);
        first.Games.SignOut();
        first.Achievements.AddAchievementProgress(first.Level("Kills_3"), 20);
        first.Host.RunSeconds(1f);
        Assert.Equal(["Kills_3 20"], first.Queue);

        using var next = first.Restart();
        next.Host.RunSeconds(1f);

        Assert.Empty(next.Queue);
        // The push at the second start finds 30 local steps against 10 on the service and leaves
        // the report at 20. Counting it twice would show 50 here.
        Assert.Equal(30.0, next.ServicePercent()["Kills_3"], 6);
        // The first rig created the folder, so its Dispose deletes it; this has to wait until the
        // second rig's checks are done.
        first.Dispose();
    }

    public static TheoryData<string, string[]> Imports => new()
    {
        { "fighters", ["OpenCharacters_1 done", "OpenCharacters_2 1/3"] },
        { "clothes", ["OpenCloth_1 1/2"] },
        { "battles", ["Plays_1 done"] },
        { "wins", ["Wins_1 done", "Wins_2 1/5"] },
        { "arenas", ["OpenArena_1 done", "OpenArena_2 1/2"] },
        { "wins already counted", ["Wins_1 1/2"] },
    };

    [Theory]
    [MemberData(nameof(Imports))]
    public void TheImportGivesEachFamilyItsOlderProgressUnlessItHasSome(string road, string[] expected)
    {
        using var rig = new AchievementsRig(signIn: false, settings: ImportSettings());
        var data = rig.Save.data;
        rig.Shop.settings.alwaysOwnedCharacterIds = ["first"];
        switch (road)
        {
            // The always owned "first" does not count, which leaves 2 fighters: one fills the
            // target of 1, the other makes 1/3.
            case "fighters": rig.Shop.boughtSkins.AddRange(["first", "b", "c"]); break;
            case "clothes": rig.Shop.openedClothes.Add("helm"); break;
            case "battles": data.battlesCount = 4; break;
            case "wins": data.winsCount = 3; break;
            case "arenas":
                // Of these four thresholds two count at 5 wins: one completes the target of 1 and
                // one is left for the next level.
                rig.Levels.arenasMedalsForUnlock.AddRange([0, 2, 5, 9]);
                rig.Levels.WinsCount = 5;
                break;
            case "wins already counted":
                // One step already counted is enough to shut the family out of the import, so it
                // stays at 1/2 and the 3 older wins are not added.
                rig.Level("Wins_1").progress = 1;
                data.winsCount = 3;
                break;
        }

        SubmitAchievementsWithPlayerDataLogic.ImportOlderProgress(rig.Achievements, rig.Shop, rig.Levels, data);

        // Levels without progress are left out, so an import that touched another family would
        // show up as an extra line.
        Assert.Equal(expected, rig.Achievements.achievementTasksDatas.Where(d => d.progress > 0)
            .Select(d => d.localCollected ? $"{d.name} done" : $"{d.name} {d.progress}/{d.maxProgress}"));
    }

    /// <summary>A stored record counts a session once loaded; a first run starts from the default record, which counts none.</summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheStartImportsOnlyForAStoredSaveNotImportedYet(bool storedRecord, bool imported, bool expected)
    {
        var stored = TestGame.NoDailyRewardToday(new StoredData { savedDataSumbitedToAchievements = imported, winsCount = 1 });
        using var rig = new AchievementsRig(storedRecord ? stored : null, settings: ImportSettings());
        rig.Host.RunSeconds(1f);
        Assert.Equal(expected ? 1 : 0, rig.Level("Wins_1").progress);
        // The flag ends up set in all three cases, also where nothing was imported, so a later
        // start does not import wins that were counted live.
        Assert.True(rig.Save.data.savedDataSumbitedToAchievements);
        if (expected) Assert.Equal(50.0, rig.ServicePercent()["Wins_1"], 6);
    }

    [Fact]
    public void AFailedSignInAtStartLeavesTheImportForLaterAndTheQueueFree()
    {
        // This record would qualify for the import, so the missing progress below can only come
        // from the cancelled sign-in.
        var stored = TestGame.NoDailyRewardToday(new StoredData { sessionsCount = 2, winsCount = 1 });
        using var rig = new AchievementsRig(stored, signIn: false, settings: ImportSettings());
        Assert.False(rig.Save.data.savedDataSumbitedToAchievements);
        Assert.False(rig.Achievements.HoldSubmissions);
        Assert.Equal(0, rig.Level("Wins_1").progress);
    }

    private static AchievementsSettings ImportSettings()
    {
        var settings = new AchievementsSettings();
        settings.achievementTasks.Add(new() { type = EnumTaskType.OpenCharacters, maxProgresses = [1, 3] });
        settings.achievementTasks.Add(new() { type = EnumTaskType.OpenCloth, maxProgresses = [2, 4] });
        settings.achievementTasks.Add(new() { type = EnumTaskType.Plays, maxProgresses = [3] });
        settings.achievementTasks.Add(new() { type = EnumTaskType.Wins, maxProgresses = [2, 5] });
        settings.achievementTasks.Add(new() { type = EnumTaskType.OpenArena, maxProgresses = [1, 2] });
        AchievementsAuthoring.ConvertAchievementTasks(settings);
        // The prefix must match the one the rig's ServicePercent cuts off to get back to the
        // level's name.
        AchievementsAuthoring.ResetAchievementsAtGameServices(settings, "id_");
        return settings;
    }
}

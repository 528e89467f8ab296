/*
 * Feeds progress into achievement families through AchievementsRig and checks three results: the
 * progress of each level, which level is open next, and the queue of what is still to be sent to
 * the games service. Most tests stay signed out so the queue can be read, and one signs in to see
 * the percentage arrive. The last tests turn to the shipped table and to a record the service has
 * no name for.
 */
using System.Linq;
using Knockabout.Content;
using Knockabout.Frame.Save;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>How progress fills a family's levels and what each level owes the games service. Signed out, so the queue stays.</summary>
public class AchievementProgressTests
{
    private static AchievementsRig SignedOut() => new(signIn: false);

    /// <summary>
    /// The rig's targets are 10, 50 and 100. A step of 65 fills Kills_1 with 10 and Kills_2 with 50
    /// and leaves 5 for Kills_3. A step of 500 fills all three, and the 340 beyond them are
    /// dropped. Zero and negative steps change nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 65 }, 2, "Kills_3", 5, new[] { "Kills_1 10", "Kills_2 50", "Kills_3 5" })]
    [InlineData(new[] { 10 }, 1, "Kills_2", 0, new[] { "Kills_1 10" })]
    [InlineData(new[] { 12, 3, 4 }, 1, "Kills_2", 9, new[] { "Kills_1 10", "Kills_2 9" })]
    [InlineData(new[] { 500 }, 3, null, 0, new[] { "Kills_1 10", "Kills_2 50", "Kills_3 100" })]
    [InlineData(new[] { 0, -4 }, 0, "Kills_1", 0, new string[0])]
    public void ProgressFillsTheLowestLevelAndCarriesItsExcessOn(int[] steps, int collected, string? available, int left, string[] queue)
    {
        using var rig = SignedOut();
        // The open level is looked up again for each step, because the step before may have
        // collected it. In the row 12, 3, 4 the first step opens Kills_2 with 2, and the others
        // bring it to 9 in a single queue entry.
        foreach (var step in steps)
            rig.Achievements.AddAchievementProgress(rig.Achievements.GetAvailableAchievementDataByTaskType(EnumTaskType.Kills), step);

        var levels = rig.Achievements.GetAllAchievementDatasByTaskType(EnumTaskType.Kills);
        Assert.Equal(collected, levels.Count(l => l.localCollected));
        Assert.All(levels.Where(l => l.localCollected), l => Assert.Equal(l.maxProgress, l.progress));
        // Null once the whole family is collected.
        Assert.Equal(available, rig.Achievements.GetAvailableAchievementDataByTaskType(EnumTaskType.Kills)?.name);
        if (available != null) Assert.Equal(left, rig.Level(available).progress);
        Assert.Equal(queue, rig.Queue);
    }

    [Fact]
    public void ACollectedFamilyIgnoresProgress()
    {
        using var rig = SignedOut();
        var plays = rig.Level("Plays_1");
        rig.Achievements.AddAchievementProgress(plays, 3);
        var queued = rig.Queue;

        // The lookup gives null here, as the family's only level is collected, so this shows that
        // null is accepted. The next call passes the collected level itself.
        rig.Achievements.AddAchievementProgress(rig.Achievements.GetAvailableAchievementDataByTaskType(EnumTaskType.Plays), 2);
        rig.Achievements.AddAchievementProgress(plays, 2);

        Assert.Null(rig.Achievements.GetAvailableAchievementDataByTaskType(EnumTaskType.Plays));
        Assert.Equal(3, plays.progress);
        Assert.Equal(queued, rig.Queue);
    }

    [Theory]
    [InlineData(-5, 0, false)]
    [InlineData(4, 4, false)]
    [InlineData(10, 10, true)]
    [InlineData(500, 10, true)]
    public void SetClampsToTheTargetAndQueuesNothing(int set, int progress, bool collected)
    {
        // Setting differs from adding: the value is held between 0 and the target of 10, so -5
        // becomes 0 and 500 becomes 10. Nothing is owed to the service, not even when the level is
        // collected.
        using var rig = SignedOut();
        var level = rig.Level("Kills_1");
        rig.Achievements.SetAchievementProgress(level, set);
        Assert.Equal((progress, collected, 0), (level.progress, level.localCollected, level.deltaProgress));
        Assert.Empty(rig.Queue);
    }

    [Fact]
    public void APlainLevelIsQueuedOnlyWhenCollectedAndAsAnUnlock()
    {
        using var rig = SignedOut();
        var inARow = rig.Level("WinsInARow_1");
        rig.Achievements.AddAchievementProgress(inARow, 1);
        // One of two wins is not reported. The Kills levels, in contrast, queue their partial
        // progress.
        Assert.Empty(rig.Queue);
        rig.Achievements.AddAchievementProgress(inARow, 1);
        var entry = Assert.Single(rig.Achievements.achievementsToSubmit);
        // Not incremental, so the entry stands for a plain unlock and not for a number of steps.
        Assert.Equal((AchievementNames.WinsInARow_1, false), (entry.achievementName, entry.incremental));
    }

    /// <summary>
    /// Only the exact name counts, including its case. The numeric rows matter because the
    /// library's enum parsing also accepts numbers as text: "42" would become OpenCloth_1, and "41"
    /// a value with no name.
    /// </summary>
    [Theory]
    [InlineData("Kills_1", AchievementNames.Kills_1)]
    [InlineData("OpenCharacters_5", AchievementNames.OpenCharacters_5)]
    [InlineData("OpenCloth_1", AchievementNames.OpenCloth_1)]
    [InlineData("X5_5", AchievementNames.X5_5)]
    [InlineData("Kills_0", AchievementNames.NONE)]
    [InlineData("Kills_6", AchievementNames.NONE)]
    [InlineData("kills_1", AchievementNames.NONE)]
    [InlineData("41", AchievementNames.NONE)]
    [InlineData("42", AchievementNames.NONE)]
    [InlineData("", AchievementNames.NONE)]
    public void ARecordMapsToTheNameThatEqualsItsOwn(string name, AchievementNames expected)
    {
        Assert.Equal(expected, AchievementFeature.GetAchievementNameByAchievementData(new AchievementTaskData { name = name }));
        // Keeps the numeric rows meaningful: OpenCloth_1 is 42, and 41 is a gap in the enum.
        Assert.Equal(41, (int)AchievementNames.OpenCloth_1 - 1);
        Assert.False(System.Enum.IsDefined((AchievementNames)41));
    }

    [Fact]
    public void ASingleTargetFamilyIsLevelOneAndReachesTheService()
    {
        // Signed in, unlike the other tests, so the queued entry is sent while the host runs.
        using var rig = new AchievementsRig();
        rig.Achievements.AddAchievementProgress(rig.Level("Plays_1"), 3);
        rig.Host.RunSeconds(1f);
        // 3 of 3 is 100 percent.
        Assert.Equal(100.0, rig.ServicePercent()["Plays_1"], 6);
    }

    [Fact]
    public void EveryShippedLevelHasAServiceNameAndId()
    {
        // The table the game ships with, not the small one of the rig.
        var settings = AchievementsTable.Create();
        Assert.All(settings.achievementTasksDatas, d =>
        {
            Assert.NotEqual(AchievementNames.NONE, AchievementFeature.GetAchievementNameByAchievementData(d));
            Assert.NotEqual("", settings.gameServicesSettings.IdOf(d.name));
        });
        // Pins the order as well as the targets, since the list is compared in sequence.
        Assert.Equal([10, 50, 150, 400, 1000], settings.achievementTasksDatas.Where(d => d.name.StartsWith("Kills_")).Select(d => d.maxProgress));
        Assert.All(settings.achievementTasksDatas.Where(d => d.name.StartsWith("Kills_") || d.name.StartsWith("WinsInARow_")),
            d => Assert.False(d.copyTaskLogic));
    }

    [Fact]
    public void ATemplateWithoutAServiceNameIsWarnedAboutAtStartAndStillCounts()
    {
        var settings = AchievementsRig.Settings();
        settings.achievementTasksDatas.Add(new AchievementTaskData { name = "Kills_0", maxProgress = 1 });
        // Captured before the rig is built, because the warning is given while the game starts.
        using var log = Knockabout.Platform.Core.Log.Capture();
        using var rig = new AchievementsRig(signIn: false, settings: settings);

        Assert.Single(log.Entries, e => e.Text.Contains("has no name"));
        Assert.Contains(log.Entries, e => e.Text.Contains("'Kills_0'"));
        rig.Achievements.AddAchievementProgress(rig.Level("Kills_0"), 1);
        Assert.True(rig.Level("Kills_0").localCollected);
        // The level is collected locally, but without a service name there is nothing to queue.
        Assert.Empty(rig.Queue);
    }
}

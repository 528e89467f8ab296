/*
 * Checks how levels and queued reports come out of the save record. Merged and SendableQueue are
 * tested directly on lists made here, and the last two tests go through a rig to show that the hub
 * and the record stay joined. The settings decide which levels exist, their order, targets and
 * flags, while the stored record supplies only progress and the collected mark.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>The levels and the queue in the save record: templates laid over by stored records, reports that cannot be sent dropped.</summary>
public class AchievementsSaveLoadTests
{
    private static AchievementTaskData Level(string name, int progress = 0, int max = 10, bool collected = false, bool incremental = true,
        bool copy = false) =>
        new() { name = name, progress = progress, maxProgress = max, localCollected = collected, incremental = incremental, copyTaskLogic = copy };

    /// <summary>
    /// Flags are written only where they differ from the usual, so a line without "plain" is an
    /// incremental level and one without "copy" does not follow the task stream.
    /// </summary>
    private static string Show(AchievementTaskData d) => $"{d.name} {d.progress}/{d.maxProgress}{(d.localCollected ? " collected" : "")}"
        + $"{(d.incremental ? "" : " plain")}{(d.copyTaskLogic ? " copy" : "")}";

    /// <summary>
    /// Stored progress is not cut down to a smaller target: 8 against a new target of 5 stays 8/5.
    /// With nothing stored the template's own progress stands, and of two records with one name the
    /// later is ignored.
    /// </summary>
    public static TheoryData<string, AchievementTaskData[], AchievementTaskData[]?, string[]> Merges => new()
    {
        { "nothing stored", [Level("Wins_1", progress: 2), Level("Wins_2", max: 20)], null,
            ["Wins_1 2/10", "Wins_2 0/20"] },
        { "a changed target keeps progress and flag", [Level("Wins_1", max: 5, copy: true)], [Level("Wins_1", progress: 8, collected: true)],
            ["Wins_1 8/5 collected copy"] },
        { "flags come from the template", [Level("Wins_1", incremental: false)], [Level("Wins_1", progress: 3, copy: true)],
            ["Wins_1 3/10 plain"] },
        { "the settings' order, unknown names dropped", [Level("Wins_1"), Level("Kills_1")],
            [Level("Kills_1", progress: 4), Level("Gone_1", progress: 9), Level("Wins_1", progress: 1)], ["Wins_1 1/10", "Kills_1 4/10"] },
        { "the first of two stored records", [Level("Wins_1")], [Level("Wins_1", progress: 1), Level("Wins_1", progress: 7)], ["Wins_1 1/10"] },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void TemplatesMergeWithTheStoredRecordsByName(string road, AchievementTaskData[] templates, AchievementTaskData[]? stored, string[] expected)
    {
        Assert.NotNull(road);
        // Null is passed on as null and not as an empty list, because a record without any list is
        // a case of its own.
        var merged = AchievementsSaveLoadLogic.Merged([.. templates], stored == null ? null : [.. stored]);
        Assert.Equal(expected, merged.Select(Show));
    }

    [Fact]
    public void ReportsThatCannotBeSentAreDroppedWithAWarning()
    {
        // Six of the eight entries must go: the null, the three whose names are not accepted, and
        // the two incremental ones with 0 or negative steps. The last entry stays although its
        // steps are 0, since a plain level is unlocked whole and needs no step count.
        var queue = new List<AchievementSubmitionEntry>
        {
            new() { achievementName = AchievementNames.Kills_1, steps = 4, incremental = true },
            null!,
            new() { achievementName = AchievementNames.NONE, steps = 1, incremental = true },
            new() { achievementName = (AchievementNames)41, steps = 1, incremental = true },
            new() { achievementName = (AchievementNames)500, steps = 1, incremental = false },
            new() { achievementName = AchievementNames.Wins_1, steps = 0, incremental = true },
            new() { achievementName = AchievementNames.Wins_2, steps = -3, incremental = true },
            new() { achievementName = AchievementNames.WinsInARow_1, steps = 0, incremental = false },
        };
        // The capture has to start before the call, or the warning would be missed.
        using var log = Log.Capture();
        var kept = AchievementsSaveLoadLogic.SendableQueue(queue);
        Assert.Equal([AchievementNames.Kills_1, AchievementNames.WinsInARow_1], kept.Select(e => e.achievementName));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("6 stored report"));
    }

    [Fact]
    public void ARecordWithNullListsLoadsAsEmptyAndThenKeepsWhatIsAdded()
    {
        var stored = TestGame.NoDailyRewardToday(new StoredData());
        stored.achievementTasksDatas = null!;
        stored.achievementsToSubmit = null!;
        // Signed out, so the report added below stays in the queue and can be looked for after the
        // restart.
        using var rig = new AchievementsRig(stored, signIn: false);
        Assert.All(rig.Achievements.achievementTasksDatas, d => Assert.Equal(0, d.progress));
        rig.Achievements.AddAchievementProgress(rig.Level("Kills_1"), 3);

        // Declared after the first rig and therefore disposed before it, so the folder is deleted
        // only when both runs are over.
        using var again = rig.Restart(signIn: false);
        Assert.Equal(3, again.Level("Kills_1").progress);
        Assert.Equal(["Kills_1 3"], again.Queue);
    }

    [Fact]
    public void TheQueueIsTheRecordsOwnList()
    {
        using var rig = new AchievementsRig(signIn: false);
        rig.Achievements.AddAchievementProgress(rig.Level("Wins_1"), 1);
        // The hub and the record share one list object, so a report added to the queue is already
        // in what gets saved. If the hub held a copy, queued reports would be lost at a restart
        // unless they were written back.
        Assert.Same(rig.Save.data.achievementsToSubmit, rig.Achievements.achievementsToSubmit);
        Assert.Single(rig.Save.data.achievementsToSubmit);
    }
}

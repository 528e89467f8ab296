/*
 * Times the steps of saving and loading a player record, first apart and then together with the
 * disk and the cloud copy. Run works in a temporary folder of its own and passes each step to
 * Measure, which returns sorted times for Report to print. The same record serves all the steps,
 * so their figures can be compared: what a save costs beyond serializing is the store's share. The
 * folder is deleted at the end, also after an exception.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Bench;

/// <summary>
/// One save (serialize the record, write the preference file atomically with its flush to disk), one load
/// (open the store, read the entry, deserialize) and one save with its upload to the cloud copy, of a record with
/// realistic lists.
/// </summary>
public static class SaveBench
{
    /// <summary>
    /// Timed calls per step, apart from the untimed ones that Measure makes first.
    /// </summary>
    private const int Rounds = 200;

    public static void Run()
    {
        // The random part of the name keeps runs at the same time out of each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "knockabout-bench-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var record = RealisticRecord();
            var json = RecordJson.Serialize(record);
            // The counts in this text are written by hand and must follow the loops in
            // RealisticRecord.
            Console.WriteLine($"record: 50 arenas, 30 tasks, 100 achievement records, 40 hero path steps; {json.Length} chars of JSON");
            Console.WriteLine($"folder: {folder}");
            Report("serialize only", Measure(() => RecordJson.Serialize(record)));
            Report("deserialize only", Measure(() => RecordJson.Deserialize<StoredData>(json)));
            var store = new PreferenceStore(folder);
            Report("save (serialize + atomic write)", Measure(() => store.SetString(SaveAndLoadDataFeature.playerPrefsKey, RecordJson.Serialize(record))));
            // A new store is opened in each call, so opening it is part of the figure. The entry
            // it reads was left by the save step above, which therefore has to run first.
            Report("load (open store + deserialize)", Measure(() =>
                RecordJson.Deserialize<StoredData>(new PreferenceStore(folder).GetString(SaveAndLoadDataFeature.playerPrefsKey))));
            // Each upload logs its steps; the figure is for the work, not the console.
            Log.Enabled = false;
            // Its scope is the try block, so it is disposed, and its engine shut down, before the
            // finally block deletes the folder that contains its "upload" subfolder.
            using var upload = new SaveWithUpload(Path.Combine(folder, "upload"), record);
            var withUpload = Measure(upload.Once);
            Log.Enabled = true;
            Report("save + its upload (the store's write, then open and commit of the cloud copy)", withUpload);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "idle frame with the cloud copy between uploads: {0:F1} bytes allocated",
                upload.IdleFrameBytes()));
        }
        finally
        {
            // Logging is a process-wide switch; setting it here as well turns it back on when the
            // upload step throws.
            Log.Enabled = true;
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static List<double> Measure(Action action)
    {
        // Twenty untimed calls take up first-time compilation and the first file access.
        for (var i = 0; i < 20; i++) action();
        var times = new List<double>(Rounds);
        for (var i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Report picks the median and the percentile by position, so the list has to leave here in
        // ascending order.
        times.Sort();
        return times;
    }

    /// <summary>
    /// With 200 sorted times the median is index 100 and the 95th percentile index 190. The list
    /// must not be empty.
    /// </summary>
    private static void Report(string what, List<double> sorted) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: median {1:F3} ms, 95th percentile {2:F3} ms, mean {3:F3} ms",
            what, sorted[sorted.Count / 2], sorted[(int)(sorted.Count * 0.95)], sorted.Average()));

    /// <summary>
    /// Fills the lists with fixed, varied values and no random numbers, so each run serializes the
    /// same content and the sizes stay comparable.
    /// </summary>
    private static StoredData RealisticRecord()
    {
        var record = new StoredData
        {
            dataVersion = 812, gameVersion = "1.4.2", money = 48_250, playerName = "Player", playTime = 183_456.25,
            lastTaskRefreshTicks = 638_712_345_678_901_234, dailyRewardSavedTime = "-8584671234567890123",
        };
        // Flags vary with the index: each third arena from 0 on is locked (17 of 50), and each
        // seventh can be unlocked for an ad (8 of 50).
        for (var i = 0; i < 50; i++)
            record.levels.Add(new LevelStoredData("arena_" + i) { winsCount = i * 3, unlocked = i % 3 != 0, unlockForAd = i % 7 == 0 });
        // None is filtered out so that the tasks below carry only real kinds; the modulo then
        // cycles through them however many there are.
        var kinds = Enum.GetValues<EnumTaskType>().Where(k => k != EnumTaskType.None).ToArray();
        for (var i = 0; i < 30; i++)
            record.tasks.Add(new TaskData(kinds[i % kinds.Length], 5 + i, 100 + 10 * i) { progress = i % 5 });
        record.tasksPool.AddRange(kinds);
        for (var i = 0; i < 100; i++)
            record.achievementTasksDatas.Add(new AchievementTaskData { name = $"{kinds[i % kinds.Length]}_{i % 5 + 1}", progress = i, maxProgress = 100 });
        for (var i = 0; i < 40; i++)
        {
            // Of the 40 steps, the first 20 are unlocked and the first 15 have their reward
            // received, so the list holds all three stages of progress.
            var step = new HeroPathStepStoredData { stepName = "step_" + i, unlocked = i < 20 };
            step.rewards.Add(new HeroPathStepReward { rewardType = EHeroPathRewardType.Money, moneyReward = 500, recieved = i < 15 });
            record.heroPathSteps.Add(step);
        }
        for (var i = 0; i < 25; i++) record.boughtSkins.Add("fighter_" + i);
        for (var i = 0; i < 15; i++) record.boughtClothes.Add("cloth_" + i);
        return record;
    }
}

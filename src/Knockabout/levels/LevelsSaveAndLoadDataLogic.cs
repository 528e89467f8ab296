/*
 * Copies level progress between the `StoredData` record and the `LevelsFeature` hub. `Load` fills
 * the hub in `Awake`, before `OnEnable` subscribes, so a save cannot overwrite the record with
 * values not yet loaded. A state change only requests a save; the copying back happens in `Save`,
 * when the save feature announces that it is preparing data, and once more on disable.
 */
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// Keeps the level hub's progress in the save record: loads it once when created, writes it back whenever a
/// save is prepared, asks for a save at every level-state change, and converts the wins of the older
/// unlock-by-wins scheme into unlocked arenas once per record.
/// </summary>
public sealed class LevelsSaveAndLoadDataLogic : Component
{
    [SimpleInject] private SaveAndLoadDataFeature saveAndLoadData = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void Awake() => Load(saveAndLoadData.data, levels);

    protected override void OnEnable()
    {
        saveAndLoadData.OnPrepareDataForSaving += Save;
        levels.OnAfterStateSet += RequestSave;
    }

    protected override void OnDisable()
    {
        saveAndLoadData.OnPrepareDataForSaving -= Save;
        levels.OnAfterStateSet -= RequestSave;
        Save();
    }

    public static void Load(StoredData data, LevelsFeature levels)
    {
        levels.lastPlayedLevelId = data.lastPlayedLevelId ?? "";
        // Goes through the property, which clamps to 0 and raises `OnWinsCountSet` while loading
        // is still under way.
        levels.WinsCount = data.winsCount;
        levels.isControlsTutorialCompleted = data.isTutorialComplete;
        levels.battlesCount = data.battlesCount;
        // From the second battle on, the tip counts as shown whatever the record says.
        levels.howToPlayLevelTipShowed = levels.battlesCount < 2 ? data.howToPlayLevelTipShowed : true;

        levels.levelStoredDatas.Clear();
        // Makes one record per configured arena, in settings order; an arena without a saved
        // record keeps the defaults of `LevelStoredData`.
        foreach (var arena in levels.settings.levels)
        {
            var record = new LevelStoredData(arena.id);
            var saved = data.levels?.Find(r => r.id == arena.id);
            if (saved != null)
            {
                record.unlocked = saved.unlocked;
                record.unlockForAd = saved.unlockForAd;
                record.winsCount = saved.winsCount;
            }
            levels.levelStoredDatas.Add(record);
        }
        // Must follow the loop above, because `UnlockLevel` looks arenas up in the list built
        // there.
        if (!data.isMedalsConvertedToUnlockedLevels) ConvertMedalsToUnlockedLevels(data, levels);
        // The first arena is open whatever was saved; setting the field directly raises no unlock
        // event.
        if (levels.levelStoredDatas.Count > 0) levels.levelStoredDatas[0].unlocked = true;
    }

    /// <summary>Arena i opens at (i + 1)(i + 2) / 2 − 1 total wins: 0, 2, 5, 9, 14, …</summary>
    public static void ConvertMedalsToUnlockedLevels(StoredData data, LevelsFeature levels)
    {
        data.isMedalsConvertedToUnlockedLevels = true;
        levels.arenasMedalsForUnlock.Clear();
        var arenas = levels.settings.levels;
        // Each threshold adds i + 1 to the one before: index 2 gives 2 + 3 = 5, index 3 gives 5 +
        // 4 = 9.
        for (var i = 0; i < arenas.Count; i++)
            levels.arenasMedalsForUnlock.Add(i switch { 0 => 0, 1 => 2, _ => levels.arenasMedalsForUnlock[i - 1] + i + 1 });
        // Thresholds only rise, so the last one opens everything.
        if (levels.arenasMedalsForUnlock.Count > 0)
            levels.totalCountMedalsToUnlockAllLevels = levels.arenasMedalsForUnlock[^1];
        // With 6 total wins, the arenas at 0, 2 and 5 open and the one at 9 stays as it was.
        for (var i = 0; i < arenas.Count; i++)
            if (data.winsCount >= levels.arenasMedalsForUnlock[i]) levels.UnlockLevel(arenas[i].id);
    }

    private void Save()
    {
        var data = saveAndLoadData.data;
        data.lastPlayedLevelId = levels.lastPlayedLevelId;
        data.winsCount = levels.WinsCount;
        data.isTutorialComplete = levels.isControlsTutorialCompleted;
        data.battlesCount = levels.battlesCount;
        data.levels = levels.levelStoredDatas;
        data.howToPlayLevelTipShowed = levels.howToPlayLevelTipShowed;

        // The current arena's wins are counted on its instance, so they have to be copied into its
        // record here.
        var current = levels.currentLevel;
        if (!current.Exists()) return;
        var record = levels.levelStoredDatas.Find(r => r.id == current!.id);
        if (record == null)
        {
            record = new LevelStoredData(current!.id);
            levels.levelStoredDatas.Add(record);
        }
        record.winsCount = current!.winsCount;
    }

    /// <summary>
    /// Runs on the last of the three state events, after listeners to the first two have made their
    /// changes.
    /// </summary>
    private void RequestSave() => saveAndLoadData.TrySaveData();
}

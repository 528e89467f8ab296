using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Keeps the achievements in the save record. At creation the levels are the settings' templates in their order, each
/// laid over by the stored record of the same name (which keeps its progress and collected flag and takes the
/// template's target and flags); the queue becomes the record's own list, cleared of reports no one can send.
/// </summary>
public sealed class AchievementsSaveLoadLogic : Component
{
    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    protected override void Awake() => LoadData();

    protected override void OnEnable() => _saveAndLoad.OnPrepareDataForSaving += SaveData;

    protected override void OnDisable()
    {
        _saveAndLoad.OnPrepareDataForSaving -= SaveData;
        SaveData();
    }

    /// <summary>The levels of a run: the templates in order, each with its stored progress.</summary>
    public static List<AchievementTaskData> Merged(List<AchievementTaskData> templates, List<AchievementTaskData>? stored)
    {
        var merged = new List<AchievementTaskData>(templates.Count);
        foreach (var template in templates)
        {
            var saved = stored?.Find(d => d != null && d.name == template.name);
            if (saved == null)
            {
                merged.Add(new AchievementTaskData
                {
                    name = template.name,
                    progress = template.progress,
                    maxProgress = template.maxProgress,
                    incremental = template.incremental,
                    copyTaskLogic = template.copyTaskLogic,
                });
                continue;
            }
            saved.maxProgress = template.maxProgress;
            saved.incremental = template.incremental;
            saved.copyTaskLogic = template.copyTaskLogic;
            merged.Add(saved);
        }
        return merged;
    }

    /// <summary>Drops queued reports that can never be sent: no entry, a name out of range, or steps that are not positive.</summary>
    public static List<AchievementSubmitionEntry> SendableQueue(List<AchievementSubmitionEntry>? queue)
    {
        queue ??= new List<AchievementSubmitionEntry>();
        var dropped = queue.RemoveAll(e => e == null || e.achievementName == AchievementNames.NONE
            || !System.Enum.IsDefined(e.achievementName) || e.incremental && e.steps <= 0);
        if (dropped > 0) Log.Warning($"Achievements: {dropped} stored report(s) could not be sent and were dropped");
        return queue;
    }

    private void LoadData()
    {
        var data = _saveAndLoad.data;
        foreach (var template in _achievements.settings.achievementTasksDatas)
            if (AchievementFeature.GetAchievementNameByAchievementData(template) == AchievementNames.NONE)
                Log.Warning($"Achievements: the games service has no name for '{template.name}'; it counts on the device only");
        _achievements.achievementTasksDatas = Merged(_achievements.settings.achievementTasksDatas, data.achievementTasksDatas);
        data.achievementsToSubmit = SendableQueue(data.achievementsToSubmit);
        _achievements.achievementsToSubmit = data.achievementsToSubmit;
    }

    private void SaveData()
    {
        var data = _saveAndLoad.data;
        data.achievementTasksDatas = _achievements.achievementTasksDatas;
        data.achievementsToSubmit = _achievements.achievementsToSubmit;
    }
}

using System;
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The achievements: one record per level of each family, in level order, progress that fills the lowest level not
/// collected and carries its excess on, and the queue of reports owed to the games service (see the submission part).
/// </summary>
public sealed partial class AchievementFeature : Component
{
    public AchievementsSettings settings = new();
    public List<AchievementTaskData> achievementTasksDatas = new();
    /// <summary>The reports still owed to the games service: the save record's own list, so it outlives the run.</summary>
    public List<AchievementSubmitionEntry> achievementsToSubmit = new();
    public List<ServiceAchievement> serviceAchievements = new();

    /// <summary>A level's record changed its progress.</summary>
    public event Action<AchievementTaskData>? OnAchievementProgressSet;

    /// <summary>A level was collected on the device.</summary>
    public event Action<AchievementTaskData>? OnAchievementCollected;

    /// <summary>The queue or the service's list changed.</summary>
    public event Action? OnSubmissionsChanged;

    /// <summary>The family of a record: its name without the last underscore and what follows.</summary>
    public static string FamilyOf(string name)
    {
        var cut = name.LastIndexOf('_');
        return cut < 0 ? name : name[..cut];
    }

    /// <summary>The first level of the family not collected yet; none when every level is collected or there is none.</summary>
    public AchievementTaskData? GetAvailableAchievementDataByTaskType(EnumTaskType type)
    {
        var family = type.ToString();
        foreach (var data in achievementTasksDatas)
            if (!data.localCollected && IsOfFamily(data.name, family)) return data;
        return null;
    }

    // As FamilyOf(name) == family, without cutting a new string: this runs at every progress report of a fight.
    private static bool IsOfFamily(string name, string family)
    {
        var cut = name.LastIndexOf('_');
        return name.AsSpan(0, cut < 0 ? name.Length : cut).SequenceEqual(family);
    }

    public List<AchievementTaskData> GetAllAchievementDatasByTaskType(EnumTaskType type)
    {
        var family = type.ToString();
        var list = new List<AchievementTaskData>();
        foreach (var data in achievementTasksDatas)
            if (FamilyOf(data.name) == family) list.Add(data);
        return list;
    }

    /// <summary>
    /// Adds progress to a level; a level it completes is collected and queued whole, and the excess goes on to the
    /// next level of the family, so one large step may collect several. Amounts of 0 or less change nothing.
    /// </summary>
    public void AddAchievementProgress(AchievementTaskData? data, int progress)
    {
        if (data == null || data.localCollected || progress <= 0) return;
        var before = data.progress;
        data.progress = (int)Math.Min(int.MaxValue, (long)data.progress + progress);
        data.deltaProgress = progress;
        if (data.progress >= data.maxProgress) data.localCollected = true;
        TrySubmitAchievement(data, before);
        OnAchievementProgressSet.SafeInvoke(data);
        if (!data.localCollected) return;
        var excess = data.progress - data.maxProgress;
        data.progress = data.maxProgress;
        OnAchievementCollected.SafeInvoke(data);
        if (excess > 0 && Enum.TryParse<EnumTaskType>(FamilyOf(data.name), out var type))
            AddAchievementProgress(GetAvailableAchievementDataByTaskType(type), excess);
    }

    /// <summary>Sets a level's progress within its target; nothing is queued.</summary>
    public void SetAchievementProgress(AchievementTaskData? data, int progress)
    {
        if (data == null) return;
        data.progress = Math.Clamp(progress, 0, Math.Max(0, data.maxProgress));
        data.deltaProgress = 0;
        var collected = !data.localCollected && data.progress >= data.maxProgress;
        if (data.progress >= data.maxProgress) data.localCollected = true;
        OnAchievementProgressSet.SafeInvoke(data);
        if (collected) OnAchievementCollected.SafeInvoke(data);
    }

    /// <summary>The games service's name of a record; NONE when no name matches it exactly.</summary>
    public static AchievementNames GetAchievementNameByAchievementData(AchievementTaskData data) =>
        Enum.TryParse<AchievementNames>(data.name, ignoreCase: false, out var name)
        && Enum.IsDefined(name) && name.ToString() == data.name ? name : AchievementNames.NONE;

    /// <summary>Replaces the service achievement with the same id, or adds it.</summary>
    public void AddServiceAchievement(ServiceAchievement achievement)
    {
        var index = serviceAchievements.FindIndex(a => a.id == achievement.id);
        if (index >= 0) serviceAchievements[index] = achievement;
        else serviceAchievements.Add(achievement);
        OnSubmissionsChanged.SafeInvoke();
    }

    /// <summary>The service achievement of a name, ignoring case; none when the service's list has none.</summary>
    public ServiceAchievement? ServiceAchievementOf(AchievementNames name)
    {
        var text = name.ToString();
        foreach (var achievement in serviceAchievements)
            if (string.Equals(achievement.name, text, StringComparison.OrdinalIgnoreCase)) return achievement;
        return null;
    }

    /// <summary>
    /// Queues what a level owes the games service: the steps just added to an incremental level (on collecting it, those
    /// up to its target, as the earlier ones were queued when they came), the unlock of a plain level once collected. A
    /// level the service has no name for, or a plain level not collected yet, owes nothing.
    /// </summary>
    public void TrySubmitAchievement(AchievementTaskData data, int progressBefore = 0)
    {
        if (!data.incremental && !data.localCollected) return;
        var name = GetAchievementNameByAchievementData(data);
        if (name == AchievementNames.NONE) return;
        var steps = data.localCollected ? data.maxProgress - Math.Clamp(progressBefore, 0, data.maxProgress) : data.deltaProgress;
        if (!data.incremental) steps = data.maxProgress;
        if (data.incremental && steps <= 0) return;
        AddAchievementToSubmit(new AchievementSubmitionEntry { achievementName = name, incremental = data.incremental, steps = steps });
    }
}

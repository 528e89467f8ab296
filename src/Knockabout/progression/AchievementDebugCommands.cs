/*
 * Lists the achievement records or pushes the first uncollected level forward, from the console.
 * Every command reaches the feature through Achievements(), which yields nothing without a debug
 * engine, so the command then ends without effect. The two completing commands set the record with
 * SetAchievementProgress, which raises the progress and collected events but queues no report.
 * They therefore call Queue afterwards, or the games service would not hear of the change.
 */
using System;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>The achievements' console commands; they act only in debug mode.</summary>
public static class AchievementDebugCommands
{
    [DebugCommand("showach", "Show achievements data")]
    public static void ShowAchievements()
    {
        if (Achievements() is not { } hub) return;
        foreach (var data in hub.achievementTasksDatas)
            Log.Info($"<color=green> ACH : {data.name} | collected : {data.localCollected} | progress : {data.progress} | maxprogress : {data.maxProgress} </color>");
    }

    /// <summary>Collects the first level not collected and queues its unlock.</summary>
    [DebugCommand("cach", "Complete achievements by order")]
    public static void CompleteByOrder()
    {
        if (FirstUncollected() is not ({ } hub, { } data)) return;
        hub.SetAchievementProgress(data, data.maxProgress);
        Queue(hub, data, incremental: false, data.maxProgress);
    }

    /// <summary>Adds half the first uncollected level's target; a level still short of it queues half its steps.</summary>
    [DebugCommand("icach", "Complete achievements incremental by order")]
    public static void CompleteIncrementalByOrder()
    {
        if (FirstUncollected() is not ({ } hub, { } data)) return;
        // A half rounds to the even number: a target of 5 gives 2 and a target of 3 also gives 2.
        // With a target of 5, repeated calls from 0 reach 2, then 4, then 6, which
        // SetAchievementProgress clamps to 5 and collects.
        var half = (int)Math.Round(data.maxProgress / 2.0, MidpointRounding.ToEven);
        var progress = data.progress + half;
        hub.SetAchievementProgress(data, progress);
        if (progress < data.maxProgress && data.maxProgress > 1) Queue(hub, data, incremental: true, half);
        else Queue(hub, data, data.incremental, data.maxProgress);
    }

    // Through the queue, so a report the service refuses is kept as any other.
    private static void Queue(AchievementFeature hub, AchievementTaskData data, bool incremental, int steps)
    {
        var name = AchievementFeature.GetAchievementNameByAchievementData(data);
        // Without an exactly matching name there is nothing to report under, though the local
        // record has already changed.
        if (name == AchievementNames.NONE) return;
        hub.AddAchievementToSubmit(new AchievementSubmitionEntry { achievementName = name, incremental = incremental, steps = steps });
    }

    /// <summary>
    /// Callers match both parts as non-null, so a missing hub and a missing level stop them alike.
    /// The search follows list order across the families, and an empty list also counts as all
    /// collected.
    /// </summary>
    private static (AchievementFeature?, AchievementTaskData?) FirstUncollected()
    {
        if (Achievements() is not { } hub) return (null, null);
        var data = hub.achievementTasksDatas.Find(d => !d.localCollected);
        if (data == null) Log.Info("Every achievement is collected");
        return (hub, data);
    }

    internal static AchievementFeature? Achievements()
    {
        if (DebugSettings.DebugEngine() is not { } engine) return null;
        var hub = DIContainer.Resolve<AchievementFeature>(engine);
        if (hub == null) Log.Warning("There are no achievements");
        return hub;
    }
}

using System;
using System.Collections;
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The sign-in at start: imports the progress of a save older than the achievements (once per installation), reads
/// the service's list and reconciles the queue with it, so each level owes the service exactly what it lacks. The
/// queue waits meanwhile and is sent once the reconciling is over (or the sign-in or the read failed).
/// </summary>
public sealed class SubmitAchievementsWithPlayerDataLogic : Component
{
    /// <summary>Real seconds the sign-in or the read may take before the start gives up on it.</summary>
    public const float AnswerTimeoutSeconds = 10f;

    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    private Routine? _start;

    protected override void Start()
    {
        _achievements.Hold();
        _start = StartRoutine(SignInAtStart());
    }

    protected override void OnDisable()
    {
        if (_start == null) return;
        _start = null;
        _achievements.Release();
    }

    /// <summary>
    /// Gives each family's older progress to its levels, for a family that has none yet: owned fighters past the
    /// first, opened clothes, battles, wins, and arenas opened past the first.
    /// </summary>
    public static void ImportOlderProgress(AchievementFeature achievements, ShopFeature shop, LevelsFeature levels, StoredData data)
    {
        var owned = shop.settings.alwaysOwnedCharacterIds.Count;
        foreach (var skin in shop.boughtSkins)
            if (!shop.settings.alwaysOwnedCharacterIds.Contains(skin)) owned++;
        Import(achievements, EnumTaskType.OpenCharacters, owned - 1);
        Import(achievements, EnumTaskType.OpenCloth, shop.openedClothes.Count);
        Import(achievements, EnumTaskType.Plays, data.battlesCount);
        Import(achievements, EnumTaskType.Wins, data.winsCount);
        var arenas = 0;
        for (var i = 1; i < levels.arenasMedalsForUnlock.Count; i++)
            if (levels.arenasMedalsForUnlock[i] <= levels.WinsCount) arenas++;
        Import(achievements, EnumTaskType.OpenArena, arenas);
    }

    /// <summary>Reads the service's achievements into the hub; an empty list counts as a failed read.</summary>
    public static void ReadServiceAchievements(AchievementFeature achievements, Action<bool> onDone)
    {
        LocalGamesService.Of(achievements.Engine).LoadAchievements((status, list) =>
        {
            if (status != GamesRequestStatus.Success || list.Count == 0)
            {
                Log.Info(status == GamesRequestStatus.Success ? "No achievements returned" : "Achievements could not be read: " + status);
                onDone(false);
                return;
            }
            Log.Info($"Got {list.Count} achievement instances");
            foreach (var item in list)
                achievements.AddServiceAchievement(new ServiceAchievement
                {
                    name = achievements.settings.gameServicesSettings.NameOf(item.Id),
                    id = item.Id,
                    percentCompleted = item.PercentCompleted,
                    completed = item.Completed,
                    lastReportedDate = item.LastReportedDate,
                });
            onDone(true);
        });
    }

    /// <summary>
    /// Makes the queue owe the service what it lacks of each level, by the service's list: nothing for a level both
    /// sides hold complete, the rest of a collected level, the progress beyond the service's share for one under way.
    /// </summary>
    public static void PushLocalProgress(AchievementFeature achievements)
    {
        foreach (var data in achievements.achievementTasksDatas)
        {
            var name = AchievementFeature.GetAchievementNameByAchievementData(data);
            if (name == AchievementNames.NONE) continue;
            var service = achievements.ServiceAchievementOf(name);
            if (service is { completed: true } && data.localCollected)
            {
                Log.Info($"<color=red> ignore achievement push {name} </color>");
                achievements.ReplaceQueued(name, null);
                continue;
            }
            var owed = Owed(data, service);
            if (owed > 0)
                Log.Info(data.localCollected
                    ? $"<color=red> TRY push local {(data.incremental ? "INCREMENTAL" : "BASE")} achievement {name} </color>"
                    : $"<color=red> TRY push local achievement {name} progress :{owed}</color>");
            achievements.ReplaceQueued(name, owed > 0
                ? new AchievementSubmitionEntry { achievementName = name, incremental = data.incremental, steps = data.incremental ? owed : data.maxProgress }
                : null);
        }
    }

    /// <summary>The steps (or, for a plain level, 1 for the unlock) a level owes the service; 0 when it owes none.</summary>
    private static int Owed(AchievementTaskData data, ServiceAchievement? service)
    {
        if (!data.incremental) return data.localCollected ? 1 : 0;
        var local = data.localCollected ? data.maxProgress : data.progress;
        // The service's share back in steps; the small margin keeps 3/7 read back as 42.857 % from becoming 2 steps.
        var known = service == null ? 0 : (int)Math.Floor(service.percentCompleted / 100.0 * data.maxProgress + 1e-6);
        return Math.Max(0, local - known);
    }

    private static void Import(AchievementFeature achievements, EnumTaskType type, int amount)
    {
        if (amount <= 0) return;
        foreach (var data in achievements.GetAllAchievementDatasByTaskType(type))
            if (data.progress > 0 || data.localCollected) return;
        achievements.AddAchievementProgress(achievements.GetAvailableAchievementDataByTaskType(type), amount);
    }

    private IEnumerator SignInAtStart()
    {
        var signedIn = false;
        var answered = false;
        LocalGamesService.Of(Engine).SignIn(status =>
        {
            signedIn = status == GamesSignInStatus.Success;
            answered = true;
        });
        var deadline = Engine.Time.UnscaledTime + AnswerTimeoutSeconds;
        while (!answered && Engine.Time.UnscaledTime < deadline) yield return null;
        if (signedIn)
        {
            var data = _saveAndLoad.data;
            if (data.sessionsCount > 0 && !data.savedDataSumbitedToAchievements) ImportOlderProgress(_achievements, _shop, _levels, data);
            data.savedDataSumbitedToAchievements = true;
            while (_achievements.IsSending) yield return null;
            bool? read = null;
            ReadServiceAchievements(_achievements, ok => read = ok);
            deadline = Engine.Time.UnscaledTime + AnswerTimeoutSeconds;
            while (read == null && Engine.Time.UnscaledTime < deadline) yield return null;
            if (read == true) PushLocalProgress(_achievements);
        }
        _start = null;
        _achievements.Release();
    }
}

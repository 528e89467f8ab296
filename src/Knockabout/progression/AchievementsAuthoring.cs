using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Knockabout.Frame.Save;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>The steps that turn the authored families into the level records and the games service's list.</summary>
public static class AchievementsAuthoring
{
    /// <summary>
    /// One record per target of each family, named after the kind and the level counted from 1 ("Kills_3"); a family
    /// with one target gets the one level "_1", so the games service has a name for it too.
    /// </summary>
    public static void ConvertAchievementTasks(AchievementsSettings settings)
    {
        settings.achievementTasksDatas.Clear();
        foreach (var task in settings.achievementTasks)
            for (var i = 0; i < task.maxProgresses.Count; i++)
                settings.achievementTasksDatas.Add(new AchievementTaskData
                {
                    name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", task.type, i + 1),
                    maxProgress = task.maxProgresses[i],
                    incremental = task.incremental,
                    copyTaskLogic = task.copyTaskLogic,
                });
    }

    /// <summary>Sorts the records and the games service's list by name, in ordinal order.</summary>
    public static void SortAchievements(AchievementsSettings settings)
    {
        settings.achievementTasksDatas.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        settings.gameServicesSettings.achievements.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
    }

    /// <summary>The games service's list anew: one entry per record, its ids the prefix and the record's name.</summary>
    public static void ResetAchievementsAtGameServices(AchievementsSettings settings, string idPrefix)
    {
        settings.gameServicesSettings.achievements.Clear();
        RefreshAchievementsAtGameServices(settings, idPrefix);
    }

    /// <summary>Adds an entry to the games service's list for each record it does not name yet.</summary>
    public static void RefreshAchievementsAtGameServices(AchievementsSettings settings, string idPrefix)
    {
        var list = settings.gameServicesSettings.achievements;
        foreach (var data in settings.achievementTasksDatas)
            if (!list.Exists(a => a.name == data.name))
                list.Add(new GameServiceAchievementSettings { name = data.name, idGoogle = idPrefix + data.name, idIos = idPrefix + data.name });
    }

    /// <summary>The targets of a family, one line per level: "lv.1 : 10 ".</summary>
    public static string CreateLevelProgressText(AchievementsSettings settings, EnumTaskType type)
    {
        var text = new StringBuilder();
        var level = 0;
        foreach (var data in settings.achievementTasksDatas)
            if (AchievementFeature.FamilyOf(data.name) == type.ToString())
                text.Append(CultureInfo.InvariantCulture, $"lv.{++level} : {data.maxProgress} \n");
        return text.ToString();
    }

    /// <summary>What the games service needs declared: each record's id, whether it counts steps, and its target.</summary>
    public static List<Platform.Services.GamesAchievementDefinition> Definitions(AchievementsSettings settings)
    {
        var list = new List<Platform.Services.GamesAchievementDefinition>();
        foreach (var data in settings.achievementTasksDatas)
        {
            var id = settings.gameServicesSettings.IdOf(data.name);
            if (id.Length > 0) list.Add(new(id, data.incremental, Math.Max(1, data.maxProgress)));
        }
        return list;
    }
}

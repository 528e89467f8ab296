using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>
/// Looks over the authored hero path at start-up and logs what the game would trip over: a step name used
/// twice (the save matches steps by name), thresholds that fall (a later step would wait for an earlier, higher
/// one), a first step with a league (the screen's first frame holds the steps before the first league), a
/// league step whose league has no look, and rewards naming an arena, fighter or cloth the game does not have.
/// </summary>
public static class HeroPathSettingsCheck
{
    /// <summary>The problems found, one line each; none for a sound path.</summary>
    public static List<string> Problems(HeroPathSettings settings, ICollection<string> arenaIds, ICollection<string> skinIds,
        ICollection<string> clothIds)
    {
        var problems = new List<string>();
        var names = new HashSet<string>();
        var steps = settings.heroPathSteps;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (!names.Add(step.stepName)) problems.Add($"step name '{step.stepName}' is used more than once");
            if (i > 0 && step.pointsToUnlock < steps[i - 1].pointsToUnlock)
                problems.Add(Invariant($"step '{step.stepName}' needs {step.pointsToUnlock} points, fewer than the {steps[i - 1].pointsToUnlock} of the step before it"));
            if (i == 0 && step.leagueType != EHeroPathLeagueType.None)
                problems.Add($"the first step '{step.stepName}' opens a league");
            if (step.leagueType != EHeroPathLeagueType.None && settings.IndexOfLeague(step.leagueType, step.leagueDivision) < 0)
                problems.Add(Invariant($"step '{step.stepName}' opens {step.leagueType} {step.leagueDivision}, which has no league entry"));
            foreach (var reward in step.heroPathStepRewards ?? [])
                UnknownIds(step.stepName, reward, arenaIds, skinIds, clothIds, problems);
        }
        return problems;
    }

    /// <summary>Logs each problem of the path as an error and hands the settings on as they are.</summary>
    public static HeroPathSettings Checked(HeroPathSettings settings, ICollection<string> arenaIds, ICollection<string> skinIds,
        ICollection<string> clothIds)
    {
        foreach (var problem in Problems(settings, arenaIds, skinIds, clothIds)) Log.Error("Hero path settings: " + problem);
        return settings;
    }

    private static void UnknownIds(string step, HeroPathStepReward reward, ICollection<string> arenaIds, ICollection<string> skinIds,
        ICollection<string> clothIds, List<string> problems)
    {
        if (!string.IsNullOrEmpty(reward.arenaID) && !arenaIds.Contains(reward.arenaID))
            problems.Add($"step '{step}' rewards the unknown arena '{reward.arenaID}'");
        if (!string.IsNullOrEmpty(reward.characterSkinID) && !skinIds.Contains(reward.characterSkinID))
            problems.Add($"step '{step}' rewards the unknown fighter '{reward.characterSkinID}'");
        if (!string.IsNullOrEmpty(reward.equipmentID) && !clothIds.Contains(reward.equipmentID))
            problems.Add($"step '{step}' rewards the unknown cloth '{reward.equipmentID}'");
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

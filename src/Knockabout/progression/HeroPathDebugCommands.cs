/*
 * Prints the hero path's state and adds points to it from the console. Both commands first ask Hub
 * for the running feature and stop on null. Describe only reads that feature and returns text,
 * which the caller logs line by line. No state is kept here, so a change goes through
 * HeroPathFeature and raises its events.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>The hero path's console commands; they act only in debug mode.</summary>
public static class HeroPathDebugCommands
{
    [DebugCommand("heropath", "Shows hero path points, league and steps")]
    public static void HeroPath()
    {
        var hub = Hub();
        if (hub == null) return;
        foreach (var line in Describe(hub)) Log.Info(line);
    }

    /// <summary>
    /// A negative number takes points away; the total stays within 0 and int.MaxValue, so -50 on 30
    /// points logs 0.
    /// </summary>
    [DebugCommand("heropoints", "Adds hero path points")]
    public static void HeroPoints(int points)
    {
        var hub = Hub();
        if (hub == null) return;
        hub.AddHeroPathPoints(points);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Hero path points : {0}", hub.playerHeroPathPoints));
    }

    /// <summary>The points with the league, then every step with its flags and rewards, a line each.</summary>
    public static List<string> Describe(HeroPathFeature hub)
    {
        var lines = new List<string>
        {
            string.Format(CultureInfo.InvariantCulture, "Hero path points : {0}, seen : {1}, league : {2} {3}",
                hub.playerHeroPathPoints, hub.previousPlayerHeroPathPointsSawAtView, hub.playerLeague,
                HeroPathFeature.GetDivisionString(hub.playerLeagueDivision)),
        };
        foreach (var step in hub.heroPathSteps)
        {
            var line = new StringBuilder();
            line.Append(CultureInfo.InvariantCulture,
                $"{step.stepName} ({hub.settings.FindStep(step.stepName)?.pointsToUnlock ?? 0}) unlocked : {step.unlocked}");
            // Prints the stored flag, not IsRewardRecieved: an unpaid cloth the player already
            // owns shows False, yet is not counted as unclaimed.
            foreach (var reward in step.rewards)
                line.Append(CultureInfo.InvariantCulture, $"; {reward.rewardType} {Payout(reward)} recieved : {reward.recieved}");
            lines.Add(line.ToString());
        }
        return lines;
    }

    /// <summary>
    /// Shows the first filled field only, while AddReward pays each one: 100 coins plus an arena
    /// prints 100.
    /// </summary>
    private static string Payout(HeroPathStepReward reward) =>
        reward.moneyReward != 0 ? reward.moneyReward.ToString(CultureInfo.InvariantCulture)
        : !string.IsNullOrEmpty(reward.arenaID) ? reward.arenaID
        : !string.IsNullOrEmpty(reward.characterSkinID) ? reward.characterSkinID
        : reward.equipmentID;

    /// <summary>
    /// Null without a debug engine, silently, or with a warning when no hero path resolves.
    /// </summary>
    private static HeroPathFeature? Hub()
    {
        if (DebugSettings.DebugEngine() is not { } engine) return null;
        var hub = DIContainer.Resolve<HeroPathFeature>(engine);
        if (hub == null) Log.Warning("There is no hero path");
        return hub;
    }
}

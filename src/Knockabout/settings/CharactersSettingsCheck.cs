using System;
using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>
/// Refuses fighter settings the game cannot play with: a battle level picks its attack clips from a column
/// of the clip usage table, so a top level beyond the table's last column would find no clip; every level
/// must need some experience, and the super-attack meter must have a size.
/// </summary>
public static class CharactersSettingsCheck
{
    public static bool IsValid(CharactersSettings settings) => Problem(settings) == null;

    /// <summary>The settings when valid; otherwise an error and the shipped defaults.</summary>
    public static CharactersSettings Checked(CharactersSettings settings)
    {
        if (Problem(settings) is not { } problem) return settings;
        Log.Error("Fighter settings refused: " + problem);
        return new CharactersSettings();
    }

    /// <summary>What makes the settings unplayable, or nothing.</summary>
    public static string? Problem(CharactersSettings settings)
    {
        if (settings.maxLevel < 0 || settings.maxLevel >= AttackClipSettings.UsageColumns)
            return FormattableString.Invariant($"maxLevel {settings.maxLevel} is outside 0..{AttackClipSettings.UsageColumns - 1}");
        // A level that needs no experience would be left at once, again and again.
        for (var level = 0; level <= settings.maxLevel; level++)
        {
            var need = ExperienceNeed.ForLevel(settings, level);
            if (!(need > 0) || float.IsInfinity(need))
                return FormattableString.Invariant($"level {level} needs {need} experience; every level needs more than 0");
        }
        if (!(settings.pointsForSuperAttack > 0) || float.IsInfinity(settings.pointsForSuperAttack))
            return FormattableString.Invariant($"pointsForSuperAttack {settings.pointsForSuperAttack} must be more than 0");
        return null;
    }
}

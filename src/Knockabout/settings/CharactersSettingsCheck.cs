using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>
/// Refuses fighter settings the game cannot play with: a battle level picks its attack clips from a column
/// of the clip usage table, so a top level beyond the table's last column would find no clip.
/// </summary>
public static class CharactersSettingsCheck
{
    public static bool IsValid(CharactersSettings settings) =>
        settings.maxLevel >= 0 && settings.maxLevel < AttackClipSettings.UsageColumns;

    /// <summary>The settings when valid; otherwise an error and the shipped defaults.</summary>
    public static CharactersSettings Checked(CharactersSettings settings)
    {
        if (IsValid(settings)) return settings;
        Log.Error($"Fighter settings refused: maxLevel {settings.maxLevel} is outside 0..{AttackClipSettings.UsageColumns - 1}");
        return new CharactersSettings();
    }
}

namespace Knockabout.Settings;

/// <summary>The remote configuration's local settings (content/settings/config.json).</summary>
public sealed class ConfigSettings
{
    public const string FileName = "config";

    /// <summary>Hours of a daily-arena period when <see cref="debugDailyRefreshTime"/> is set.</summary>
    public float defaultRefreshTime = 24f;

    /// <summary>Use <see cref="defaultRefreshTime"/> instead of the remote refresh time.</summary>
    public bool debugDailyRefreshTime;

    /// <summary>A designer's note of the arena ids; the game does not read it.</summary>
    public string dailyArenasStringEditor = "";
}

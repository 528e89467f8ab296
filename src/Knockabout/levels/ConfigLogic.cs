using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Knockabout.Frame.Device;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// Reads the remote configuration: the first attempt starts when the analytics services report ready, later ones
/// on each change of the online state while the values are not in (online, and 10 s of real time after start).
/// An attempt fetches fresh values, activates them and writes "daily_arena_settings" into the level hub's daily
/// fields, then sets the flags, each after the values it guards. Every step answers on the main thread, so two
/// attempts never write at the same time. A failure at any step ends the attempt quietly (one log line).
/// </summary>
public sealed class ConfigLogic : Component
{
    public const string DailyArenaSettingsKey = "daily_arena_settings";
    public const float SecondsBeforeRetry = 10f;

    [SimpleInject] private ConfigFeature _config = null!;
    [SimpleInject] private AnalyticsFeature _analytics = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private InternetConnectionFeature _internetConnection = null!;

    protected override void OnEnable()
    {
        _analytics.OnFirebaseInitialized += Init;
        _internetConnection.OnIsConnectedSet += ReinitializeRemoteConfig;
    }

    protected override void OnDisable()
    {
        _analytics.OnFirebaseInitialized -= Init;
        _internetConnection.OnIsConnectedSet -= ReinitializeRemoteConfig;
    }

    public void Init() => InitializeRemoteConfig();

    /// <summary>An online change: a new attempt unless the values are in, the device is offline or it is too early.</summary>
    public void ReinitializeRemoteConfig()
    {
        if ((_config.isInitialized && _config.isLoadedConfig) || !_internetConnection.isConnected || _analytics.gameTime < SecondsBeforeRetry) return;
        InitializeRemoteConfig();
    }

    /// <summary>One attempt: fetch (no cache), activate, apply.</summary>
    public void InitializeRemoteConfig()
    {
        _config.isInitialized = true;
        Log.Info("Fetching remote config...");
        var remote = LocalRemoteConfig.Of(Engine);
        remote.Fetch(TimeSpan.Zero, fetched =>
        {
            if (!fetched)
            {
                Log.Info("Remote config: the attempt ended at the fetch");
                return;
            }
            remote.Activate(activated =>
            {
                if (activated) Apply(remote.GetString(DailyArenaSettingsKey));
                else Log.Info("Remote config: the attempt ended at the activation");
            });
        });
    }

    private void Apply(string value)
    {
        Log.Info("Applying remote config...");
        try
        {
            ParseDailyArenaSettings(value, _levels, _config.settings);
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException)
        {
            Log.Warning($"Remote config: {DailyArenaSettingsKey} could not be applied ({e.GetType().Name})");
            return;
        }
        _config.isLoadedConfig = true;
        Log.Info("<color=green>Remote config successfully applied!</color>");
    }

    /// <summary>
    /// Writes a "daily_arena_settings" value into the hub, key by key in the order the object holds them, then
    /// sets <see cref="LevelsFeature.remoteState"/>. Throws on a value that is not a JSON object or a field of the
    /// wrong kind; the fields written before stay. A refresh time that is missing or outside (0, 720] hours is
    /// replaced by the settings' hours.
    /// </summary>
    public static void ParseDailyArenaSettings(string value, LevelsFeature levels, ConfigSettings settings)
    {
        using var document = JsonDocument.Parse(value ?? "");
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("The value is not a JSON object.");
        var fallbackHours = levels.settings.hoursForRefreshDailyArena;
        var refreshSet = false;
        foreach (var property in document.RootElement.EnumerateObject())
        {
            switch (property.Name)
            {
                case "forced_arena_id":
                    var forced = TextOf(property.Value);
                    if (forced.Length > 0) levels.remoteDailyForceArenaID = forced;
                    break;
                case "first_chance_arenas_id":
                    levels.remoteDailyFirstArenasID = IdList(TextOf(property.Value));
                    break;
                case "second_chance_arenas_id":
                    levels.remoteDailySecondArenasID = IdList(TextOf(property.Value));
                    break;
                case "first_arenas_chance":
                    levels.remoteDailyArenaChance = NumberOf(property.Value);
                    break;
                case "refresh_time":
                    var hours = settings.debugDailyRefreshTime ? settings.defaultRefreshTime : NumberOf(property.Value);
                    levels.remoteHoursForRefreshDailyArena = LevelsSettings.ValidRefreshHours(hours, fallbackHours);
                    refreshSet = true;
                    break;
            }
        }
        if (!refreshSet)
            levels.remoteHoursForRefreshDailyArena = LevelsSettings.ValidRefreshHours(
                settings.debugDailyRefreshTime ? settings.defaultRefreshTime : float.NaN, fallbackHours);
        levels.remoteState = true;
    }

    /// <summary>A comma list of ids without any white space; empty pieces stay (an empty text gives one empty id).</summary>
    public static List<string> IdList(string text)
    {
        var compact = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsWhiteSpace(c)) compact.Append(c);
        return new List<string>(compact.ToString().Split(','));
    }

    private static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetRawText(),
        _ => throw new FormatException($"A text was expected, not {value.ValueKind}."),
    };

    private static float NumberOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => (float)value.GetDouble(),
        JsonValueKind.String => (float)double.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"A number was expected, not {value.ValueKind}."),
    };
}

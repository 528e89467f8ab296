using System;
using System.IO;
using System.Text.Json;
using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>
/// Reads a settings record from content/settings/NAME.json next to the game, once at start. A missing or
/// unreadable file leaves the record's defaults; the warning names the file and the bad field, never a value, because
/// these files hold service keys.
/// </summary>
public static class SettingsFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "settings");

    /// <summary>The text of content/settings/NAME.json as it stands; empty when missing, unreadable or over the size limit.</summary>
    public static string LoadText(string name, int maxLength, string? folder = null)
    {
        var path = Path.Combine(folder ?? DefaultFolder, name + ".json");
        try
        {
            if (!File.Exists(path)) return "";
            if (new FileInfo(path).Length > maxLength)
            {
                Log.Warning($"Settings file {name}.json is over {maxLength} bytes: not read");
                return "";
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {name}.json could not be read ({e.GetType().Name})");
            return "";
        }
    }

    public static T Load<T>(string name, string? folder = null) where T : class, new()
    {
        var path = Path.Combine(folder ?? DefaultFolder, name + ".json");
        if (!File.Exists(path))
        {
            Log.Warning($"Settings file {name}.json not found: using the defaults");
            return new T();
        }
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) ?? new T();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The field's JSON path and the kind of fault, never the value.
            var field = e is JsonException { Path: { Length: > 0 } jsonPath } ? $" at {jsonPath}" : "";
            Log.Warning($"Settings file {name}.json could not be read{field} ({e.GetType().Name}): using the defaults");
            return new T();
        }
    }
}

using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The remote configuration of the desktop. Its defaults come from a file shipped with the game
/// (<see cref="DefaultsPath"/>); a fetch reads <see cref="FileName"/> in the data folder, whose keys override the
/// defaults one by one, as the values a server would send. Both files hold one JSON object whose values are texts
/// (an object or a number stands for its JSON text). A fetch answers after <see cref="FetchSeconds"/> real
/// seconds and fails offline, on a garbled file or as scripted; activation makes the fetched values the ones read.
/// Every answer comes on the main thread, in the engine's frame.
/// </summary>
public sealed class LocalRemoteConfig : IEngineSystem
{
    public const string FileName = "remote_config.json";

    private readonly Engine engine;
    private readonly RealTimeTimers timers = new();
    private Dictionary<string, string>? defaults;
    private Dictionary<string, string>? fetched;
    private Dictionary<string, string>? active;
    private RemoteConfigScript script = RemoteConfigScript.Working;
    private int failedFetchesLeft;

    public LocalRemoteConfig(Engine engine) => this.engine = engine;

    public static LocalRemoteConfig Of(Engine engine) =>
        engine.GetSystem<LocalRemoteConfig>() ?? engine.AddSystem(new LocalRemoteConfig(engine));

    /// <summary>The shipped defaults; read once, at the first look.</summary>
    public string? DefaultsPath { get; set; }

    /// <summary>The folder of the file that plays the server's values.</summary>
    public string? DataFolder { get; set; }

    public float FetchSeconds { get; set; } = 1f;
    public float ActivateSeconds { get; set; } = 0.05f;

    /// <summary>How many fetches were asked for in this run.</summary>
    public int FetchRequests { get; private set; }

    public RemoteConfigScript Script
    {
        get => script;
        set
        {
            script = value ?? RemoteConfigScript.Working;
            failedFetchesLeft = script.FailedFetches;
        }
    }

    /// <summary>Fetches the values; a cache age of zero always asks the server. The answer is true on success.</summary>
    public void Fetch(TimeSpan maxCacheAge, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        FetchRequests++;
        if (script.NeverAnswers) return;
        if (maxCacheAge > TimeSpan.Zero && fetched != null)
        {
            timers.After(engine.Time.UnscaledTime, 0, () => done(true));
            return;
        }
        timers.After(engine.Time.UnscaledTime, FetchSeconds, () => done(CompleteFetch()));
    }

    /// <summary>Makes the last fetched values the ones read; false when nothing was fetched.</summary>
    public void Activate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (script.NeverAnswers) return;
        timers.After(engine.Time.UnscaledTime, ActivateSeconds, () =>
        {
            if (fetched == null)
            {
                done(false);
                return;
            }
            active = fetched;
            done(true);
        });
    }

    /// <summary>The active value of a key, else its default, else an empty text.</summary>
    public string GetString(string key)
    {
        if (script.EmptyValues) return "";
        if (active != null && active.TryGetValue(key, out var value)) return value;
        return Defaults.TryGetValue(key, out var fallback) ? fallback : "";
    }

    void IEngineSystem.Frame() => timers.RunDue(engine.Time.UnscaledTime);

    private Dictionary<string, string> Defaults => defaults ??= ReadDefaults();

    private Dictionary<string, string> ReadDefaults()
    {
        if (DefaultsPath == null || !File.Exists(DefaultsPath)) return new();
        try
        {
            return Read(DefaultsPath);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"Remote config: the defaults could not be read ({e.GetType().Name}); there are none");
            return new();
        }
    }

    private bool CompleteFetch()
    {
        if (!engine.Device.IsReachable)
        {
            Log.Info("Remote config: the fetch failed, no internet connection");
            return false;
        }
        if (failedFetchesLeft > 0)
        {
            failedFetchesLeft--;
            Log.Info("Remote config: the fetch failed, the service answered with an error");
            return false;
        }
        var values = new Dictionary<string, string>(Defaults);
        var path = DataFolder == null ? null : Path.Combine(DataFolder, FileName);
        if (path != null && File.Exists(path))
        {
            try
            {
                foreach (var (key, value) in Read(path)) values[key] = value;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
            {
                Log.Warning($"Remote config: the fetch failed, {FileName} could not be read ({e.GetType().Name})");
                return false;
            }
        }
        fetched = values;
        return true;
    }

    private static Dictionary<string, string> Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
        var values = new Dictionary<string, string>();
        foreach (var property in document.RootElement.EnumerateObject())
            values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
        return values;
    }
}

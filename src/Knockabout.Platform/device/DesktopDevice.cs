using System;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Device;

/// <summary>The desktop machine: culture, network state, the browser and the system's random source.</summary>
public class DesktopDevice : IDevice
{
    private string clipboard = "";

    /// <summary>Set to force the network state (a setting or a debug switch); null reads the machine.</summary>
    public bool? ForcedReachability { get; set; }

    /// <summary>The window host keeps this current.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public string AppVersion =>
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";

    public string AppIdentifier { get; init; } = "com.knockabout.game";

    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    /// <summary>The locale of the session ("de_DE.UTF-8"), from the usual environment variables.</summary>
    public virtual string Locale =>
        FirstSet("LC_ALL", "LC_MESSAGES", "LANG") ?? "en_US";

    public virtual string SystemLanguage => LanguageName(Locale);

    public virtual string Region
    {
        get
        {
            var locale = StripEncoding(Locale);
            var separator = locale.IndexOfAny(['_', '-']);
            return separator > 0 ? locale[(separator + 1)..].ToUpperInvariant() : "";
        }
    }

    public ScreenRect SafeArea => new(0, 0, ScreenSize.X, ScreenSize.Y);

    public bool IsReachable => ForcedReachability ?? NetworkWatch.IsAvailable;

    public void SetNeverSleep() { }

    public void AllowLandscapeRotation() { }

    /// <summary>The window host's system clipboard while a window is open; without one the clipboard stays in memory.</summary>
    public Func<string>? ReadSystemClipboard { get; set; }
    public Action<string>? WriteSystemClipboard { get; set; }

    public string Clipboard
    {
        get => ReadSystemClipboard?.Invoke() ?? clipboard;
        set
        {
            clipboard = value ?? "";
            WriteSystemClipboard?.Invoke(clipboard);
        }
    }

    public const string DeviceIdFileName = "device_id";

    private string? deviceId;

    /// <summary>The folder that keeps the device id; the user's data folder when not set.</summary>
    public string? DataFolder { get; set; }

    /// <summary>A random GUID made on the first ask and kept in the data folder; a missing or damaged file gets a new one.</summary>
    public string DeviceId => deviceId ??= LoadOrMakeDeviceId(Path.Combine(DataFolder ?? Core.DataFolder.Default(), DeviceIdFileName));

    private static string LoadOrMakeDeviceId(string path)
    {
        try
        {
            if (File.Exists(path) && Guid.TryParseExact(File.ReadAllText(path).Trim(), "D", out var kept)) return kept.ToString("D");
        }
        catch (IOException e) { Log.Warning($"The device id could not be read ({e.Message}); a new one is made"); }
        catch (UnauthorizedAccessException e) { Log.Warning($"The device id could not be read ({e.Message}); a new one is made"); }
        var made = Guid.NewGuid().ToString("D");
        try { AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(made)); }
        catch (IOException e) { Log.Warning($"The device id could not be kept ({e.Message}); it lasts for this run"); }
        catch (UnauthorizedAccessException e) { Log.Warning($"The device id could not be kept ({e.Message}); it lasts for this run"); }
        return made;
    }

    public void GetRandomBytes(Span<byte> into) => RandomNumberGenerator.Fill(into);

    public bool OpenUrl(string url)
    {
        if (!IsWebLink(url))
        {
            Log.Warning($"Refused to open a link that is not http or https: {url}");
            return false;
        }
        try
        {
            // The link is one argument of the opener, never a shell command line.
            var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open the link: {e.Message}");
            return false;
        }
    }

    public static bool IsWebLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The English name of a locale's language; English when unknown or "C"/"POSIX".</summary>
    public static string LanguageName(string locale)
    {
        var code = StripEncoding(locale);
        var separator = code.IndexOfAny(['_', '-']);
        if (separator > 0) code = code[..separator];
        return LanguageNames.TryGetValue(code.ToLowerInvariant(), out var name) ? name : "English";
    }

    private static readonly System.Collections.Generic.Dictionary<string, string> LanguageNames = new()
    {
        ["en"] = "English", ["de"] = "German", ["es"] = "Spanish", ["fr"] = "French", ["it"] = "Italian",
        ["pt"] = "Portuguese", ["ru"] = "Russian", ["uk"] = "Ukrainian", ["pl"] = "Polish", ["nl"] = "Dutch",
        ["tr"] = "Turkish", ["ja"] = "Japanese", ["ko"] = "Korean", ["zh"] = "Chinese", ["ar"] = "Arabic",
        ["hi"] = "Hindi", ["id"] = "Indonesian", ["vi"] = "Vietnamese", ["th"] = "Thai", ["sv"] = "Swedish",
    };

    private static string StripEncoding(string locale)
    {
        var dot = locale.IndexOfAny(['.', '@']);
        return dot >= 0 ? locale[..dot] : locale;
    }

    private static string? FirstSet(params string[] names)
    {
        foreach (var name in names)
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return null;
    }
}

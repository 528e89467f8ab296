using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Knockabout.Platform.Core;

/// <summary>
/// The game's key-value preferences (string and integer entries) in one file of its data folder. Every change is
/// written at once and atomically, so the file always holds a whole earlier or later state. A file that cannot be
/// read is moved aside under a timestamped name, kept for inspection, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    private Dictionary<string, object> _entries;

    public PreferenceStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _entries = Load(FilePath);
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>The store in the user's data folder.</summary>
    public static PreferenceStore OpenDefault() => new(DataFolder.Default());

    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>The string entry, or the default when the key is absent or holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <summary>The integer entry, or the default when the key is absent or holds a string.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <summary>Sets the entry and writes the file; false (and an error logged) when the file could not be written.</summary>
    public bool SetString(string key, string value) => Change(entries => entries[key] = value ?? "");

    /// <inheritdoc cref="SetString"/>
    public bool SetInt(string key, int value) => Change(entries => entries[key] = value);

    /// <inheritdoc cref="SetString"/>
    public bool DeleteKey(string key) => Change(entries => entries.Remove(key));

    /// <summary>Removes every entry of this store (nothing else in the folder) and writes the file.</summary>
    public bool DeleteAll() => Change(entries => entries.Clear());

    private bool Change(Action<Dictionary<string, object>> change)
    {
        var next = new Dictionary<string, object>(_entries);
        change(next);
        try
        {
            AtomicFile.Write(FilePath, PreferenceFile.Encode(next));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to {FilePath}: {e.Message}");
            return false;
        }
        _entries = next;
        return true;
    }

    private static Dictionary<string, object> Load(string path)
    {
        try
        {
            AtomicFile.RemoveLeftovers(path);
            if (!File.Exists(path)) return new Dictionary<string, object>();
            if (PreferenceFile.TryDecode(File.ReadAllBytes(path), out var entries)) return entries;
            SetAside(path, "it is not a JSON object of string and integer entries");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
        }
        return new Dictionary<string, object>();
    }

    private static void SetAside(string path, string reason)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            if (File.Exists(path)) File.Move(path, aside);
            Log.Error($"Preferences in {path} could not be read ({reason}); kept as {aside}, starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences in {path} could not be read ({reason}) nor set aside ({e.Message}); starting from defaults.");
        }
    }
}

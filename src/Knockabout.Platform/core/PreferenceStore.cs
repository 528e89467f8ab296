using System;
using System.Collections.Generic;
using System.IO;

namespace Knockabout.Platform.Core;

/// <summary>
/// The game's key-value preferences (string and integer entries) in one file of its data folder. Every change is
/// written at once and atomically, so the file always holds a whole earlier or later state. A file that cannot be
/// read is moved aside under a timestamped name and the store starts empty; an entry of another kind is left out
/// alone, the file as it was being kept beside it before it is next written. A path that is not a regular file is
/// neither read nor written.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string UnreadableMarker = ".unreadable-";
    public const string UnusableEntriesMarker = ".bad-entries-";

    private Dictionary<string, object> _entries;
    // The file as read when entries were left out, until a copy of it is kept.
    private byte[]? _originalToKeep;
    // An unreadable file that could not be moved aside yet: no write may replace it before it is.
    private string? _unreadableReason;

    /// <summary>A store over the folder's file; temporary files of other writers are left alone.</summary>
    public PreferenceStore(string folder) : this(folder, removeLeftovers: false) { }

    /// <summary>The store of a folder this process holds: temporary files that a killed writer left are removed.</summary>
    public PreferenceStore(DataFolderLock heldLock) : this(heldLock.Folder, heldLock.IsHeld) { }

    private PreferenceStore(string folder, bool removeLeftovers)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        if (removeLeftovers) RemoveLeftovers();
        _entries = Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Why the last write failed; null once a write succeeds.</summary>
    public WriteFailure? LastWriteFailure { get; private set; }

    /// <summary>The store in the user's data folder.</summary>
    public static PreferenceStore OpenDefault() => new(DataFolder.Default());

    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>The string entry, or the default when the key is absent or holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGetString(key, out var text) ? text : defaultValue;

    /// <summary>False when the key is absent or holds an integer.</summary>
    public bool TryGetString(string key, out string text)
    {
        text = _entries.TryGetValue(key, out var value) && value is string found ? found : "";
        return value is string;
    }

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
        var refusal = FileKind.NotARegularFile(FilePath);
        if (refusal != null) return Failed(new WriteFailure(WriteFailureKind.PathInUse, $"the path is {refusal}, not a file"));
        try
        {
            MoveUnreadableAside();
            KeepOriginal();
            AtomicFile.Write(FilePath, PreferenceFile.Encode(next));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(WriteFailure.From(e));
        }
        LastWriteFailure = null;
        _entries = next;
        return true;
    }

    private bool Failed(WriteFailure failure)
    {
        LastWriteFailure = failure;
        Log.Error($"Preferences could not be written to {FilePath}: {failure.Message}");
        return false;
    }

    private void RemoveLeftovers()
    {
        try
        {
            AtomicFile.RemoveLeftovers(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary files beside {FilePath} could not be removed: {e.Message}");
        }
    }

    private Dictionary<string, object> Load()
    {
        var refusal = FileKind.NotARegularFile(FilePath);
        if (refusal != null)
        {
            Log.Error($"Preferences: {FilePath} is {refusal}, not a file; nothing is read from it or written to it until it is a file or gone.");
            return new Dictionary<string, object>();
        }
        try
        {
            if (!File.Exists(FilePath)) return new Dictionary<string, object>();
            var bytes = File.ReadAllBytes(FilePath);
            var unusable = new List<string>();
            if (PreferenceFile.TryDecode(bytes, out var entries, unusable))
            {
                if (unusable.Count > 0) LeaveOut(bytes, unusable);
                return entries;
            }
            SetAside("it is not a JSON object of string and integer entries");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
        }
        return new Dictionary<string, object>();
    }

    private void LeaveOut(byte[] original, List<string> keys)
    {
        _originalToKeep = original;
        Log.Error($"Preferences in {FilePath}: {string.Join(", ", keys.ConvertAll(k => "$." + k))} " +
                  $"{(keys.Count == 1 ? "is" : "are")} neither a string nor a 32-bit integer and left out; the other entries load.");
        try
        {
            KeepOriginal();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences file as it was could not be kept aside ({e.Message}); it is not written until it is.");
        }
    }

    private void KeepOriginal()
    {
        if (_originalToKeep == null) return;
        var path = KeptCopies.FreePath(Folder, FileName + UnusableEntriesMarker + FileTimestamp.Now());
        AtomicFile.Write(path, _originalToKeep);
        _originalToKeep = null;
        Log.Warning($"The preferences file as it was is kept as {path}.");
    }

    private void SetAside(string reason)
    {
        _unreadableReason = reason;
        try
        {
            MoveUnreadableAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences in {FilePath} could not be read ({reason}) nor set aside ({e.Message}); starting from defaults, " +
                      "and the file is not written over until it is set aside.");
        }
    }

    private void MoveUnreadableAside()
    {
        if (_unreadableReason == null) return;
        var aside = KeptCopies.FreePath(Folder, FileName + UnreadableMarker + FileTimestamp.Now());
        if (File.Exists(FilePath)) File.Move(FilePath, aside);
        Log.Error($"Preferences in {FilePath} could not be read ({_unreadableReason}); kept as {aside}, starting from defaults.");
        _unreadableReason = null;
    }
}

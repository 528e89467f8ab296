using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Save;

// What the store keeps aside: a stored record that this run did not take over whole (refused, read with fields
// left out or keys it does not know, written by a newer game) is copied beside the save before the first write
// replaces it, so nothing good is overwritten unseen.
public sealed partial class SaveAndLoadDataFeature
{
    private string? _toKeep;
    private readonly List<string> _keepReasons = new();

    /// <summary>The kept copies of the record in the save's folder, oldest first.</summary>
    public string[] KeptRecords() => KeptCopies.Of(Preferences.Folder, playerPrefsKey);

    private void CheckTakenOverWhole(string json, StoredData stored, List<RecordIssue> issues)
    {
        var unknown = 0;
        foreach (var issue in issues)
        {
            if (issue.IsUnknownKey)
            {
                unknown++;
                Log.Warning($"Stored data: {issue.Path} is a key this game does not know; it is not carried into the next save");
            }
            else Log.Error($"Stored data: {issue.Path} is left out ({issue.Problem}); it keeps its default value");
        }
        if (issues.Count > unknown) KeepBeforeFirstWrite(json, $"{issues.Count - unknown} field(s) were left out");
        if (unknown > 0) KeepBeforeFirstWrite(json, $"{unknown} key(s) this game does not know");
        var current = Engine.Device.AppVersion;
        if (!IsNewer(stored.gameVersion, current)) return;
        Log.Warning($"Stored data was written by a newer game version ({stored.gameVersion}; this is {current}): " +
                    "it is loaded as far as it is understood");
        KeepBeforeFirstWrite(json, $"a newer game version ({stored.gameVersion}) wrote it");
    }

    private void KeepBeforeFirstWrite(string stored, string reason)
    {
        _toKeep ??= stored;
        _keepReasons.Add(reason);
        Log.Warning($"Stored data will be kept aside in {Preferences.Folder} before the first write: {reason}");
    }

    /// <summary>Writes the copy that is due; the failure, when it cannot, so that the save is not written over it.</summary>
    private WriteFailure? KeepAsideNow()
    {
        if (_toKeep == null) return null;
        try
        {
            var path = KeptCopies.Keep(Preferences.Folder, playerPrefsKey, Encoding.UTF8.GetBytes(_toKeep));
            Log.Warning($"Stored data kept as {path} ({string.Join("; ", _keepReasons)})");
            _toKeep = null;
            _keepReasons.Clear();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Stored data could not be kept aside ({e.Message}): the save is not written over it");
            return WriteFailure.From(e);
        }
    }

    /// <summary>Whether a dotted version ("1.4.2") is later than another; texts that are not versions are never later.</summary>
    internal static bool IsNewer(string version, string than)
    {
        var a = version.Split('.');
        var b = than.Split('.');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? Leading(a[i]) : 0;
            var y = i < b.Length ? Leading(b[i]) : 0;
            if (x < 0 || y < 0) return false;
            if (x != y) return x > y;
        }
        return false;
    }

    // The number a part starts with ("3-beta" gives 3), or -1 when it starts with none.
    private static long Leading(string part)
    {
        var digits = 0;
        while (digits < part.Length && digits < 9 && char.IsAsciiDigit(part[digits])) digits++;
        return digits == 0 ? -1 : long.Parse(part.AsSpan(0, digits), provider: System.Globalization.CultureInfo.InvariantCulture);
    }
}

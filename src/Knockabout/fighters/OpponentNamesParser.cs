using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>
/// Reads the opponent names text: one entry a line, a name, a tab and a country code. Empty entries and
/// empty fields are skipped, carriage returns are trimmed from the code, further fields are ignored.
/// </summary>
public static class OpponentNamesParser
{
    private static readonly char[] CarriageReturn = ['\r'];

    public static CharacterNameAndFlagData[] Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var entries = new List<CharacterNameAndFlagData>();
        var incomplete = 0;
        foreach (var entry in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (TryParseEntry(entry, out var parsed)) entries.Add(parsed);
            else if (entry.Trim().Length > 0) incomplete++;
        }
        if (incomplete > 0)
            Log.Warning("Opponent names: skipped " + incomplete + " lines without both a name and a country code");
        return entries.ToArray();
    }

    // A line with no code (no tab, or nothing after it) would give a fighter a name from nowhere.
    private static bool TryParseEntry(string entry, out CharacterNameAndFlagData parsed)
    {
        parsed = null!;
        var fields = entry.Split('\t', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 2) return false;
        var name = fields[0];
        var code = fields[1].Trim(CarriageReturn);
        if (name.Trim().Length == 0 || code.Length == 0) return false;
        parsed = new CharacterNameAndFlagData(name, code);
        return true;
    }
}

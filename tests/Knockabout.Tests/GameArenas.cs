using System.Collections.Generic;
using Knockabout.Content;
using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Tests;

/// <summary>
/// The game's arenas, for the tests that cover each of them: they walk this list instead of fixed indices or
/// counts, so a new arena is covered the day it lands.
/// </summary>
public static class GameArenas
{
    public static IReadOnlyList<LevelPrefab> All { get; } = ArenaList.All();

    public static int Count => All.Count;

    /// <summary>One theory case per arena, named by its id.</summary>
    public static TheoryData<string> Ids
    {
        get
        {
            var ids = new TheoryData<string>();
            foreach (var arena in All) ids.Add(arena.id);
            return ids;
        }
    }

    /// <summary>The arena's place in the list, as the game's level settings hold it.</summary>
    public static int IndexOf(string id)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].id == id) return i;
        throw new KeyNotFoundException("No arena " + id);
    }

    /// <summary>The game's own arena of that id, from a running game's level settings.</summary>
    public static LevelPrefab In(LevelsFeature levels, string id) =>
        levels.settings.levels.Find(a => a.id == id) ?? throw new KeyNotFoundException("The game has no arena " + id);
}

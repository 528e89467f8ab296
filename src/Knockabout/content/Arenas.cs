using System.Collections.Generic;
using Knockabout.Levels;

namespace Knockabout.Content;

/// <summary>Every arena of the game, in display order; the first is the fallback arena.</summary>
public static class Arenas
{
    public static List<LevelPrefab> All() =>
    [
        new LevelPrefab("lobby_meadow", "Meadow", (_, _) => { }),
        new LevelPrefab("sunset_deck", "Sunset Deck", (_, _) => { }),
        new LevelPrefab("frost_ring", "Frost Ring", (_, _) => { }),
        new LevelPrefab("lava_island", "Lava Island", (_, _) => { }),
    ];
}

/*
 * Gathers the arenas' level prefabs into one list whose order matters, since the first entry is
 * the fallback and the rest are shown as listed.
 */
using System.Collections.Generic;
using Knockabout.Content.Arenas;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>Every arena of the game, in display order; the first is the fallback arena.</summary>
public static class ArenaList
{
    /// <summary>
    /// Each call runs the Prefab methods again and fills a new list.
    /// </summary>
    public static List<LevelPrefab> All() =>
    [
        MeadowArena.Prefab(),
        SunsetDeckArena.Prefab(),
        FrostRingArena.Prefab(),
        LavaIslandArena.Prefab(),
        DojoArena.Prefab(),
        BoxingRingArena.Prefab(),
        SumoRingArena.Prefab(),
        HexagonHiveArena.Prefab(),
        BeachCourtArena.Prefab(),
        CannonFortArena.Prefab(),
        TurntablesArena.Prefab(),
        RiverCrossingArena.Prefab(),
        RedLightYardArena.Prefab(),
        BonusPlazaArena.Prefab(),
    ];
}

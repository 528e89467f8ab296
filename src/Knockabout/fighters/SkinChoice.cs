using System;
using System.Collections.Generic;
using Knockabout.Frame.Helpers;
using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>Which skin a spawned fighter wears: the point's own, the player's, a team mate's, or a random one.</summary>
public static class SkinChoice
{
    public static CharacterSkinSettings? For(SpawnPointRefs point, bool isPlayer, IReadOnlyList<CharacterRefs> spawned,
        CharactersSettings settings, string playerCharacterId)
    {
        var skins = settings.characters;
        if (!string.IsNullOrEmpty(point.skinId)) return Array.Find(skins, s => s.id == point.skinId);
        if (isPlayer) return Array.Find(skins, s => s.id == playerCharacterId);
        if (point.inTeam || point.teamAfterHit) return ForTeam(point.teamId, spawned, skins);
        return RandomShopSkin(skins, _ => true);
    }

    /// <summary>Team mates share a skin; a new team takes one no other team wears.</summary>
    public static CharacterSkinSettings? ForTeam(int teamId, IReadOnlyList<CharacterRefs> spawned, CharacterSkinSettings[] skins)
    {
        foreach (var other in spawned)
            if ((other.inTeam || other.teamAfterHit) && other.teamId == teamId)
                return Array.Find(skins, s => s.id == other.id);
        return RandomShopSkin(skins, s => !WornByOtherTeam(s.id, teamId, spawned));
    }

    /// <summary>A random skin the shop sells that passes the filter; nothing when none does.</summary>
    public static CharacterSkinSettings? RandomShopSkin(CharacterSkinSettings[] skins, Predicate<CharacterSkinSettings> filter)
    {
        var pool = Array.FindAll(skins, s => !s.ignoreInShop && filter(s));
        return pool.Length == 0 ? null : RandomHelper.RandomElement(pool);
    }

    /// <summary>
    /// A round-mode enemy: the cheapest skins costing at least the player's plus the round's extra cost (else
    /// those near the player's), the third of three enemies being one of the two bosses; the dearest as last resort.
    /// </summary>
    public static CharacterSkinSettings? ForRound(CharacterSkinSettings[] skins, int playerCost, int additionalCost,
        int enemyCount, int spawnedCount, CharacterSkinSettings? bossA, CharacterSkinSettings? bossB)
    {
        var candidates = new List<CharacterSkinSettings>(Array.FindAll(skins, s => s.cost >= playerCost + additionalCost));
        candidates = StableSortByCost(candidates);
        if (candidates.Count == 0)
            candidates.AddRange(Array.FindAll(skins, s => s.cost >= playerCost || s.cost >= playerCost - additionalCost));
        CharacterSkinSettings? pick = null;
        if (enemyCount == 3 && spawnedCount == 3) pick = RandomHelper.Random(0.5f) ? bossA : bossB;
        else if (candidates.Count > 0)
            pick = RandomHelper.RandomElement(candidates.FindAll(s => s.cost == candidates[0].cost).ToArray());
        return pick ?? Dearest(skins);
    }

    private static bool WornByOtherTeam(string id, int teamId, IReadOnlyList<CharacterRefs> spawned)
    {
        foreach (var other in spawned)
            if ((other.inTeam || other.teamAfterHit) && other.teamId != teamId && other.id == id) return true;
        return false;
    }

    private static List<CharacterSkinSettings> StableSortByCost(List<CharacterSkinSettings> skins)
    {
        var sorted = new List<CharacterSkinSettings>(skins);
        var order = new Dictionary<CharacterSkinSettings, int>();
        for (var i = 0; i < skins.Count; i++) order[skins[i]] = i;
        sorted.Sort((a, b) => a.cost != b.cost ? a.cost.CompareTo(b.cost) : order[a].CompareTo(order[b]));
        return sorted;
    }

    private static CharacterSkinSettings? Dearest(CharacterSkinSettings[] skins)
    {
        CharacterSkinSettings? dearest = null;
        foreach (var skin in skins)
            if (dearest == null || skin.cost > dearest.cost) dearest = skin;
        return dearest;
    }
}

using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>What a round-mode arena tells the spawn: how many hidden enemies, their extra cost and the two bosses.</summary>
public sealed record RoundSpawnSettings(int enemyCount, int additionalCost, CharacterSkinSettings? vexhornPrefab,
    CharacterSkinSettings? drumoltPrefab);

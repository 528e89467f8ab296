using System.Collections;
using System.Collections.Generic;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

public sealed partial class CharactersSpawnLogic
{
    /// <summary>True when the current arena is the first or the second of the arena list.</summary>
    public static bool IsFirstArenas(LevelsFeature levels)
    {
        var list = levels.settings.levels;
        var id = levels.currentLevel?.id;
        return (list.Count > 0 && list[0].id == id) || (list.Count > 1 && list[1].id == id);
    }

    private List<CharacterRefs> SpawnBattle(List<SpawnPointRefs> points)
    {
        var s = characters.settings;
        points = BattleSpawnPlan.LimitForFirstArenas(points, IsFirstArenas(levels), levels.WinsCount, s.enemiesAtZeroWins);
        if (points.Count < 2) Log.Warning("A battle arena needs two arena spawn points; the player fights alone");
        var delays = BattleSpawnPlan.ActivationDelays(points.Count, s.spawnDelayRange);
        var spawned = new List<CharacterRefs>();
        for (var i = 0; i < points.Count; i++)
        {
            var fighter = SpawnCharacter(points[i], i == 0, spawned);
            if (fighter == null) continue;
            spawned.Add(fighter);
            if (i == 0 || !levels.isControlsTutorialCompleted) continue;
            fighter.SceneObject.SetActive(false);
            StartRoutine(ActivateLater(fighter, delays[i]));
        }
        return spawned;
    }

    /// <summary>The player on the first point; every enemy waits hidden on the second until the round mode calls it.</summary>
    private List<CharacterRefs> SpawnRound(List<SpawnPointRefs> points, RoundSpawnSettings round)
    {
        var spawned = new List<CharacterRefs>();
        if (points.Count < 2)
        {
            Log.Warning("A round-mode arena needs two arena spawn points");
            return spawned;
        }
        if (SpawnCharacter(points[0], true, spawned, round) is { } player) spawned.Add(player);
        for (var i = 0; i < round.enemyCount; i++)
        {
            var enemy = SpawnCharacter(points[1], false, spawned, round);
            if (enemy == null) continue;
            enemy.SceneObject.SetActive(false);
            enemy.inTeam = true;
            enemy.teamId = 1;
            spawned.Add(enemy);
        }
        return spawned;
    }

    // Announced, so what belongs to a fighter that joins late (its level badge) comes with it.
    private IEnumerator ActivateLater(CharacterRefs fighter, float delay)
    {
        yield return Wait.Seconds(delay);
        if (fighter.Exists()) characters.ActivateCharacter(fighter);
    }
}

/*
 * Answers each level-set event while enabled, and acts only in a running level that asks for
 * custom spawning and has SumoLevelRefs on its root. It selects the arena points, builds a fighter
 * at each, and hands the whole list to CharactersFeature in one call at the end. A fighter takes
 * its identity and head from the chosen skin before CharacterSpawned, and its clothes are put on
 * again afterwards.
 */
using System;
using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>
/// The battle spawn of a sumo arena: every fighter is the common sumo body standing for a skin (the player's
/// own, random ones for the AI), dressed again after the spawn set-up.
/// </summary>
public sealed class SumoCharacterSpawnLogic : Component
{
    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private IFighterAssets assets = null!;

    protected override void OnEnable() => levels.OnLevelSet += TrySpawnSumoCharacters;

    protected override void OnDisable() => levels.OnLevelSet -= TrySpawnSumoCharacters;

    public void TrySpawnSumoCharacters()
    {
        var level = levels.currentLevel;
        if (levels.state != EnumLevelState.Running || !level.Exists() || !level!.customCharactersSpawn) return;
        if (level.GetComponent<SumoLevelRefs>() == null) return;
        var points = new List<SpawnPointRefs>(Array.FindAll(level.spawnPoints, p => p.type == EnumSpawnPointType.Arena));
        var firstArenas = CharactersSpawnLogic.IsFirstArenas(levels);
        points = BattleSpawnPlan.LimitForFirstArenas(points, firstArenas, levels.WinsCount, characters.settings.enemiesAtZeroWins);
        var spawned = new List<CharacterRefs>();
        // The first point left after the limit is the player's, so the order of the level's spawn
        // points decides where the player stands. A point that yields no fighter is left out of
        // the list.
        for (var i = 0; i < points.Count; i++)
            if (SpawnSumoCharacter(points[i], i == 0) is { } fighter) spawned.Add(fighter);
        characters.SetAllCharacters(spawned.ToArray());
    }

    private CharacterRefs? SpawnSumoCharacter(SpawnPointRefs point, bool isPlayer)
    {
        var c = characters;
        var skin = isPlayer
            ? Array.Find(c.settings.characters, s => s.id == c.playerCharacterId)
            : SkinChoice.RandomShopSkin(c.settings.characters, _ => true);
        // Happens when no skin has the player's id, or when the shop sells no skin for an AI
        // fighter.
        if (skin == null)
        {
            Log.Error("Cannot find character prefab to spawn at level: " + levels.currentLevel?.id);
            return null;
        }
        var fighter = assets.TemplateFor(c.settings.sumoCharacter)
            .Instantiate(point.Transform.Position, CharactersSpawnLogic.SpawnRotation, c.SceneRefs.charactersParent).GetComponent<CharacterRefs>()!;
        // The identity is filled in before CharacterSpawned, so the spawn set-up already sees
        // whose fighter this is.
        fighter.isPlayer = isPlayer;
        fighter.id = skin.id;
        fighter.isGirl = skin.isGirl;
        fighter.sprite = skin.sprite;
        assets.WearHeadOf(fighter, skin);
        c.CharacterSpawned(fighter);
        Redress(fighter);
        return fighter;
    }

    // Dressing changes the worn list, so walk a copy of it.
    private void Redress(CharacterRefs fighter)
    {
        // Destroyed clothes and ids that FindCloth does not know are passed over.
        foreach (var cloth in fighter.cloths.ToArray())
            if (cloth.Exists() && characters.FindCloth(cloth.id) is { } settings)
                characters.DressedClothes(fighter, settings, settings.type);
    }
}

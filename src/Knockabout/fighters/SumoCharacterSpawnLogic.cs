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
    public CharactersFeature? characters;
    public LevelsFeature? levels;
    public IFighterAssets? assets;

    protected override void Awake()
    {
        characters = FeatureRegistry.Of(Engine).Get<CharactersFeature>() ?? Engine.FindFirst<CharactersFeature>();
        levels = FeatureRegistry.Of(Engine).Get<LevelsFeature>() ?? Engine.FindFirst<LevelsFeature>();
        assets = FeatureRegistry.Of(Engine).Get<IFighterAssets>() ?? Engine.FindFirst<IFighterAssets>();
    }

    protected override void OnEnable()
    {
        if (levels != null) levels.OnLevelSet += TrySpawnSumoCharacters;
    }

    protected override void OnDisable()
    {
        if (levels != null) levels.OnLevelSet -= TrySpawnSumoCharacters;
    }

    public void TrySpawnSumoCharacters()
    {
        var level = levels!.currentLevel;
        if (levels.state != EnumLevelState.Running || !level.Exists() || !level!.customCharactersSpawn) return;
        if (level.GetComponent<SumoLevelRefs>() == null) return;
        var points = new List<SpawnPointRefs>(Array.FindAll(level.spawnPoints, p => p.type == EnumSpawnPointType.Arena));
        var firstArenas = CharactersSpawnLogic.Instance?.IsFirstArenas() ?? false;
        points = BattleSpawnPlan.LimitForFirstArenas(points, firstArenas, levels.WinsCount, characters!.settings.enemiesAtZeroWins);
        var spawned = new List<CharacterRefs>();
        for (var i = 0; i < points.Count; i++)
            if (SpawnSumoCharacter(points[i], i == 0) is { } fighter) spawned.Add(fighter);
        characters.SetAllCharacters(spawned.ToArray());
    }

    private CharacterRefs? SpawnSumoCharacter(SpawnPointRefs point, bool isPlayer)
    {
        var c = characters!;
        var skin = isPlayer
            ? Array.Find(c.settings.characters, s => s.id == c.playerCharacterId)
            : SkinChoice.RandomShopSkin(c.settings.characters, _ => true);
        if (skin == null)
        {
            Log.Error("Cannot find character prefab to spawn at level: " + levels!.currentLevel?.id);
            return null;
        }
        var fighter = assets!.TemplateFor(c.settings.sumoCharacter)
            .Instantiate(point.Transform.Position, CharactersSpawnLogic.SpawnRotation, c.charactersParent).GetComponent<CharacterRefs>()!;
        fighter.isPlayer = isPlayer;
        fighter.id = skin.id;
        fighter.isGirl = skin.isGirl;
        c.CharacterSpawned(fighter);
        Redress(fighter);
        return fighter;
    }

    // Dressing changes the worn list, so walk a copy of it.
    private void Redress(CharacterRefs fighter)
    {
        foreach (var cloth in fighter.cloths.ToArray())
            if (cloth.Exists() && characters!.FindCloth(cloth.id) is { } settings)
                characters.DressedClothes(fighter, settings, settings.type);
    }
}

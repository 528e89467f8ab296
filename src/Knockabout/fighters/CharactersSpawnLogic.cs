using System;
using System.Collections;
using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Puts fighters into the current arena: the player alone in the lobby (again after a change of skin or
/// clothes), and the player with the AI fighters in a battle, the AI joining after their delays.
/// </summary>
public sealed partial class CharactersSpawnLogic : Component
{
    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private IFighterAssets assets = null!;

    protected override void OnEnable()
    {
        levels.OnBeforeLevelSet += DisableCharacters;
        levels.OnLevelSet += TrySpawnPlayerAtLobby;
        levels.OnLevelSet += TrySpawnCharactersAtRunning;
        characters.OnPlayerCharacterIdSet += RespawnPlayer;
        characters.OnClothesIdsOnPlayerSet += RespawnPlayer;
        characters.OnCharacterSpawned += SetupSpawnedCharacter;
    }

    protected override void OnDisable()
    {
        levels.OnBeforeLevelSet -= DisableCharacters;
        levels.OnLevelSet -= TrySpawnPlayerAtLobby;
        levels.OnLevelSet -= TrySpawnCharactersAtRunning;
        characters.OnPlayerCharacterIdSet -= RespawnPlayer;
        characters.OnClothesIdsOnPlayerSet -= RespawnPlayer;
        characters.OnCharacterSpawned -= SetupSpawnedCharacter;
    }

    public void DisableCharacters()
    {
        foreach (var fighter in characters.allCharacters)
            if (fighter.Exists()) fighter.SceneObject.SetActive(false);
    }

    public void TrySpawnPlayerAtLobby()
    {
        if (levels.state == EnumLevelState.Lobby) StartRoutine(SpawnPlayerAtLobby());
    }

    /// <summary>
    /// A change of skin or clothes shows at once in the lobby. Elsewhere it waits for the next lobby spawn:
    /// respawning then would destroy a battle's fighters under the level-complete screen.
    /// </summary>
    public void RespawnPlayer()
    {
        if (levels.state != EnumLevelState.Lobby) return;
        SpawnLobbyFighter();
    }

    public void TrySpawnCharactersAtRunning()
    {
        var level = levels.currentLevel;
        if (levels.state != EnumLevelState.Running || !level.Exists() || level!.customCharactersSpawn) return;
        var points = new List<SpawnPointRefs>(Array.FindAll(level.spawnPoints, p => p.type == EnumSpawnPointType.Arena));
        var round = RoundOfCurrentArena();
        var spawned = round != null ? SpawnRound(points, round) : SpawnBattle(points);
        characters.SetAllCharacters(spawned.ToArray());
    }

    /// <summary>
    /// Makes one fighter at a point: its skin by the point, the player's choice or the team rules; nothing
    /// (and an error) when no skin fits.
    /// </summary>
    public CharacterRefs? SpawnCharacter(SpawnPointRefs spawnPoint, bool isPlayer, IReadOnlyList<CharacterRefs> spawnedCharacters,
        RoundSpawnSettings? round = null)
    {
        var skin = round != null && spawnPoint.mortalCombatRoundSpawn && !isPlayer && string.IsNullOrEmpty(spawnPoint.skinId)
            ? RoundSkin(spawnedCharacters.Count, round)
            : SkinChoice.For(spawnPoint, isPlayer, spawnedCharacters, characters.settings, characters.playerCharacterId);
        if (skin == null)
        {
            Log.Error("Cannot find character prefab to spawn at level: " + levels.currentLevel?.id);
            return null;
        }
        var point = spawnPoint.Transform;
        var fighter = assets.TemplateFor(skin).Instantiate(point.Position, SpawnRotation, characters.SceneRefs.charactersParent)
            .GetComponent<CharacterRefs>()!;
        fighter.isPlayer = isPlayer;
        fighter.inTeam = spawnPoint.inTeam;
        fighter.teamId = spawnPoint.teamId;
        fighter.teamAfterHit = spawnPoint.teamAfterHit;
        fighter.dontMoveAndAttackTillHit = spawnPoint.dontMoveBeforeHit;
        fighter.dontMoveAndAttack = spawnPoint.dontMoveAndAttack;
        characters.CharacterSpawned(fighter);
        return fighter;
    }

    private IEnumerator SpawnPlayerAtLobby()
    {
        if (levels.prevState == EnumLevelState.LevelComplete) yield return Wait.Seconds(0.5f);
        if (levels.state != EnumLevelState.Lobby) yield break;
        var c = characters;
        if (!c.isPlayerCharacterSelected || string.IsNullOrEmpty(c.playerCharacterId))
        {
            var choice = !string.IsNullOrEmpty(c.prevPlayerCharacterId) ? c.prevPlayerCharacterId : c.settings.basePlayerSkinId;
            c.SetPlayerCharacterId(choice, true);
        }
        SpawnLobbyFighter();
    }

    private void SpawnLobbyFighter()
    {
        var level = levels.currentLevel;
        var point = level.Exists() ? Array.Find(level!.spawnPoints, p => p.type == EnumSpawnPointType.Lobby) : null;
        if (point == null)
        {
            Log.Warning("The arena has no lobby spawn point");
            return;
        }
        characters.SetAllCharacters([SpawnCharacter(point, true, [])]);
    }

    /// <summary>What a round-mode arena's drawn round record asks of the spawn; null in any other arena.</summary>
    public RoundSpawnSettings? RoundOfCurrentArena()
    {
        var settings = levels.currentLevel?.mortalCombatGameSettings;
        if (settings == null) return null;
        var round = levels.mortalCombatRoundSettings;
        return new RoundSpawnSettings(round.enemyCount, round.AdditionalCost, settings.vexhornPrefab, settings.drumoltPrefab);
    }

    private CharacterSkinSettings? RoundSkin(int spawnedCount, RoundSpawnSettings round)
    {
        var playerCost = characters.player.Exists() ? characters.player!.cost : 0;
        return SkinChoice.ForRound(characters.settings.characters, playerCost, round.additionalCost, round.enemyCount,
            spawnedCount, round.vexhornPrefab, round.drumoltPrefab);
    }
}

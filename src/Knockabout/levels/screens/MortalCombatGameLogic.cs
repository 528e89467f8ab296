using System;
using System.Collections;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The flow of an arena fought in rounds: one enemy at a time comes in, and when it dies the player is put
/// back on the start point and the next one follows after a pause in real seconds (a fatality's slow-down
/// is waited out first). The battle draws one round record, and its enemies are dressed and levelled when
/// they are announced.
/// </summary>
public sealed class MortalCombatGameLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    /// <summary>The running pause between two rounds; null while none runs.</summary>
    public Routine? roundCoroutine;

    // The first round needs both the arena announced and its battle fighters announced: the spawn hears the
    // arena too, and which of the two hears it first depends only on the order they were enabled in.
    private bool _awaitingFirstRound;
    private bool _levelAnnounced;
    private bool _fightersAnnounced;

    protected override void OnEnable()
    {
        _levels.OnBeforeLevelSet += Init;
        _levels.OnLevelSet += StartMortalCombatArena;
        _levels.OnStateSet += StopRoundLogic;
        _characters.OnAllCharactersSet += DressAndLevelEnemies;
        _characters.OnAfterAllCharactersSet += OnFightersAnnounced;
        _characters.OnCharacterStateSet += OnCharacterStateSet;
        _characters.OnPlayerRevivedSet += RunNextRoundAfterPlayerRevive;
    }

    protected override void OnDisable()
    {
        _levels.OnBeforeLevelSet -= Init;
        _levels.OnLevelSet -= StartMortalCombatArena;
        _levels.OnStateSet -= StopRoundLogic;
        _characters.OnAllCharactersSet -= DressAndLevelEnemies;
        _characters.OnAfterAllCharactersSet -= OnFightersAnnounced;
        _characters.OnCharacterStateSet -= OnCharacterStateSet;
        _characters.OnPlayerRevivedSet -= RunNextRoundAfterPlayerRevive;
        StopRound();
        _awaitingFirstRound = false;
    }

    private MortalCombatGameSettings? Settings => _levels.currentLevel?.mortalCombatGameSettings;

    private bool RunningRounds => _levels.state == EnumLevelState.Running && _levels.IsMortalCombatArena;

    /// <summary>Draws the battle's round record before the arena is announced.</summary>
    public void Init()
    {
        StopRound();
        _awaitingFirstRound = false;
        _levelAnnounced = _fightersAnnounced = false;
        if (!RunningRounds) return;
        var rounds = Settings!.roundSettings;
        if (rounds.Count == 0)
        {
            Log.Error("Round-mode arena without round records: " + _levels.currentLevel!.id);
            _levels.mortalCombatRoundSettings = new();
            return;
        }
        _levels.mortalCombatRoundSettings = rounds[RandomHelper.Random(rounds.Count)].Clone();
        _awaitingFirstRound = true;
    }

    public void StartMortalCombatArena()
    {
        if (!_awaitingFirstRound) return;
        _levelAnnounced = true;
        TryStartFirstRound();
    }

    private void DressAndLevelEnemies()
    {
        if (!RunningRounds) return;
        TryToEquipAICharacters();
        TryToLevelUpAICharacters();
    }

    /// <summary>After every listener of the new fighters (cards, outlines) has had them, the first round may start.</summary>
    private void OnFightersAnnounced()
    {
        if (!_awaitingFirstRound || !RunningRounds) return;
        _fightersAnnounced = true;
        TryStartFirstRound();
    }

    private void TryStartFirstRound()
    {
        if (!_levelAnnounced || !_fightersAnnounced || !RunningRounds) return;
        _awaitingFirstRound = false;
        var first = Array.Find(_characters.allCharacters, c => !c.isPlayer);
        if (first == null)
        {
            Log.Error("First enemy null");
            return;
        }
        StartRound(first);
    }

    /// <summary>Each enemy gets one cloth drawn from all clothes, when the round record asks for it.</summary>
    public void TryToEquipAICharacters()
    {
        if (!RunningRounds || _levels.mortalCombatRoundSettings.enemyEquip != EMortalCombatEnemyEquip.RandomCloth) return;
        var clothes = _characters.settings.clothes;
        if (clothes.Length == 0) return;
        foreach (var fighter in _characters.allCharacters)
        {
            if (fighter.isPlayer) continue;
            var cloth = RandomHelper.RandomElement(clothes);
            _characters.DressedClothes(fighter, cloth, cloth.type);
        }
    }

    /// <summary>The enemies' shown levels from the record's range; the third enemy comes at the top level.</summary>
    public void TryToLevelUpAICharacters()
    {
        if (!RunningRounds) return;
        var round = _levels.mortalCombatRoundSettings;
        var enemy = 0;
        foreach (var fighter in _characters.allCharacters)
        {
            if (fighter.isPlayer) continue;
            enemy++;
            var level = enemy == 3
                ? _characters.settings.maxLevel
                : RandomHelper.Random(round.minEnemyLevel, round.maxEnemyLevel + 1) - 1;
            _characters.SetCharacterLevel(fighter, level);
        }
    }

    private void OnCharacterStateSet(CharacterRefs fighter)
    {
        if (!_levels.IsMortalCombatArena || fighter.state != EnumCharacterState.Dead) return;
        if (fighter.isPlayer)
        {
            StopRoundLogicAfterPlayerDeath();
            return;
        }
        DeacreaseEnemyLiveCount();
        RunNextRound(fighter);
    }

    public void DeacreaseEnemyLiveCount() => _levels.mortalCombatLiveEnemiesCount = 0;

    private void RunNextRound(CharacterRefs dead)
    {
        var player = _characters.player;
        if (_levels.state != EnumLevelState.Running || player == null || player.state == EnumCharacterState.Dead) return;
        var next = NextLiveEnemy();
        if (next == null) return;
        StopRound();
        roundCoroutine = StartRoutine(RoundRoutine(next, dead.deadByFatality));
    }

    public void StopRoundLogicAfterPlayerDeath() => StopRound();

    public void StopRoundLogic()
    {
        if (_levels.state == EnumLevelState.LevelComplete && _levels.IsMortalCombatArena) StopRound();
    }

    /// <summary>The pause between two rounds, on real seconds so that neither a slow-down nor a pause holds it.</summary>
    private IEnumerator RoundRoutine(CharacterRefs next, bool afterFatality)
    {
        var s = Settings!;
        if (afterFatality) yield return Wait.RealSeconds(s.slowMotionDuration);
        yield return Wait.RealSeconds(s.delayForNextEnemy);
        PreparePlayer();
        HideDeadEnemies();
        yield return Wait.RealSeconds(s.delayAfterPrepareNewRound);
        roundCoroutine = null;
        if (!next.Exists() || !RunningRounds) yield break;
        StartRound(next);
    }

    /// <summary>After a revive with no enemy in the arena, the next one comes at once.</summary>
    public void RunNextRoundAfterPlayerRevive()
    {
        if (!RunningRounds || !_characters.PlayerRevived || _levels.mortalCombatLiveEnemiesCount > 0) return;
        HideDeadEnemies();
        var next = NextLiveEnemy();
        if (next == null) return;
        StopRound();
        PreparePlayer();
        StartRound(next);
    }

    private void StartRound(CharacterRefs next)
    {
        _characters.ActivateCharacter(next);
        _levels.CallBeforeStartMortalCombatNewRound();
        _levels.mortalCombatLiveEnemiesCount = 1;
        _levels.CallStartMortalCombatNewRound();
    }

    private CharacterRefs? NextLiveEnemy() =>
        Array.Find(_characters.allCharacters, c => !c.isPlayer && c.Exists() && c.state != EnumCharacterState.Dead);

    private void HideDeadEnemies()
    {
        foreach (var fighter in _characters.allCharacters)
            if (!fighter.isPlayer && fighter.Exists() && fighter.state == EnumCharacterState.Dead) fighter.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Puts the player back on the start point facing the lobby point, its finishing-blow count cleared, its
    /// ragdoll snapped onto the pose and standing.
    /// </summary>
    public void PreparePlayer()
    {
        var player = _characters.player;
        if (!player.Exists()) return;
        _characters.RefreshCameraPosition();
        player!.fatalityHitCount = 0;
        _characters.CharacterStackFatalityAttackCount(player);
        _characters.RemoveFatalityAttack(player);
        var points = _levels.currentLevel!.spawnPoints;
        var start = Array.Find(points, p => p.Exists() && p.type != EnumSpawnPointType.Lobby && !p.mortalCombatRoundSpawn);
        var lobby = Array.Find(points, p => p.Exists() && p.type == EnumSpawnPointType.Lobby);
        var body = player.mainBody;
        if (start != null && body != null)
        {
            body.Position = start.Transform.Position;
            body.Velocity = Vector3.Zero;
        }
        if (player.model != null) player.model.LocalRotation = Quaternion.Identity;
        player.ragdollAndAnimatorMixer?.Snap(2);
        if (lobby != null && body != null)
        {
            var flat = lobby.Transform.Position - body.Position;
            flat.Y = 0;
            if (flat.LengthSquared() > 1e-6f) body.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        }
        _characters.SetCharacterState(player, EnumCharacterState.None, EnumCharacterStateChangeCause.NextRound);
        player.canAttackAfterSpawn = false;
        player.attacksInARow = 0;
        player.movementDirection = Vector3.Zero;
    }

    private void StopRound()
    {
        StopRoutine(roundCoroutine);
        roundCoroutine = null;
    }
}

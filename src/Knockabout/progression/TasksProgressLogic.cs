using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Turns what happens in the game into task progress: battle ends, kills, battle levels, knock-outs, watched
/// ads and what the wallet opens. Each unit is reported for the achievements and goes to the first task of its kind.
/// </summary>
public sealed class TasksProgressLogic : Component
{
    /// <summary>The hits of one battle that advance the hits task.</summary>
    public const int MinHitsPerFight = 5;

    /// <summary>The coins one battle must pay to advance the coins task.</summary>
    public const int MinMoneyPerFight = 500;

    [SimpleInject] private TasksFeature _tasks = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private ShopFeature _shop = null!;

    protected override void OnEnable()
    {
        _levels.OnStateSet += OnStateSet;
        _characters.OnCharacterLevelSet += OnCharacterLevelSet;
        _characters.OnCharacterKillsCountSet += OnCharacterKillsCountSet;
        _ads.OnWatched += OnWatched;
        _shop.OnClothOpened += OnClothOpened;
        _levels.OnNewLevelUnlocked += OnNewLevelUnlocked;
        _shop.OnSkinBought += OnSkinBought;
        _characters.OnCharacterStateSet += OnCharacterStateSet;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= OnStateSet;
        _characters.OnCharacterLevelSet -= OnCharacterLevelSet;
        _characters.OnCharacterKillsCountSet -= OnCharacterKillsCountSet;
        _ads.OnWatched -= OnWatched;
        _shop.OnClothOpened -= OnClothOpened;
        _levels.OnNewLevelUnlocked -= OnNewLevelUnlocked;
        _shop.OnSkinBought -= OnSkinBought;
        _characters.OnCharacterStateSet -= OnCharacterStateSet;
    }

    /// <summary>One unit of a kind: reported for the achievements, then added to the first task of the kind, whatever its state.</summary>
    public void TryAddTaskProgress(EnumTaskType kind)
    {
        _tasks.TryAddTaskProgress(kind, 1);
        if (FirstTask(kind) is { } task) _tasks.AddTaskProgress(task, 1);
    }

    private TaskData? FirstTask(EnumTaskType kind)
    {
        foreach (var task in _tasks.tasksDatas)
            if (task.type == kind) return task;
        return null;
    }

    private void OnStateSet()
    {
        if (_levels.state == EnumLevelState.LevelComplete) OnBattleEnd();
        // Decided once per battle, on the way back from its result: the coins of the last battle stay saved, so
        // deciding on every return to the lobby (a start of the game included) would pay for one battle again and again.
        else if (_levels.state == EnumLevelState.Lobby && _levels.prevState == EnumLevelState.LevelComplete
            && _shop.moneyForLastGame >= MinMoneyPerFight)
            TryAddTaskProgress(EnumTaskType.MinMoneyPerFight);
    }

    private void OnBattleEnd()
    {
        var player = _characters.player.Exists() ? _characters.player : null;
        var won = _levels.lastLevelWon;
        TryAddTaskProgress(EnumTaskType.Plays);
        if (won)
        {
            TryAddTaskProgress(EnumTaskType.Wins);
            if (player != null && OnlyRunnerUpHit(player)) TryAddTaskProgress(EnumTaskType.WinsWithOnlyLastStandingEnemyHitted);
            if (_characters.PlayerRevived) TryAddTaskProgress(EnumTaskType.WinsAfterRevive);
            if (_characters.playerHasBoost) TryAddTaskProgress(EnumTaskType.WinsWithBoost);
        }
        AdvanceWinsInARow(won);
        if (player != null && player.hitsCount >= MinHitsPerFight) TryAddTaskProgress(EnumTaskType.MinHitsPerFight);
        if (won && player != null)
        {
            if (player.cloths.Count == 2) TryAddTaskProgress(EnumTaskType.WinsWith2Clothes);
            if (player.cloths.Count == 1) TryAddTaskProgress(EnumTaskType.WinsWith1Cloth);
        }
    }

    // A battle of three or more in which the player hit only the fighter that came second (places count from 0).
    private bool OnlyRunnerUpHit(CharacterRefs player) =>
        _characters.allCharacters.Length >= 3 && player.damagedCharacters.Count == 1
        && player.damagedCharacters[0].Exists() && player.damagedCharacters[0].placeAtLeaderboard == 1;

    // The achievements follow wins in a row themselves, so nothing is reported; a finished task keeps its count.
    private void AdvanceWinsInARow(bool won)
    {
        if (FirstTask(EnumTaskType.WinsInARow) is not { } task || task.progress >= task.maxProgress) return;
        if (won) _tasks.AddTaskProgress(task, 1);
        else _tasks.SetTaskProgress(task, 0);
    }

    private void OnCharacterLevelSet(CharacterRefs fighter)
    {
        if (fighter != _characters.player) return;
        if (fighter.level == _characters.settings.playerBoostBonusLevels && _levels.state == EnumLevelState.Running)
            TryAddTaskProgress(EnumTaskType.X5);
        if (fighter.level == _characters.settings.maxLevel) TryAddTaskProgress(EnumTaskType.MaxLevel);
    }

    private void OnCharacterKillsCountSet(CharacterRefs fighter)
    {
        if (fighter != _characters.player || fighter.killedCharacters.Count == 0) return;
        var killed = fighter.killedCharacters[^1];
        if (!IsEnemy(fighter, killed)) return;
        TryAddTaskProgress(EnumTaskType.Kills);
        // Only the kill that makes the second enemy counts: a team mate killed later leaves the count at two.
        if (EnemiesKilled(fighter) == 2) TryAddTaskProgress(EnumTaskType.KillsPerFight);
    }

    /// <summary>Any fighter is an enemy unless both are in a team with the same id.</summary>
    public static bool IsEnemy(CharacterRefs player, CharacterRefs other) =>
        !(player.inTeam && other.inTeam && player.teamId == other.teamId);

    private static int EnemiesKilled(CharacterRefs player)
    {
        var count = 0;
        foreach (var killed in player.killedCharacters)
            if (IsEnemy(player, killed)) count++;
        return count;
    }

    private void OnWatched(bool watched)
    {
        if (!watched || _ads.lastAdType != EnumAdType.Rewarded) return;
        TryAddTaskProgress(EnumTaskType.WatchAd);
        if (_ads.lastAdPlacement == EnumAdPlacementType.UnlockLevel) TryAddTaskProgress(EnumTaskType.OpenArena);
    }

    private void OnClothOpened() => TryAddTaskProgress(EnumTaskType.OpenCloth);

    private void OnNewLevelUnlocked() => TryAddTaskProgress(EnumTaskType.OpenArena);

    private void OnSkinBought() => TryAddTaskProgress(EnumTaskType.OpenCharacters);

    private void OnCharacterStateSet(CharacterRefs fighter)
    {
        if (fighter.state != EnumCharacterState.KnockedOut) return;
        if (KnockOutCountsAsMultiHit(fighter)) TryAddTaskProgress(EnumTaskType.MultiHits);
    }

    /// <summary>
    /// A knock-out by the player's double hit, by a trap or ball nobody or the player (with a double hit) set off,
    /// or by the surroundings. A ball's kicker is the one stored with the victim's hit records at the knock-out:
    /// the ball forgets its kicker when its run ends.
    /// </summary>
    private bool KnockOutCountsAsMultiHit(CharacterRefs fighter)
    {
        var player = _characters.player;
        switch (fighter.damageSource)
        {
            case EnumDamageSourceType.Character:
                return player.Exists() && fighter.lastAttackedByCharacter == player && player!.hitsPerAttackCount == 2;
            case EnumDamageSourceType.LevelObject:
                var activator = fighter.lastAttackedByLevelObjectActivator;
                if (!activator.Exists()) return true;
                return activator == player && activator!.hitsPerAttackCount == 2;
            default:
                return true;
        }
    }
}

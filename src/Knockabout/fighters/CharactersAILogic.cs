using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;

namespace Knockabout.Fighters;

/// <summary>
/// Steers every fighter but the player: after the battle-start delay, a decision pass every few tenths of a
/// second picks each fighter's target, its direction along the arena's paths, and when to strike. Bodies
/// move only through what the animation logic makes of these choices.
/// </summary>
public sealed partial class CharactersAILogic : Component
{
    /// <summary>
    /// Closer than this a fighter steps back: bodies pressed together keep their fists past each other's heads
    /// and a cross cannot land.
    /// </summary>
    public const float TooCloseDistance = 0.65f;

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private ILevelCompleteScreen levelCompleteView = null!;

    private Routine? _aiCoroutine;
    private readonly NavPath path = new();
    private readonly List<CharacterRefs> _bonusCandidates = new();

    protected override void OnEnable()
    {
        characters.OnAllCharactersSet += TryStartAI;
        levels.OnTileBonusGenerate += TryWantTileBonus;
        levelCompleteView.OnLevelCompleteLeaderboardWatched += StopAI;
    }

    protected override void OnDisable()
    {
        characters.OnAllCharactersSet -= TryStartAI;
        levels.OnTileBonusGenerate -= TryWantTileBonus;
        levelCompleteView.OnLevelCompleteLeaderboardWatched -= StopAI;
    }

    /// <summary>Under yellow and red the light says stand still: every AI fighter stops in the same frame.</summary>
    public bool IsLightStop => levels.squidGameState is EnumSquidGameState.YellowLight or EnumSquidGameState.RedLight;

    public bool IsRunning => _aiCoroutine?.IsRunning == true;

    public void TryStartAI()
    {
        StopAllRoutines();
        _aiCoroutine = null;
        if (levels.state == EnumLevelState.Running) _aiCoroutine = StartRoutine(Decide());
    }

    /// <summary>Once the finished battle's leaderboard was watched, the AI fighters stand in peace.</summary>
    public void StopAI()
    {
        if (_aiCoroutine == null) return;
        foreach (var fighter in characters.allCharacters)
            if (!fighter.isPlayer) fighter.peaceMode = true;
        StopRoutine(_aiCoroutine);
        _aiCoroutine = null;
    }

    /// <summary>One decision pass over all AI fighters (the routine runs it every decision delay).</summary>
    public void Pass()
    {
        foreach (var fighter in characters.allCharacters)
        {
            if (fighter.isPlayer || !fighter.Exists() || (fighter.teamAfterHit && !fighter.inTeam)) continue;
            ClearGoals(fighter);
            FindNextTarget(fighter);
            MoveToTarget(fighter);
            TryAttackTarget(fighter);
        }
    }

    /// <summary>The decision passes come a few times a second; the light's stop must not wait for the next one.</summary>
    protected override void Update()
    {
        if (!IsLightStop || !IsRunning) return;
        foreach (var fighter in characters.allCharacters)
            if (!fighter.isPlayer && fighter.Exists()) fighter.movementDirection = Vector3.Zero;
    }

    /// <summary>Forgets a tile that went out or carries an armed charge.</summary>
    public static void ClearGoals(CharacterRefs fighter)
    {
        if (fighter.wantedBonus != null && !IsWanted(fighter.wantedBonus)) fighter.wantedBonus = null;
    }

    private static bool IsWanted(TileBonusRef tile) => tile.Exists() && tile.isActive && tile.timeDetonate <= 0;

    /// <summary>A tile lit up: one to three draws among the free AI fighters send them to it (one may be drawn twice).</summary>
    public void TryWantTileBonus(TileBonusRef tile)
    {
        _bonusCandidates.Clear();
        foreach (var fighter in characters.allCharacters)
            if (!fighter.isPlayer && fighter.Exists() && fighter.state == EnumCharacterState.None && !fighter.dontMoveAndAttack
                && !fighter.dontMoveAndAttackTillHit && fighter.wantedBonus == null)
                _bonusCandidates.Add(fighter);
        if (_bonusCandidates.Count == 0) return;
        var count = RandomHelper.Random(1, 4);
        for (var i = 0; i < count; i++) _bonusCandidates[RandomHelper.Random(_bonusCandidates.Count)].wantedBonus = tile;
        _bonusCandidates.Clear();
    }

    private IEnumerator Decide()
    {
        yield return Wait.Seconds(levels.settings.startBattleDelay);
        while (!levels.isControlsTutorialCompleted) yield return null;
        while (true)
        {
            Pass();
            yield return Wait.Seconds(characters.settings.ai.aiUpdateDelay);
        }
    }

    private void MoveToTarget(CharacterRefs fighter)
    {
        fighter.movementDirection = Vector3.Zero;
        if (fighter.state != EnumCharacterState.None || fighter.dontMoveAndAttack || fighter.dontMoveAndAttackTillHit || IsLightStop) return;
        if (fighter.wantedBonus != null && IsWanted(fighter.wantedBonus))
        {
            if (fighter.mainBody != null)
                fighter.movementDirection = CharactersAnimationsLogic.Horizontal(fighter.wantedBonus.Transform.Position - fighter.mainBody.Position);
            return;
        }
        if (IsBreakingOff(fighter))
        {
            StepBackFrom(fighter, fighter.aiBrokeOffFrom!);
            return;
        }
        var target = OwnerOf(fighter.lookAtTarget);
        if (target == null || target.state is EnumCharacterState.KnockedOut or EnumCharacterState.Dead) return;
        if (fighter.mainBody == null || fighter.lookAtTarget == null) return;
        var from = fighter.mainBody.Position;
        var to = fighter.lookAtTarget.Position;
        var steer = (to - from) with { Y = 0 };
        var surface = levels.currentLevel?.navMeshSurface;
        var flatFrom = new Vector3(from.X, 0, from.Z);
        // A path of two corners is a clear way: straight at the target, which may stand off the mesh by the rim
        // where the path's own end would lead elsewhere.
        if (surface != null && surface.CalculatePath(flatFrom, new Vector3(to.X, 0, to.Z), path) && path.Corners.Count > 2)
            steer = (path.Corners[1] - flatFrom) with { Y = 0 };
        var distance = HorizontalDistance(from, to);
        if (distance < TooCloseDistance && distance > 1e-5f)
        {
            fighter.movementDirection = Vector3.Normalize((from - to) with { Y = 0 });
            return;
        }
        if (distance < characters.settings.ai.minDistanceToTargetToStopMoving || steer.Length() <= 1e-5f) return;
        fighter.movementDirection = Vector3.Normalize(steer);
    }

    private void TryAttackTarget(CharacterRefs fighter)
    {
        if (fighter.state != EnumCharacterState.None || fighter.dontMoveAndAttack || fighter.dontMoveAndAttackTillHit) return;
        if (IsBreakingOff(fighter)) return;
        var target = OwnerOf(fighter.lookAtTarget);
        if (target == null || target.state is EnumCharacterState.KnockedOut or EnumCharacterState.Dead or EnumCharacterState.StandingUp) return;
        var s = characters.settings;
        if (HorizontalDistance(fighter.mainBody!.Position, fighter.lookAtTarget!.Position) > s.ai.minDistanceToTargetToAttack) return;
        if (fighter.prevState == EnumCharacterState.StandingUp && fighter.timeFromLastStateChange < s.ai.attackDelayFormStandUp) return;
        if (fighter.prevState == EnumCharacterState.Attacking && fighter.timeFromLastStateChange < s.attackDelayFromLastAttack) return;
        // Under yellow and red a fighter strikes only now and then: it is caught moving.
        if (IsLightStop && !RandomHelper.Random(levels.settings.squidGame.opponentFailChanceInPercent / 100f)) return;
        if (IsLockedWith(fighter, target))
        {
            BreakOff(fighter, target);
            return;
        }
        characters.SetCharacterState(fighter, fighter.superAttackReady ? EnumCharacterState.SupperAttack : EnumCharacterState.Attacking,
            EnumCharacterStateChangeCause.AttackDecision);
    }

    /// <summary>
    /// Counts the blows started on one target since the fighter last landed one; true when that many missed
    /// that the two are locked (about to start one more).
    /// </summary>
    private bool IsLockedWith(CharacterRefs fighter, CharacterRefs target)
    {
        if (fighter.hitsCount != fighter.aiHitsAtLastStrike || fighter.aiStrikeTarget != target) fighter.aiStrikesWithoutHit = 0;
        fighter.aiStrikeTarget = target;
        fighter.aiHitsAtLastStrike = fighter.hitsCount;
        if (fighter.aiStrikesWithoutHit >= characters.settings.ai.strikesWithoutHitToBreakOff) return true;
        fighter.aiStrikesWithoutHit++;
        return false;
    }

    /// <summary>Leaves the target alone for a moment: the fighter steps back and looks for someone else.</summary>
    private void BreakOff(CharacterRefs fighter, CharacterRefs target)
    {
        fighter.aiStrikesWithoutHit = 0;
        fighter.aiBrokeOffFrom = target;
        fighter.aiBrokeOffUntil = Time.Time + characters.settings.ai.breakOffSeconds;
        StepBackFrom(fighter, target);
    }

    private bool IsBreakingOff(CharacterRefs fighter) => fighter.aiBrokeOffFrom.Exists() && Time.Time < fighter.aiBrokeOffUntil;

    private static void StepBackFrom(CharacterRefs fighter, CharacterRefs other)
    {
        if (fighter.mainBody == null || other.mainBody == null) return;
        fighter.movementDirection = CharactersAnimationsLogic.Horizontal(fighter.mainBody.Position - other.mainBody.Position);
    }

    public static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels.Objects;

/// <summary>
/// Runs an arena's objects: the beach balls its ball spawn points keep dropping, the objects that switch on by
/// themselves or when a floor button calls them, the kicks and knock-downs between fighters and balls, the puff
/// where a knock-out prop is struck, and the balls that fall out of the arena.
/// </summary>
/// <remarks>
/// Its waits are countdowns stepped each frame in game time rather than routines, so a battle full of balls
/// makes no garbage; setting the next arena ends all of them, as it would stop the routines.
/// </remarks>
public sealed partial class LevelObjectsLogic : Component
{
    /// <summary>Game seconds a kicked ball stays active.</summary>
    public const float KickActiveSeconds = 1f;

    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private CharactersFeature characters = null!;

    private readonly List<BallDrop> drops = new();
    private readonly List<Cycle> cycles = new();
    private readonly DeactivationCountdowns kickResets = new();
    private readonly List<LevelObjectRefs> calledObjects = new();
    private readonly Action<LevelObjectRefs> activateLevelObject;

    public LevelObjectsLogic()
    {
        activateLevelObject = ActivateLevelObject;
        propsCollision = OnPropsCollision;
    }

    protected override void OnEnable()
    {
        levels.OnLevelSet += InitLevelObjects;
        characters.OnAllCharactersSet += Init;
        characters.OnCharacterStateSet += ResetLastDamagedLevelObject;
    }

    protected override void OnDisable()
    {
        levels.OnLevelSet -= InitLevelObjects;
        characters.OnAllCharactersSet -= Init;
        characters.OnCharacterStateSet -= ResetLastDamagedLevelObject;
        contacts.Disconnect();
        StopAll();
        UnlinkArenaObjects();
    }

    /// <summary>The arena is set: the previous arena's waits end, and this one's balls, calls and cycles start.</summary>
    public void InitLevelObjects()
    {
        StopAll();
        UnlinkArenaObjects();
        var level = levels.currentLevel;
        levels.levelWithBallsSpawnPoints = false;
        if (level == null) return;
        foreach (var point in level.spawnPoints)
            if (point.Exists() && point.type == EnumSpawnPointType.Ball)
            {
                levels.levelWithBallsSpawnPoints = true;
                StartBallDrops(level, point.Transform.Position);
            }
        PrepareEffects(level);
        foreach (var arenaObject in level.levelObjects)
        {
            if (arenaObject is not LevelObjectRefs levelObject || !levelObject.Exists()) continue;
            levelObject.knockOutImpulse = levels.settings.knockOutLevelObjectImpulse;
            if (levelObject.activatedType == EnumActivateType.OnCall)
            {
                levelObject.OnCallToAction += activateLevelObject;
                calledObjects.Add(levelObject);
            }
            if (levelObject.type == EnumLevelObjectType.KnockOutObject) LinkPropEffect(levelObject);
            if (levelObject.activatedType == EnumActivateType.RandomFromRange)
                cycles.Add(new Cycle(levelObject, random: true, on: false, RandomHelper.Random(levelObject.activateDelayRange)));
        }
    }

    /// <summary>A floor button calls the object: one activation, unless it is active already.</summary>
    public void ActivateLevelObject(LevelObjectRefs levelObject)
    {
        if (levelObject.activated) return;
        levelObject.activated = true;
        levelObject.animator?.SetTrigger(LevelObjectRefs.ActivateTrigger);
        cycles.Add(new Cycle(levelObject, random: false, on: true, levelObject.activatedDuration));
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        StepBallDrops(dt);
        StepCycles(dt);
        kickResets.Step(dt);
        if (levels.state != EnumLevelState.Running || levels.currentLevel is not { } level) return;
        TryToDeactivateFallGuysBalls(level);
        TryToReturnFallenBalls(level);
    }

    /// <summary>The extra fall of beach balls on ball arenas, as an acceleration on every physics step.</summary>
    protected override void FixedUpdate()
    {
        if (!levels.levelWithBallsSpawnPoints || levels.currentLevel is not { } level) return;
        var pull = new Vector3(0, -levels.settings.ballsAdditionalGravity, 0);
        foreach (var arenaObject in level.levelObjects)
            if (arenaObject is LevelObjectRefs { type: EnumLevelObjectType.BeachBall, parked: false, body: { } body })
                body.AddForce(pull, ForceMode.Acceleration);
    }

    private void StartBallDrops(LevelRefs level, Vector3 position)
    {
        var template = levels.settings.beachBallPrefab;
        if (levels.state != EnumLevelState.Running || template == null) return;
        LevelObjectPool.Of(level).Prepare(template, levels.settings.levelObjectsPoolSize);
        level.levelObjects.Capacity = Math.Max(level.levelObjects.Capacity, level.levelObjects.Count + levels.settings.levelObjectsPoolSize);
        var drop = new BallDrop(position);
        if (NextBall(level, ref drop)) drops.Add(drop);
    }

    /// <summary>
    /// Takes the point's next ball, still parked, and draws the wait before it drops; false outside a battle.
    /// While every ball the arena made is still in play the point waits another round instead, so a court
    /// that keeps its balls holds as many as were made and no more.
    /// </summary>
    private bool NextBall(LevelRefs level, ref BallDrop drop)
    {
        var template = levels.settings.beachBallPrefab;
        if (levels.state != EnumLevelState.Running || template == null) return false;
        drop.left = RandomHelper.Random(levels.settings.ballSpawnDelayRange);
        var ball = LevelObjectPool.Of(level).Take(template, grow: false);
        drop.ball = ball;
        if (ball == null) return true;
        ball.type = EnumLevelObjectType.BeachBall;
        level.levelObjects.Add(ball);
        return true;
    }

    private void StepBallDrops(float dt)
    {
        for (var i = drops.Count - 1; i >= 0; i--)
        {
            var drop = drops[i];
            drop.left -= dt;
            if (drop.left > 0)
            {
                drops[i] = drop;
                continue;
            }
            if (drop.ball.Exists() && levels.currentLevel is { } arena) Drop(arena, drop.ball!, drop.position);
            if (levels.currentLevel is { } level && NextBall(level, ref drop)) drops[i] = drop;
            else drops.RemoveAt(i);
        }
    }

    private void Drop(LevelRefs level, LevelObjectRefs ball, Vector3 at)
    {
        var rotation = MathUtil.Euler(RandomHelper.Random(0f, 360f), RandomHelper.Random(0f, 360f), RandomHelper.Random(0f, 360f));
        LevelObjectPool.Of(level).Show(ball, at, rotation);
        ball.body?.AddTorque(RandomAxis() * levels.settings.ballsTorque, ForceMode.Impulse);
    }

    private void StepCycles(float dt)
    {
        for (var i = cycles.Count - 1; i >= 0; i--)
        {
            var cycle = cycles[i];
            if (!cycle.levelObject.Exists())
            {
                cycles.RemoveAt(i);
                continue;
            }
            cycle.left -= dt;
            if (cycle.left > 0)
            {
                cycles[i] = cycle;
                continue;
            }
            if (!cycle.random)
            {
                EndCall(cycle.levelObject);
                cycles.RemoveAt(i);
                continue;
            }
            cycles[i] = cycle.on ? SwitchOff(cycle) : SwitchOn(cycle);
        }
    }

    private static void EndCall(LevelObjectRefs levelObject)
    {
        levelObject.Deactivate();
        levelObject.animator?.SetTrigger(LevelObjectRefs.DeactivateTrigger);
    }

    private static Cycle SwitchOn(Cycle cycle)
    {
        cycle.levelObject.animator?.SetTrigger(LevelObjectRefs.ActivateTrigger);
        cycle.levelObject.activated = true;
        return cycle with { on = true, left = cycle.levelObject.activatedDuration };
    }

    private static Cycle SwitchOff(Cycle cycle)
    {
        cycle.levelObject.Deactivate();
        return cycle with { on = false, left = RandomHelper.Random(cycle.levelObject.activateDelayRange) };
    }

    /// <summary>A big ball that has slowed down stops knocking fighters over, even if it speeds up again.</summary>
    private void TryToDeactivateFallGuysBalls(LevelRefs level)
    {
        var minSpeed = levels.settings.fallGuysBallMinVelocityToDeactivate;
        foreach (var arenaObject in level.fallGuysBalls)
            if (arenaObject is LevelObjectRefs { activated: true, body: { } body } ball && body.Velocity.Length() < minSpeed)
                ball.Deactivate();
    }

    private void TryToReturnFallenBalls(LevelRefs level)
    {
        var deathZone = levels.SceneRefs.deathZone;
        if (deathZone == null) return;
        level.GetComponent<LevelObjectPool>()?.ReturnFallen(level, deathZone.Transform.Position.Y, levels.settings.fallGuysBallYOffsetToDestroy);
    }

    private void StopAll()
    {
        drops.Clear();
        cycles.Clear();
        kickResets.Clear();
    }

    private void UnlinkArenaObjects()
    {
        foreach (var levelObject in calledObjects) levelObject.OnCallToAction -= activateLevelObject;
        calledObjects.Clear();
        UnlinkPropEffects();
    }

    /// <summary>A random unit axis; zero when the draw is too short to point anywhere.</summary>
    internal static Vector3 RandomAxis()
    {
        var axis = new Vector3(RandomHelper.Random(-1f, 1f), RandomHelper.Random(-1f, 1f), RandomHelper.Random(-1f, 1f));
        var length = axis.Length();
        return length <= 1e-5f ? Vector3.Zero : axis / length;
    }

    private struct BallDrop(Vector3 position)
    {
        public readonly Vector3 position = position;
        public LevelObjectRefs? ball;
        public float left;
    }

    private record struct Cycle(LevelObjectRefs levelObject, bool random, bool on, float left);
}

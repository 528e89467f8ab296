using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels.Objects;

/// <summary>
/// The arena's cannons: timed cannons fire beach balls or footballs at random intervals through a battle; a
/// button-fired cannon picks a target, turns its barrel toward it, waits and fires a big ball that stays active
/// while it is fast. Each call starts its own shot, so two quick presses make two overlapping shots.
/// </summary>
/// <remarks>
/// Its waits are countdowns stepped each frame (game time, but real time for how long a timed cannon's ball
/// stays active), and its balls come from the arena's pool, so firing makes no garbage.
/// </remarks>
public sealed class CannonsLogic : Component
{
    public const string MissingTemplateError = "Cannons Logic cannon ball Prefab null ref ZAV";
    public const string MissingBallError = "Cannons Logic ball Prefab null ref ZAV";
    public const string MissingBodyError = "Cannons Logic ball rigidbody null ref ZAV";

    [SimpleInject] private LevelsFeature levels = null!;

    private readonly List<(LevelObjectRefs cannon, float left)> timedCannons = new();
    private readonly DeactivationCountdowns activeBalls = new();
    private readonly List<Shot> shots = new();
    private readonly List<LevelObjectRefs> linkedCannons = new();
    private readonly Action<LevelObjectRefs> makeCannonRotateAndShoot;

    public CannonsLogic() => makeCannonRotateAndShoot = MakeCannonRotateAndShoot;

    protected override void OnEnable() => levels.OnLevelSet += Init;

    protected override void OnDisable()
    {
        levels.OnLevelSet -= Init;
        StopAll();
    }

    /// <summary>The arena is set: outside a battle everything stops; in one, the cannons are loaded and linked.</summary>
    public void Init()
    {
        StopAll();
        if (levels.state != EnumLevelState.Running || levels.currentLevel is not { } level) return;
        level.fallGuysBalls.Clear();
        level.fallGuysBalls.Capacity = Math.Max(level.fallGuysBalls.Capacity, levels.settings.levelObjectsPoolSize);
        foreach (var arenaObject in level.levelObjects)
        {
            if (arenaObject is not LevelObjectRefs cannon || !cannon.Exists()) continue;
            switch (cannon.type)
            {
                case EnumLevelObjectType.CannonFallGuys:
                    cannon.OnCallToAction += makeCannonRotateAndShoot;
                    linkedCannons.Add(cannon);
                    Prepare(level, levels.settings.fallGuysBallPrefab);
                    break;
                case EnumLevelObjectType.CannonBeach or EnumLevelObjectType.CannonSoccer:
                    timedCannons.Add((cannon, NextInterval()));
                    Prepare(level, TemplateOf(cannon));
                    break;
            }
        }
    }

    /// <summary>A floor button fires the cannon: a new shot sequence, alongside any already running.</summary>
    public void MakeCannonRotateAndShoot(LevelObjectRefs cannon)
    {
        var shotPoint = ShotPoint(cannon);
        cannon.cannonBallShotPoint = shotPoint;
        var shot = new Shot(cannon, shotPoint, turning: cannon.canRotation && cannon.cannonRotationPart != null,
            RandomHelper.Random(cannon.randomDelayBeforeShoot));
        if (shot.turning) shot.turnFrom = cannon.cannonRotationPart!.Rotation;
        shots.Add(shot);
    }

    protected override void Update()
    {
        StepTimedCannons(Time.DeltaTime);
        activeBalls.Step(Time.UnscaledDeltaTime);
        StepShots(Time.DeltaTime);
    }

    private void StepTimedCannons(float dt)
    {
        for (var i = timedCannons.Count - 1; i >= 0; i--)
        {
            var (cannon, left) = timedCannons[i];
            left -= dt;
            if (left > 0 && cannon.Exists())
            {
                timedCannons[i] = (cannon, left);
                continue;
            }
            if (cannon.Exists() && levels.state == EnumLevelState.Running && FireTimed(cannon)) timedCannons[i] = (cannon, NextInterval());
            else timedCannons.RemoveAt(i);
        }
    }

    /// <summary>One shot of a timed cannon; false ends its loop.</summary>
    private bool FireTimed(LevelObjectRefs cannon)
    {
        var template = TemplateOf(cannon);
        if (template == null)
        {
            Log.Error(MissingTemplateError);
            return false;
        }
        if (levels.currentLevel is not { } level || cannon.cannonBallSpawnPoint == null) return false;
        var from = cannon.cannonBallSpawnPoint.Position;
        var pool = LevelObjectPool.Of(level);
        var ball = pool.Take(template);
        if (ball == null)
        {
            Log.Error(MissingBallError);
            return false;
        }
        if (ball.body == null)
        {
            Log.Error(MissingBodyError);
            return false;
        }
        pool.Show(ball, from, Quaternion.Identity);
        var to = cannon.cannonBallDestination?.Position ?? from;
        Launch(ball, Direction(from, to) * levels.settings.cannonBallSpawnImpulse);
        ball.activated = true;
        activeBalls.Add(ball, levels.settings.ballActivatedTime);
        if (DebugSettings.Of(Engine).debugMode) Log.Info("<color=yellow> Ball CREATED </color>");
        return true;
    }

    private void StepShots(float dt)
    {
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            var shot = shots[i];
            if (!shot.cannon.Exists())
            {
                shots.RemoveAt(i);
                continue;
            }
            if (shot.turning)
            {
                shot = Turn(shot, dt);
                shots[i] = shot;
                continue;
            }
            shot.delayLeft -= dt;
            if (shot.delayLeft > 0)
            {
                shots[i] = shot;
                continue;
            }
            shots.RemoveAt(i);
            FireFallGuys(shot.cannon, shot.point);
        }
    }

    /// <summary>Turns the barrel about the vertical axis toward the shot point over the cannon's turn time.</summary>
    private static Shot Turn(Shot shot, float dt)
    {
        var part = shot.cannon.cannonRotationPart!;
        shot.turned += dt;
        var t = shot.cannon.rotationTime <= 0 ? 1f : Math.Clamp(shot.turned / shot.cannon.rotationTime, 0f, 1f);
        part.Rotation = Quaternion.Slerp(shot.turnFrom, FacingYaw(part.Position, shot.point, shot.turnFrom), t);
        if (t >= 1f) shot.turning = false;
        return shot;
    }

    /// <summary>The rotation that faces the point with the same tilt as before, turned only about the vertical axis.</summary>
    internal static Quaternion FacingYaw(Vector3 from, Vector3 point, Quaternion current)
    {
        var flat = point - from;
        flat.Y = 0;
        if (flat.LengthSquared() < 1e-10f) return current;
        var forward = Vector3.Transform(Vector3.UnitZ, current);
        forward.Y = 0;
        var currentYaw = forward.LengthSquared() < 1e-10f ? 0f : MathF.Atan2(forward.X, forward.Z);
        var targetYaw = MathF.Atan2(flat.X, flat.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, targetYaw - currentYaw) * current;
    }

    private void FireFallGuys(LevelObjectRefs cannon, Vector3 shotPoint)
    {
        var template = levels.settings.fallGuysBallPrefab;
        if (template == null || levels.currentLevel is not { } level || cannon.cannonBallSpawnPoint == null) return;
        var pool = LevelObjectPool.Of(level);
        var ball = pool.Take(template);
        if (ball == null) return;
        pool.Show(ball, cannon.cannonBallSpawnPoint.Position, Quaternion.Identity);
        Launch(ball, Direction(cannon.Transform.Position, shotPoint) * levels.settings.fallGuysCannonBallSpawnImpulse);
        ball.activated = true;
        cannon.activated = false;
        level.fallGuysBalls.Add(ball);
    }

    private void Launch(LevelObjectRefs ball, Vector3 velocityChange)
    {
        ball.body?.AddForce(velocityChange, ForceMode.VelocityChange);
        ball.body?.AddTorque(LevelObjectsLogic.RandomAxis() * levels.settings.ballsTorque, ForceMode.VelocityChange);
    }

    /// <summary>
    /// The destination, or with the random option a point around it within the cannon's radius: only the
    /// horizontal position varies, the height stays the destination's.
    /// </summary>
    private Vector3 ShotPoint(LevelObjectRefs cannon)
    {
        var destination = cannon.cannonBallDestination?.Position ?? cannon.Transform.Position;
        if (!cannon.randomInSphereAtCannonBallDestination) return destination;
        var s = RandomInUnitSphere();
        var radius = levels.settings.cannonSphereRandom;
        return new Vector3(destination.X + s.X * radius, destination.Y, destination.Z + s.Z * radius);
    }

    private static Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(RandomHelper.Random(-1f, 1f), RandomHelper.Random(-1f, 1f), RandomHelper.Random(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length <= 1e-5f ? Vector3.Zero : d / length;
    }

    private Template? TemplateOf(LevelObjectRefs cannon) =>
        cannon.type == EnumLevelObjectType.CannonSoccer ? levels.settings.soccerBallPrefab : levels.settings.beachBallPrefab;

    private void Prepare(LevelRefs level, Template? template)
    {
        if (template != null) LevelObjectPool.Of(level).Prepare(template, levels.settings.levelObjectsPoolSize);
    }

    private float NextInterval() => RandomHelper.Random(levels.settings.cannonBallSpawnTimeRange);

    private void StopAll()
    {
        timedCannons.Clear();
        activeBalls.Clear();
        shots.Clear();
        foreach (var cannon in linkedCannons) cannon.OnCallToAction -= makeCannonRotateAndShoot;
        linkedCannons.Clear();
    }

    private struct Shot(LevelObjectRefs cannon, Vector3 point, bool turning, float delay)
    {
        public readonly LevelObjectRefs cannon = cannon;
        public readonly Vector3 point = point;
        public bool turning = turning;
        public Quaternion turnFrom;
        public float turned;
        public float delayLeft = delay;
    }
}

using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

/// <summary>
/// Turns an arena's turntables during a battle (a random share of them, at random speeds, in phases with
/// pauses between) and lets fighters ride every moving floor: a fighter standing on a kinematic body moves
/// with the spot under it while it walks (or stands) as it likes.
/// </summary>
/// <remarks>
/// The walk is root motion, which sets the walking body's horizontal velocity once a frame; a frame holds zero,
/// one or several physics steps. So the ride is kept on the root-motion receiver as the floor's velocity, which
/// the walk adds to its own, and each step replaces the previous step's ride in the body's velocity instead of
/// adding another. The ride is the velocity that takes the fighter's point along with the floor over the coming
/// step, worked out from the floor's own motion: no drift outward on a turntable however long one stands there.
/// </remarks>
public sealed class LevelCirclePlatformsLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private CharactersFeature characters = null!;

    private readonly List<CharacterConnectionData> bridgeConnections = new();
    private LevelCirclePlatformsRefs? platforms;
    private bool inited;
    private bool carrying;

    /// <summary>The turntables of the current battle, while they run.</summary>
    public LevelCirclePlatformsRefs? Platforms => inited ? platforms : null;

    /// <summary>Fighters ride moving floors in this battle.</summary>
    public bool IsCarrying => carrying;

    /// <summary>One record per fighter of the battle.</summary>
    public List<CharacterConnectionData> Connections => platforms?.characterConnectionDatas ?? bridgeConnections;

    protected override void OnEnable()
    {
        levels.OnBeforeLevelSet += InitPlatforms;
        levels.OnStateSet += StopRotationOnCompleteLevel;
        characters.OnAllCharactersSet += InitCharactersConnectionData;
    }

    protected override void OnDisable()
    {
        levels.OnBeforeLevelSet -= InitPlatforms;
        levels.OnStateSet -= StopRotationOnCompleteLevel;
        characters.OnAllCharactersSet -= InitCharactersConnectionData;
        StopCarrying();
    }

    public void InitPlatforms()
    {
        StopCarrying();
        Connections.Clear();
        inited = false;
        platforms = null;
        if (levels.state != EnumLevelState.Running || !levels.currentLevel.Exists()) return;
        var level = levels.currentLevel!;
        platforms = level.GetComponent<LevelCirclePlatformsRefs>();
        inited = platforms != null;
        carrying = inited || level.GetComponentInChildren<BridgeRotatorRefs>() != null;
        if (platforms == null) return;
        level.SceneObject.GetComponentsInChildren(platforms.allCirclePlatforms);
        foreach (var platform in platforms.allCirclePlatforms) platform.ready = true;
        ChangeActiveRotationPlatforms();
        ChangePlatformsRotationSpeed();
        ChangePlatformsRotationDirection();
        ChangePlatformRotationTime();
        ChangePlatformActivationTime();
    }

    public void InitCharactersConnectionData()
    {
        if (levels.state != EnumLevelState.Running || !carrying) return;
        StopCarrying();
        carrying = true;
        var records = Connections;
        records.Clear();
        foreach (var fighter in characters.allCharacters)
            records.Add(new CharacterConnectionData { character = fighter, rootMotion = fighter.mainBody?.GetComponent<RigidbodyRootMotion>() });
    }

    public void StopRotationOnCompleteLevel()
    {
        if (levels.state != EnumLevelState.LevelComplete) return;
        inited = false;
        StopCarrying();
    }

    /// <summary>The number of platforms that turn in a phase: the share of all of them, rounded down.</summary>
    public static int ActiveCount(float share, int platformCount) => System.Math.Clamp((int)(share * platformCount), 0, platformCount);

    /// <summary>A new active set: the platforms shuffled (from the battle's seed), the first share of them.</summary>
    public void ChangeActiveRotationPlatforms()
    {
        var all = platforms!.allCirclePlatforms;
        for (var n = all.Count; n > 1;)
        {
            var k = RandomHelper.Random(n);
            n--;
            (all[k], all[n]) = (all[n], all[k]);
        }
        var active = platforms.activeRotationCirclePlatforms;
        active.Clear();
        var count = ActiveCount(platforms.percentOfActivePlatforms, all.Count);
        for (var i = 0; i < count; i++) active.Add(all[i]);
    }

    public void ChangePlatformsRotationSpeed()
    {
        foreach (var platform in platforms!.allCirclePlatforms)
            platform.rotationSpeed = RandomHelper.Random(platforms.platformsRotationSpeedRange);
    }

    /// <summary>Drawn once per battle: each platform turns one way about its up axis or the other.</summary>
    public void ChangePlatformsRotationDirection()
    {
        foreach (var platform in platforms!.allCirclePlatforms)
            platform.rotationDirection = RandomHelper.Random(0f, 1f) >= 0.5f ? Vector3.UnitY : -Vector3.UnitY;
    }

    public void ChangePlatformRotationTime() => platforms!.platformRotationTimer = RandomHelper.Random(platforms.platformRotationTimeRange);

    public void ChangePlatformActivationTime() => platforms!.platformActivateTimer = RandomHelper.Random(platforms.platformActivateTimerRange);

    /// <summary>
    /// The two timers: the turning phase counts down and, at its end, a pause is drawn; the pause counts down
    /// alongside and, at its end, a new phase starts with new speeds and a new set, even when the phase has not
    /// ended yet.
    /// </summary>
    protected override void Update()
    {
        if (!inited || platforms == null) return;
        var dt = Time.DeltaTime;
        if (platforms.platformRotationTimer > 0)
        {
            platforms.platformRotationTimer -= dt;
            if (platforms.platformRotationTimer <= 0) ChangePlatformActivationTime();
        }
        if (platforms.platformActivateTimer > 0)
        {
            platforms.platformActivateTimer -= dt;
            if (platforms.platformActivateTimer <= 0)
            {
                ChangePlatformsRotationSpeed();
                ChangeActiveRotationPlatforms();
                ChangePlatformRotationTime();
            }
        }
    }

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        if (inited && platforms != null && platforms.platformRotationTimer > 0) TurnPlatforms(dt);
        if (carrying && levels.state == EnumLevelState.Running) CarryFighters(dt);
    }

    private void TurnPlatforms(float dt)
    {
        foreach (var platform in platforms!.activeRotationCirclePlatforms)
        {
            if (!platform.ready || platform.body == null || !platform.Exists()) continue;
            var step = Quaternion.CreateFromAxisAngle(platform.rotationDirection, platform.rotationSpeed * dt * MathUtil.Deg2Rad);
            platform.body.MoveRotation(platform.body.Rotation * step);
        }
    }

    private void CarryFighters(float dt)
    {
        var world = PhysicsWorld.Of(Engine);
        var s = characters.settings;
        var mask = levels.settings.groundLayers;
        foreach (var record in Connections)
        {
            var fighter = record.character;
            if (!fighter.Exists() || fighter!.mainBody == null || fighter.state is EnumCharacterState.KnockedOut or EnumCharacterState.Dead)
            {
                // Down, the body lies where the ragdoll puts it: no ride, and none left for the walk to add.
                if (record.rootMotion != null) record.rootMotion.FloorVelocity = Vector3.Zero;
                record.connectionVelocity = Vector3.Zero;
                record.previousConnectedBody = record.connectedBody = null;
                continue;
            }
            var body = fighter.mainBody;
            // An AI fighter stops short of the edge of a moving floor (or of the river) rather than step off it
            // while its next decision is due; the floor may have turned its way toward the rim meanwhile.
            if (!fighter.isPlayer && !FirstFightEdgeGuardLogic.MayWalkOn(world, fighter, s, s.aiEdgeGuardMargin)) fighter.movementDirection = Vector3.Zero;
            var origin = body.Position + Vector3.UnitY * s.groundCheckSpherecastOriginOffset;
            if (world.SphereCast(origin, s.groundCheckSpherecastRadius, -Vector3.UnitY, out var hit, s.groundCheckRaycastDistance, mask, TriggerQuery.Ignore)
                && hit.Rigidbody is { IsKinematic: true } floor)
                record.connectedBody = floor;
            var ride = Vector3.Zero;
            var floorNow = record.connectedBody;
            if (floorNow != null && floorNow == record.previousConnectedBody)
                ride = RideStep(record, floorNow, body.Position, dt);
            else if (floorNow != null)
                record.connectionLocalPosition = ToFloorFrame(floorNow, body.Position);
            Ride(record, body, ride);
            if (floorNow != null) record.connectionWorldPosition = body.Position;
            record.previousConnectedBody = floorNow;
            record.connectedBody = null;
        }
    }

    /// <summary>A fighter this far from its spot on the floor was shoved off it: the spot moves to where it is.</summary>
    public const float ShovedOffSpotDistance = 0.3f;

    // The fighter's spot on the floor moves with its walk alone; the ride takes it to where the floor takes that
    // spot over the step. So whatever the contacts add (the floor's friction tugs a rider outward on a turntable)
    // is taken back at the next step instead of adding up.
    private static Vector3 RideStep(CharacterConnectionData record, Rigidbody floor, Vector3 position, float dt)
    {
        var spot = floor.Position + Vector3.Transform(record.connectionLocalPosition, floor.Rotation);
        var off = spot - position;
        if (new Vector2(off.X, off.Z).Length() > ShovedOffSpotDistance) spot = position;
        else spot.Y = position.Y;
        var walk = record.rootMotion?.WalkVelocity ?? Vector3.Zero;
        spot += walk * dt;
        record.connectionLocalPosition = ToFloorFrame(floor, spot);
        var ride = (PointAfterStep(floor, spot, dt) - position) / dt - walk;
        return ride with { Y = 0 };
    }

    private static Vector3 ToFloorFrame(Rigidbody floor, Vector3 point) =>
        Vector3.Transform(point - floor.Position, Quaternion.Inverse(floor.Rotation));

    /// <summary>
    /// Where a point on this floor will be after a step of <paramref name="dt"/>, from the floor's own motion: its
    /// travel plus its turn about its position.
    /// </summary>
    public static Vector3 PointAfterStep(Rigidbody floor, Vector3 point, float dt)
    {
        var after = point + floor.Velocity * dt;
        var spin = floor.AngularVelocity;
        var angle = spin.Length() * dt;
        if (angle <= 1e-7f) return after;
        var arm = point - floor.Position;
        return after + Vector3.Transform(arm, Quaternion.CreateFromAxisAngle(spin / spin.Length(), angle)) - arm;
    }

    // The body's velocity holds the walk plus the ride in force; the new ride takes the old one's place.
    private static void Ride(CharacterConnectionData record, Rigidbody body, Vector3 ride)
    {
        var before = record.rootMotion?.FloorVelocity ?? record.connectionVelocity;
        if (ride != before) body.Velocity += ride - before;
        record.connectionVelocity = ride;
        if (record.rootMotion != null) record.rootMotion.FloorVelocity = ride;
    }

    private void StopCarrying()
    {
        foreach (var record in Connections)
        {
            if (record.rootMotion != null && record.rootMotion.Exists()) record.rootMotion.FloorVelocity = Vector3.Zero;
            record.previousConnectedBody = record.connectedBody = null;
            record.connectionVelocity = Vector3.Zero;
        }
        carrying = false;
    }
}

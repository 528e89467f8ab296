using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>
/// Lets an arena's animals loose when a battle starts: each hops now and then, drifting a little sideways. One
/// that falls off the map comes back at the arena's centre, on its floor.
/// </summary>
public sealed class MinecraftAnimalsLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;

    private readonly float _timeJumpMin = 1f;
    private readonly float _timeJumpMax = 3f;

    /// <summary>How far under the death zone an animal may fall before it is brought back.</summary>
    public const float FallenDepth = 1f;

    /// <summary>Height above the arena's respawn point at which a fallen animal comes back.</summary>
    public const float ReturnHeight = 0.6f;

    protected override void OnEnable() => levels.OnStateSet += ShowAndStartMoveAnimals;

    protected override void OnDisable() => levels.OnStateSet -= ShowAndStartMoveAnimals;

    public void ShowAndStartMoveAnimals()
    {
        if (levels.state != EnumLevelState.Running || !levels.currentLevel.Exists()) return;
        var now = Time.Time;
        foreach (var animal in levels.currentLevel!.animalsRefs)
        {
            if (!animal.Exists()) continue;
            animal.SceneObject.SetActive(true);
            if (animal.body != null)
            {
                animal.body.Velocity = Vector3.Zero;
                animal.body.Rotation = MathUtil.Euler(0, RandomHelper.Random(0, 360), 0);
            }
            animal.timeNextJump = now + RandomHelper.Random(_timeJumpMin, _timeJumpMax);
        }
    }

    protected override void Update()
    {
        if (levels.state != EnumLevelState.Running || !levels.currentLevel.Exists()) return;
        var level = levels.currentLevel!;
        var now = Time.Time;
        var lowest = (level.deathZonePosition?.Y ?? 0f) - FallenDepth;
        foreach (var animal in level.animalsRefs)
        {
            var body = animal.body;
            if (!animal.Exists() || body == null || !animal.SceneObject.ActiveInHierarchy) continue;
            if (now >= animal.timeNextJump)
            {
                body.AddForce(Vector3.UnitY * RandomHelper.Random(0f, 2f), ForceMode.Impulse);
                body.AddForce(new Vector3(RandomHelper.Random(0f, 2f), 0, RandomHelper.Random(-2f, 2f)), ForceMode.VelocityChange);
                animal.timeNextJump = now + RandomHelper.Random(_timeJumpMin, _timeJumpMax);
                body.Rotation = Upright(body.Rotation);
            }
            if (body.Position.Y < lowest) BringBack(level, body);
        }
    }

    /// <summary>The same heading, standing upright.</summary>
    public static Quaternion Upright(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flat = forward with { Y = 0 };
        return flat.LengthSquared() < 1e-8f ? Quaternion.Identity : MathUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    // The arena's respawn point stands at its centre on its floor; an arena without one has its root there.
    private static void BringBack(LevelRefs level, Rigidbody body)
    {
        var at = level.Transform.Position;
        foreach (var point in level.spawnPoints)
            if (point.Exists() && point.type == EnumSpawnPointType.Respawn)
            {
                at = point.Transform.Position;
                break;
            }
        body.Position = at + Vector3.UnitY * ReturnHeight;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}

/*
 * Patrols one penguin for the current arena and topples it on impact or after a fall. Init runs on
 * each level-set event: it drops the old collision subscription, finds the arena's penguin, loads
 * a route chosen by the level state and starts the walk. From then on Update turns the body and
 * advances the route index, while FixedUpdate sets the velocity toward the same point. Both the
 * collision handler and the height check end in KillPenguin, whose dead flag stops turning and
 * walking. The walking state lives in PenguinRefs, so the static methods can work on any penguin
 * passed to them.
 */
using System;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

/// <summary>
/// Walks the ice arena's penguin along its route (the battle route in a battle, the lobby route in the lobby),
/// turning toward each point as it goes; a fighter that bowls into it (attacking, knocked out, dead) knocks it
/// over, and so does a fall off the ice. It stands idle once the battle is over.
/// </summary>
public sealed class PenguinLogic : Component
{
    public const string IdleState = "idle";
    public const string WalkState = "walk";
    public const string DeathState = "Death";

    [SimpleInject] private LevelsFeature levels = null!;

    /// <summary>
    /// Held in a field so that Detach removes the very delegate Init added; it reads the penguin
    /// field at the moment of contact, not at subscription.
    /// </summary>
    private readonly Action<Collision> collided;
    private LevelIcePlatformRefs? ice;
    private PenguinRefs? penguin;
    private CollisionCatcher? relay;

    public PenguinLogic() => collided = c => { if (penguin != null) OnPenguinCollision(penguin, c); };

    /// <summary>The current arena's penguin, while the logic runs it.</summary>
    public PenguinRefs? Penguin => penguin;

    protected override void OnEnable()
    {
        levels.OnLevelSet += Init;
        levels.OnStateSet += PlayIdleAnimation;
    }

    protected override void OnDisable()
    {
        levels.OnLevelSet -= Init;
        levels.OnStateSet -= PlayIdleAnimation;
        Detach();
    }

    /// <summary>
    /// With no arena or no penguin in it, the penguin field stays null, and Update and FixedUpdate
    /// return at once.
    /// </summary>
    public void Init()
    {
        // Must come before relay is overwritten below, or the previous catcher would keep its
        // subscription.
        Detach();
        penguin = null;
        ice = levels.currentLevel.Exists() ? levels.currentLevel!.GetComponentInChildren<LevelIcePlatformRefs>() : null;
        if (ice?.penguin == null || !ice.penguin.Exists()) return;
        penguin = ice.penguin;
        if (levels.state == EnumLevelState.Running) SetRoute(ice.penguinRunningPatrollPoints);
        else if (levels.state == EnumLevelState.Lobby) SetRoute(ice.penguinLobbyPatrollPoints);
        relay = penguin.collisionCatcher;
        if (relay != null) relay.OnCollisionEnterEvent += collided;
        penguin.walking = true;
        penguin.animator?.Play(WalkState);
    }

    private void SetRoute(System.Collections.Generic.List<Transform> route)
    {
        // The points are copied into the penguin's own list, so the arena's route lists stay
        // unchanged, and the walk restarts at the first point.
        penguin!.patrollPoints.Clear();
        penguin.patrollPoints.AddRange(route);
        penguin.patrollPointIndex = 0;
    }

    public void PlayIdleAnimation()
    {
        if (levels.state != EnumLevelState.LevelComplete || penguin == null || penguin.dead) return;
        penguin.walking = false;
        penguin.animator?.CrossFade(IdleState, 0.2f);
    }

    /// <summary>The knock-over rule: a fighter upright and idle, or getting up, leaves the penguin standing.</summary>
    public static bool KnocksOver(EnumCharacterState state) => state is not (EnumCharacterState.None or EnumCharacterState.StandingUp);

    public static void OnPenguinCollision(PenguinRefs refs, Collision collision)
    {
        // A penguin already down ignores further contacts, so one knock-over gives one impulse.
        if (refs.dead || refs.body == null) return;
        var fighter = collision.SceneObject.GetComponentInParent<CharacterRefs>();
        if (fighter == null || !KnocksOver(fighter.state)) return;
        KillPenguin(refs);
        // Locks come off before the push, so that no locked axis holds back the tumble.
        refs.body.Locks = AxisLocks.None;
        var from = fighter.mainBody != null ? fighter.mainBody.Position : fighter.Transform.Position;
        var away = refs.body.Position - from;
        // Two bodies at the same spot have no direction, and normalizing a zero vector gives NaN;
        // the push then goes straight up. With the fighter at (0, 0, 0) and the penguin at (3, 0,
        // 4), away becomes (0.6, 0, 0.8), and a factor of 6 gives the impulse (3.6, 6, 4.8).
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        refs.body.AddForce((away + Vector3.UnitY) * RandomHelper.Random(5, 10), ForceMode.Impulse);
    }

    public static void KillPenguin(PenguinRefs refs)
    {
        refs.walking = false;
        refs.dead = true;
        refs.animator?.Play(DeathState);
    }

    protected override void Update()
    {
        if (penguin == null || !penguin.Exists() || penguin.body == null || ice == null) return;
        var body = penguin.body;
        var point = CurrentPoint();
        if (!penguin.dead && penguin.walking && point != null)
        {
            // Height is dropped so the penguin turns without tilting toward a higher or lower
            // point.
            var look = (point.Position - body.Position) with { Y = 0 };
            if (look.LengthSquared() > 1e-6f)
            {
                var wanted = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
                // The clamp keeps a long frame from turning past the target: 0.02 s at a rotation
                // speed of 5 covers a tenth of the way, 0.5 s would ask for 2.5 and is cut to 1.
                body.Rotation = Quaternion.Lerp(body.Rotation, wanted, Math.Clamp(Time.DeltaTime * penguin.rotationSpeed, 0f, 1f));
            }
        }
        if (point != null)
        {
            penguin.distanceToPoint = Flat(point.Position - body.Position).Length();
            if (penguin.distanceToPoint <= penguin.distnaceToChangePoint)
            {
                // Wraps round to make the route a loop: with four points, index 3 is followed by
                // 0.
                penguin.patrollPointIndex = (penguin.patrollPointIndex + 1) % penguin.patrollPoints.Count;
                penguin.moveToPoint = false;
            }
            else penguin.moveToPoint = true;
        }
        // Checked even without a current point, so a penguin with an empty route still dies when
        // it drops to this height.
        if (!penguin.dead && body.Position.Y <= ice.penguinYKillPos) KillPenguin(penguin);
    }

    /// <summary>Walking, in the physics step: straight at the point at the penguin's speed (units per second).</summary>
    protected override void FixedUpdate()
    {
        if (penguin == null || !penguin.Exists() || penguin.body == null || penguin.dead || !penguin.walking) return;
        var point = CurrentPoint();
        if (point == null) return;
        var body = penguin.body;
        var direction = Flat(point.Position - body.Position);
        if (direction.LengthSquared() < 1e-8f) return;
        var velocity = Vector3.Normalize(direction) * penguin.movementSpeed;
        // Only X and Z are driven; the body's own vertical speed is kept so that falling still
        // works.
        body.Velocity = new Vector3(velocity.X, body.Velocity.Y, velocity.Z);
    }

    /// <summary>
    /// Gives null for an empty route or a destroyed point, and callers then leave the penguin's
    /// heading and velocity alone. An index beyond the list restarts at 0.
    /// </summary>
    private Transform? CurrentPoint()
    {
        var points = penguin!.patrollPoints;
        if (points.Count == 0) return null;
        if (penguin.patrollPointIndex >= points.Count) penguin.patrollPointIndex = 0;
        var point = points[penguin.patrollPointIndex];
        return point.SceneObject.Exists() ? point : null;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    private void Detach()
    {
        // The catcher may have been destroyed together with its arena, hence the Exists check
        // before unsubscribing.
        if (relay != null && relay.Exists()) relay.OnCollisionEnterEvent -= collided;
        relay = null;
    }
}

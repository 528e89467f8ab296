/*
 * Drives an ice arena's battle through level events, destruction events and the frame update. Init
 * resets the state for each new arena and looks up its LevelIcePlatformRefs, which holds the
 * settings, timers and lists used here. Prepared platform fragments become kinematic floor, and
 * the flag set then releases the pike routines, which wait so that pikes never stand on ice that
 * is not yet held. From there Update picks a fragment when the timer runs out, shakes and drops
 * it, returns it to the pool, and topples pike parts that lost their support.
 */
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Breaks up the ice floor of an ice arena during a battle: the platform's fragments are held as floor, then
/// after a countdown drop one by one (each shakes first, then falls with a crack), the farthest from the centre
/// point first, until only the island within the safe radius is left. Ice pikes stand on the ice until the ice
/// under them goes or a fighter crashes into them.
/// </summary>
public sealed class LevelIcePlatformLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private DestructionObjectFeature destruction = null!;
    [SimpleInject] private AudioFeature audio = null!;

    private readonly List<FallingIce> falling = new();
    /// <summary>
    /// Each handler is a closure, so the same delegate instance must be kept to unsubscribe it
    /// later from its catcher.
    /// </summary>
    private readonly List<(CollisionCatcher Catcher, System.Action<Collision> Handler)> pikeContacts = new();
    /// <summary>
    /// Pikes already being set up. Both Init and the destruction event can deliver the same pike,
    /// and a second setup would double its list entries and handlers.
    /// </summary>
    private readonly List<DestructionObjectRef> pikesTaken = new();
    /// <summary>
    /// Scratch list refilled for each choice; its indices match the platform's shatteredParts at
    /// that moment.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private LevelIcePlatformRefs? ice;
    private bool _inited;
    private bool _icePlatformShattered;

    /// <summary>An ice arena's battle is running (cleared at the level-complete screen, which freezes the ice).</summary>
    public bool IsRunning => _inited;

    /// <summary>The platform's fragments are held in place as floor.</summary>
    public bool IsPlatformHeld => _icePlatformShattered;

    /// <summary>
    /// A value type: the loop in MoveFallingIce edits a copy and has to store it back into the
    /// list.
    /// </summary>
    private struct FallingIce
    {
        public ShatteredPartRefs Part;
        /// <summary>
        /// Resting height in the parent's frame, the level from which the shake is measured.
        /// </summary>
        public float BaseY;
        /// <summary>
        /// Seconds since the fragment was chosen; restarts at zero when it drops.
        /// </summary>
        public float Age;
        public bool Dropped;
    }

    /// <summary>
    /// Both destruction handlers hear of every prepared object, so each filters out what is not its
    /// own.
    /// </summary>
    protected override void OnEnable()
    {
        levels.OnLevelSet += Init;
        levels.OnStateSet += StopPartsFallingOnCompleteLevel;
        destruction.OnDestructionObjectSetupedShatteredParts += MakeIcePlatformReadyToGame;
        destruction.OnDestructionObjectSetupedShatteredParts += InitPikesShatteredParts;
    }

    protected override void OnDisable()
    {
        levels.OnLevelSet -= Init;
        levels.OnStateSet -= StopPartsFallingOnCompleteLevel;
        destruction.OnDestructionObjectSetupedShatteredParts -= MakeIcePlatformReadyToGame;
        destruction.OnDestructionObjectSetupedShatteredParts -= InitPikesShatteredParts;
        ForgetPikeContacts();
    }

    public void Init()
    {
        // Must come before the new arena is taken up: a pike routine still waiting from the last
        // one would otherwise wake on the new platform's flag and add its old parts to the new
        // lists.
        StopAllRoutines();
        ForgetPikeContacts();
        falling.Clear();
        pikesTaken.Clear();
        _inited = false;
        _icePlatformShattered = false;
        ice = null;
        // Leaving here keeps ice null and _inited false, which turns the later handlers and Update
        // into no-ops.
        if (levels.state != EnumLevelState.Running || !levels.currentLevel.Exists()) return;
        ice = levels.currentLevel!.GetComponentInChildren<LevelIcePlatformRefs>();
        _inited = ice != null;
        if (ice == null) return;
        ice.fallingTimer = RandomHelper.Random(ice.delayBetweenFallingParts);
        var p = DestructionObjectsLogic.InsideUnitSphere(Engine.Random);
        // The height is dropped, leaving a random point on the floor plane around the world
        // origin; fragments are compared with it by world position.
        ice.centerPoint = new Vector3(p.X, 0, p.Z) * ice.centerPointRadius;
        // Fragments made beforehand are set up within this same arena change, maybe before this handler ran:
        // take what is already prepared, so the ice breaks whichever handler went first.
        if (ice.destructionPlatform != null && ice.destructionPlatform.IsPrepared) MakeIcePlatformReadyToGame(ice.destructionPlatform);
        foreach (var pike in ice.pickes)
            if (pike != null && pike.IsPrepared) InitPikesShatteredParts(pike);
    }

    /// <summary>
    /// Only the flag changes: Update stops, so shaking fragments stay where they are and no more
    /// are chosen, while the lists stay filled until the next Init.
    /// </summary>
    public void StopPartsFallingOnCompleteLevel()
    {
        if (levels.state == EnumLevelState.LevelComplete) _inited = false;
    }

    public void MakeIcePlatformReadyToGame(DestructionObjectRef obj)
    {
        if (!_inited || ice == null || obj != ice.destructionPlatform || _icePlatformShattered) return;
        if (obj.objectRenderer != null) obj.objectRenderer.SceneObject.SetActive(false);
        var arena = levels.currentLevel!.Transform;
        obj.cacheRoot?.SetParent(arena);
        var centre = obj.Transform.Position;
        var floorMaterial = obj.GetComponent<Collider>()?.Material;
        foreach (var part in obj.shatteredParts)
        {
            if (!part.Exists() || part.body == null) continue;
            part.body.IsKinematic = true;
            part.body.UseGravity = false;
            part.SceneObject.Layer = FighterLayers.HeldIce;
            var offset = part.Transform.Position - centre;
            var rim = new Vector2(offset.X, offset.Z).Length() > ice.rimRadius;
            // A missing material falls back to the default one; a rim fragment without a rim
            // material does not take the floor's.
            if (part.mainCollider != null)
                part.mainCollider.Material = (rim ? ice.rimMaterial : floorMaterial) ?? PhysicsMaterial.Default;
            if (part.mainCollider is ConvexCollider hull)
            {
                // A reused fragment may still carry its source, switched off by Drop, so it is
                // looked up first and enabled again below.
                var floor = part.GetComponent<NavMeshSource>() ?? part.SceneObject.AddComponent<NavMeshSource>();
                floor.Kind = NavSourceKind.Walkable;
                floor.Footprint = hull.Vertices;
                floor.Enabled = true;
            }
            part.SceneObject.SetActive(true);
        }
        obj.cacheRoot?.SceneObject.SetActive(true);
        // Releases the pike routines waiting in SetUpPikeOnHeldIce and makes further calls for
        // this platform return early.
        _icePlatformShattered = true;
        RebuildNavigation();
    }

    public void InitPikesShatteredParts(DestructionObjectRef obj)
    {
        if (!_inited || ice == null || !ice.pickes.Contains(obj) || pikesTaken.Contains(obj)) return;
        pikesTaken.Add(obj);
        StartRoutine(SetUpPikeOnHeldIce(obj));
    }

    /// <summary>
    /// The fragment to fall: the farthest from the reference point (measured across the floor) of those
    /// farther than the safe radius; on equal distances the earlier one; -1 when none is left.
    /// </summary>
    public static int ChooseFarthest(IReadOnlyList<Vector3> positions, Vector3 reference, float safeRadius)
    {
        // Starting from the safe radius with a strict comparison gives both rules at once. With a
        // radius of 5, distances 4, 7, 7 give index 1, while 5 and 3 give -1, since a fragment
        // exactly on the radius stays.
        var best = -1;
        var bestDistance = safeRadius;
        for (var i = 0; i < positions.Count; i++)
        {
            var d = new Vector2(positions[i].X - reference.X, positions[i].Z - reference.Z).Length();
            if (d > bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The wake-up rule of a pike fragment: a fighter in one of these states topples it.</summary>
    public static bool TopplesPike(EnumCharacterState state) => state is EnumCharacterState.Attacking
        or EnumCharacterState.KnockedOut or EnumCharacterState.Dead or EnumCharacterState.SupperAttack;

    protected override void Update()
    {
        if (!_inited || ice == null) return;
        var dt = Time.DeltaTime;
        // The drop timer does not count until this delay is used up, so the first fragment goes
        // after both have passed, one after the other.
        if (ice.delayToStartFallingParts > 0) ice.delayToStartFallingParts -= dt;
        FallingStep(dt);
        MoveFallingIce(dt);
        CheckPikesGround();
    }

    private void FallingStep(float dt)
    {
        if (ice!.allAvaliablePartsFallen || !_icePlatformShattered || ice.delayToStartFallingParts > 0) return;
        ice.fallingTimer -= dt;
        if (ice.fallingTimer > 0) return;
        ice.fallingTimer = RandomHelper.Random(ice.delayBetweenFallingParts);
        var platform = ice.destructionPlatform!;
        var parts = platform.shatteredParts;
        // Pruned before positions are gathered, so that the chosen index fits both lists; going
        // backward keeps the remaining indices valid during removal.
        for (var i = parts.Count - 1; i >= 0; i--)
            if (!parts[i].Exists() || parts[i].IsPooled) parts.RemoveAt(i);
        positions.Clear();
        foreach (var part in parts) positions.Add(part.Transform.Position);
        // The first few drops can be measured from their own point; the safe radius then applies
        // around that point too.
        var reference = ice.firstPartsToFallCount > 0 && ice.firstCenterPoint != null ? ice.firstCenterPoint.Position : ice.centerPoint;
        var chosen = ChooseFarthest(positions, reference, ice.safeRadius);
        if (chosen < 0)
        {
            ice.allAvaliablePartsFallen = true;
            return;
        }
        if (ice.firstPartsToFallCount > 0) ice.firstPartsToFallCount--;
        var fragment = parts[chosen];
        // Taken out at once, so a fragment that is still shaking cannot be chosen again.
        parts.RemoveAt(chosen);
        falling.Add(new FallingIce { Part = fragment, BaseY = fragment.Transform.LocalPosition.Y });
    }

    // Shaking (down by the offset and back, one half-cycle per shake time) until the drop, then the fall, then
    // back to the pool.
    private void MoveFallingIce(float dt)
    {
        for (var i = falling.Count - 1; i >= 0; i--)
        {
            var entry = falling[i];
            if (!entry.Part.Exists() || entry.Part.IsPooled)
            {
                falling.RemoveAt(i);
                continue;
            }
            entry.Age += dt;
            var t = entry.Part.Transform;
            if (!entry.Dropped)
            {
                if (entry.Age < ice!.delayToFallShatteredPart)
                {
                    // A triangle wave: with a shake time of 0.1, age 0.05 gives depth 0.5, age 0.1
                    // gives 1 and age 0.15 gives 0.5 on the way back up. A shake time of zero
                    // means no shake.
                    var cycle = ice.shatterPartShakeTime > 0 ? entry.Age / ice.shatterPartShakeTime % 2f : 0f;
                    var depth = cycle <= 1 ? cycle : 2 - cycle;
                    var local = t.LocalPosition;
                    t.LocalPosition = new Vector3(local.X, entry.BaseY - depth * ice.shatterPartYShakeOffset, local.Z);
                }
                else
                {
                    var local = t.LocalPosition;
                    // Back to the resting height first, so physics takes over from there and not
                    // from mid-shake.
                    t.LocalPosition = new Vector3(local.X, entry.BaseY, local.Z);
                    Drop(entry.Part);
                    entry.Dropped = true;
                    // The wait before the return to the pool counts from the drop, not from the
                    // start of the shake.
                    entry.Age = 0;
                }
            }
            else if (entry.Age >= ice!.delayToWakeUpPlatformShatteredPart)
            {
                falling.RemoveAt(i);
                destruction.ReturnPart(entry.Part);
                continue;
            }
            falling[i] = entry;
        }
    }

    private void Drop(ShatteredPartRefs part)
    {
        var body = part.body!;
        body.IsKinematic = false;
        body.UseGravity = true;
        if (part.mainCollider != null && ice!.iceMaterial != null) part.mainCollider.Material = ice.iceMaterial;
        var toCentre = ice!.centerPoint - part.Transform.Position;
        // Normalizing a zero vector would give NaN, so a fragment right at the centre point gets
        // no torque.
        if (toCentre.LengthSquared() > 1e-8f)
            body.AddTorque(Vector3.Normalize(toCentre) * RandomHelper.Random(ice.shatteredIceTorgueForceRange), ForceMode.Acceleration);
        audio.PlaySound(EnumSound.IceCrack, 0);
        // Has to precede the rebuild, or the hole would still count as walkable floor.
        if (part.GetComponent<NavMeshSource>() is { } floor) floor.Enabled = false;
        RebuildNavigation();
    }

    /// <summary>
    /// Parts and distances are parallel lists: an entry is added to or removed from both together.
    /// </summary>
    private void CheckPikesGround()
    {
        var parts = ice!.shatteredPartsWithGroundCheck;
        var distances = ice.shatteredPartsWithGroundCheckDistance;
        var world = PhysicsWorld.Of(Engine);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            // A part that is no longer kinematic has already toppled and needs no more checks.
            if (!part.Exists() || part.IsPooled || part.body == null || !part.body.IsKinematic)
            {
                parts.RemoveAt(i);
                distances.RemoveAt(i);
                // The removal shifted the indices, so the pass ends here and the other parts are
                // checked next frame.
                return;
            }
            // Zero means not measured yet. The first hit sets the reach to just past the support:
            // a hit at 0.4 stores 0.5, so later casts miss once the ice has sunk clearly lower.
            var length = distances[i] > 0 ? distances[i] : ice.pikesShatteredPartSphereCastInitialDistance;
            var from = part.Transform.Position + Vector3.UnitY * 0.1f;
            if (world.SphereCast(from, ice.pikesShatteredPartSphereCastRadius, -Vector3.UnitY, out var hit, length, ice.shatteredPartsRaycastLayer))
            {
                if (distances[i] == 0) distances[i] = hit.Distance + 0.1f;
                // A non-kinematic body below is ice already falling, which no longer supports the
                // part; kinematic bodies and colliders without a body do.
                if (hit.Rigidbody is { } under && under != part.body && !under.IsKinematic) Topple(part);
            }
            else Topple(part);
        }
    }

    /// <summary>
    /// Clearing the kinematic flag also marks the part as toppled, for both the ground check and
    /// the contact handler.
    /// </summary>
    private static void Topple(ShatteredPartRefs part)
    {
        part.body!.IsKinematic = false;
        part.body.UseGravity = true;
    }

    private IEnumerator SetUpPikeOnHeldIce(DestructionObjectRef pike)
    {
        while (!_icePlatformShattered) yield return null;
        // The pike may have gone during the wait.
        if (!pike.Exists() || ice == null) yield break;
        foreach (var part in pike.shatteredParts)
        {
            if (!part.Exists() || part.body == null) continue;
            part.SceneObject.Layer = FighterLayers.HeldIce;
            part.body.IsKinematic = true;
            part.body.ContinuousCollision = true;
            part.SceneObject.SetActive(true);
            ice.shatteredPartsWithGroundCheck.Add(part);
            ice.shatteredPartsWithGroundCheckDistance.Add(0);
            var catcher = part.GetComponent<CollisionCatcher>() ?? part.SceneObject.AddComponent<CollisionCatcher>();
            catcher.Enabled = true;
            var (fragment, hitsFighters) = (part, pike.collideWithCharacters);
            System.Action<Collision> handler = collision => WakeUpPikePart(collision, fragment, hitsFighters);
            catcher.OnCollisionEnterEvent += handler;
            pikeContacts.Add((catcher, handler));
        }
        if (pike.cacheRoot != null)
        {
            pike.cacheRoot.SceneObject.SetActive(true);
            // Moved out from under the pike, so that switching the pike off below does not hide
            // its fragments.
            pike.cacheRoot.SetParent(pike.Transform.Parent);
        }
        pike.SceneObject.SetActive(false);
    }

    private void WakeUpPikePart(Collision collision, ShatteredPartRefs part, bool hitsFighters)
    {
        // Only a standing part reacts, so later contacts add no further impulse.
        if (!part.Exists() || part.body == null || !part.body.IsKinematic) return;
        var fighter = collision.SceneObject.GetComponentInParent<CharacterRefs>();
        if (fighter == null || fighter.mainBody == null || !TopplesPike(fighter.state)) return;
        // Must come before the impulse, as forces do not move a kinematic body.
        Topple(part);
        var toFighter = fighter.mainBody.Position - part.Transform.Position;
        if (toFighter.LengthSquared() > 1e-8f)
            part.body.AddForce(Vector3.Normalize(toFighter) * RandomHelper.Random(2, 5), ForceMode.Impulse);
        if (hitsFighters) part.SceneObject.Layer = destruction.settings.collideWithCharactersLayer;
    }

    private void RebuildNavigation()
    {
        if (levels.currentLevel.Exists()) levels.currentLevel!.RebuildNavigation();
    }

    /// <summary>
    /// Fragments can outlive an arena in the pool, so handlers left on their catchers would fire
    /// again in a later battle.
    /// </summary>
    private void ForgetPikeContacts()
    {
        foreach (var (catcher, handler) in pikeContacts)
            if (catcher.Exists()) catcher.OnCollisionEnterEvent -= handler;
        pikeContacts.Clear();
    }
}

/*
 * Prepares an arena's breakable objects and breaks them on contact. InitOnLevelSetDestructions
 * clears the last arena and passes each object found to InitDestruction, which either sets up
 * existing fragments at once or starts the CutOnStart coroutine, and hooks up the contact relay
 * where the object asks for one. A contact goes through TryToShatterByCharacter to the destruction
 * feature, whose shatter event is answered here by ShatterObject. That shows the fragments and
 * leaves the throw to ImpulseAfterStep, one physics step later. Fragments stay kinematic from
 * setup until AddPartsVelocity frees them.
 */
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Prepares the breakable objects of a battle arena (cuts their meshes into fragments, one fragment per frame,
/// and sets the fragments up as held bodies), breaks an object when a fighter strikes or crashes into it, and
/// throws its fragments.
/// </summary>
public sealed class DestructionObjectsLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private DestructionObjectFeature destruction = null!;

    /// <summary>
    /// Reused for each arena's search, so it is cleared before it is filled.
    /// </summary>
    private readonly List<DestructionObjectRef> found = new();
    /// <summary>
    /// Each handler is a closure over its object, and only the same delegate instance can be
    /// unsubscribed, so it is kept here until ForgetContacts.
    /// </summary>
    private readonly Dictionary<DestructionObjectRef, System.Action<Collision>> contactHandlers = new();

    /// <summary>The outcome of the contact rule for a fighter's state and the touching part.</summary>
    public enum ContactOutcome
    {
        /// <summary>
        /// The contact leaves the object whole.
        /// </summary>
        None,
        /// <summary>
        /// The throw has length 1 and points from the fighter's main body to the object.
        /// </summary>
        TowardObject,
        /// <summary>
        /// The throw takes over the speed and direction of the falling ragdoll.
        /// </summary>
        FighterVelocity,
    }

    protected override void Awake() => FighterLayers.Configure(PhysicsWorld.Of(Engine).Matrix);

    protected override void OnEnable()
    {
        levels.OnLevelSet += InitOnLevelSetDestructions;
        destruction.OnInitDestructionObject += InitDestruction;
        destruction.OnSetupDestructionShatteredParts += SetupShatteredParts;
        destruction.OnShatterObject += ShatterObject;
    }

    protected override void OnDisable()
    {
        levels.OnLevelSet -= InitOnLevelSetDestructions;
        destruction.OnInitDestructionObject -= InitDestruction;
        destruction.OnSetupDestructionShatteredParts -= SetupShatteredParts;
        destruction.OnShatterObject -= ShatterObject;
        // The collision catchers hold closures over this component and would go on calling it
        // while it is disabled.
        ForgetContacts();
    }

    /// <summary>
    /// A new arena: the last arena's fragments go back to the pool and its cuts stop; in a battle every
    /// active breakable object of the arena is prepared.
    /// </summary>
    public void InitOnLevelSetDestructions()
    {
        // Routines stop before the fragments are returned; a cut still running would go on taking
        // parts for the old arena. A throw waiting for its physics step is dropped too.
        StopAllRoutines();
        ForgetContacts();
        destruction.ReturnAllParts();
        var level = levels.currentLevel;
        // The clean-up above runs in every level state, so leaving a battle also gives the
        // fragments back.
        if (levels.state != EnumLevelState.Running || !level.Exists()) return;
        found.Clear();
        level!.SceneObject.GetComponentsInChildren(found);
        foreach (var obj in found) InitDestruction(obj);
    }

    /// <summary>
    /// An object with disableShatter gets neither fragments nor a contact handler. Both the arena
    /// search and the feature's init event lead here, so the same object may come in more than
    /// once.
    /// </summary>
    public void InitDestruction(DestructionObjectRef obj)
    {
        if (!obj.Exists() || obj.disableShatter) return;
        if (obj.cacheOnStart) StartRoutine(CutOnStart(obj));
        else SetupShatteredParts(obj);
        // One handler per object: a second subscription would report each contact twice and
        // overwrite the only reference that can remove the first.
        if (obj.callToDestrucation && obj.collisionCatcher != null && !contactHandlers.ContainsKey(obj))
        {
            System.Action<Collision> handler = collision => TryToShatterByCharacter(collision, obj);
            obj.collisionCatcher.OnCollisionEnterEvent += handler;
            contactHandlers[obj] = handler;
        }
    }

    /// <summary>Bodies, layers and colliders for the object's fragments; then the object may break.</summary>
    public void SetupShatteredParts(DestructionObjectRef obj)
    {
        if (!obj.Exists()) return;
        Log.Info("Setup " + obj.SceneObject.Name + " destruction object");
        // The chosen layer decides whether the loose fragments bump into fighters or pass through
        // them.
        var layer = obj.collideWithCharacters ? destruction.settings.collideWithCharactersLayer : destruction.settings.ignoreCharactersLayer;
        foreach (var part in obj.shatteredParts)
        {
            if (!part.Exists()) continue;
            part.SceneObject.Layer = layer;
            part.destructionObject = obj;
            // A body the fragment already has is kept; one is added only when neither the field
            // nor the object holds any.
            part.body ??= part.GetComponent<Rigidbody>() ?? part.SceneObject.AddComponent<Rigidbody>();
            // Held in place without gravity, so the fragments do not drop before the object
            // breaks.
            part.body.IsKinematic = true;
            part.body.UseGravity = false;
            part.renderer = part.GetComponent<MeshRenderer>();
            // A collider assigned earlier is kept, whatever boxColliders says.
            if (part.mainCollider == null)
            {
                if (obj.boxColliders) part.mainCollider = part.SceneObject.AddComponent<BoxCollider>();
                else
                {
                    var convex = part.SceneObject.AddComponent<ConvexCollider>();
                    // A hull with volume needs at least four points, so a smaller mesh does not
                    // supply its vertices.
                    if (part.renderer?.Mesh is { VertexCount: >= 4 } mesh) convex.Vertices = mesh.Positions;
                    part.mainCollider = convex;
                }
            }
        }
        // This reaches only fragments active now; ShatterObject repeats it once it has activated
        // them all.
        if (obj.ignoreSelfCollision) IgnoreSelfCollisions(obj);
        obj.IsPrepared = true;
        destruction.DestructionObjectSetupedShatteredParts(obj);
    }

    /// <summary>What a contact with a fighter in this state, through this part, does to a breakable object.</summary>
    public static ContactOutcome ContactRule(EnumCharacterState state, RagdollPartRefs? touchingPart) => state switch
    {
        EnumCharacterState.Attacking or EnumCharacterState.SupperAttack =>
            touchingPart != null && touchingPart.acitve ? ContactOutcome.TowardObject : ContactOutcome.None,
        EnumCharacterState.KnockedOut or EnumCharacterState.Dead => ContactOutcome.FighterVelocity,
        _ => ContactOutcome.None,
    };

    /// <summary>
    /// The fighter is looked up through the parents of whatever touched, since a contact usually
    /// comes from one of its body parts. Contacts without a fighter or outside a running level do
    /// nothing.
    /// </summary>
    public void TryToShatterByCharacter(Collision collision, DestructionObjectRef obj)
    {
        if (levels.state != EnumLevelState.Running || !obj.Exists()) return;
        var fighter = collision.SceneObject.GetComponentInParent<CharacterRefs>();
        if (fighter == null || fighter.mainBody == null) return;
        // Null when the touching object is no ragdoll part. An attack then breaks nothing, while a
        // knocked-out or dead fighter still does.
        var part = collision.SceneObject.GetComponent<RagdollPartRefs>();
        Vector3 velocity;
        switch (ContactRule(fighter.state, part))
        {
            case ContactOutcome.TowardObject:
                fighter.lastAttackingRagdollPart = part;
                var away = obj.Transform.Position - fighter.mainBody.Position;
                // Normalizing a zero vector would give NaN, so an offset of 0.00001 or less gives
                // no throw. An offset of (3, 0, 4) becomes (0.6, 0, 0.8).
                velocity = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.Zero;
                break;
            case ContactOutcome.FighterVelocity:
                // While a fighter is down its walking body is parked under the chest; the ragdoll carries the speed.
                velocity = fighter.chestRagdollPart?.body?.Velocity ?? fighter.mainBody.Velocity;
                break;
            default:
                return;
        }
        // Without a reported contact point the object's own position stands in.
        var point = collision.ContactPoints.Count > 0 ? collision.ContactPoints[0] : obj.Transform.Position;
        destruction.ShatterObject(new DestructionObjectShatterData(fighter, velocity, point, obj));
    }

    /// <summary>
    /// Swaps the object for its fragments. An object without fragments logs an error and stays as
    /// it is, since hiding it would leave nothing in its place.
    /// </summary>
    public void ShatterObject(DestructionObjectShatterData data)
    {
        var obj = data.destructionObject;
        if (!obj.Exists()) return;
        if (obj.shatteredParts.Count == 0)
        {
            Log.Error("Cannot Shatter object : " + obj.SceneObject.Name);
            return;
        }
        if (!obj.SceneObject.ActiveInHierarchy) return;
        // Only the collider and the renderer go off. The object itself stays active, so fragments
        // parented under it can still show.
        if (obj.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        if (obj.objectRenderer != null) obj.objectRenderer.Enabled = false;
        // The paths no longer go round what is gone.
        if (obj.GetComponent<NavMeshSource>() is { Enabled: true } obstacle && levels.currentLevel.Exists())
        {
            obstacle.Enabled = false;
            levels.currentLevel!.RebuildNavigation();
        }
        // The skeleton variant of round-mode arenas belongs to that mode; every other object flies apart here.
        foreach (var part in obj.shatteredParts)
            if (part.Exists()) part.SceneObject.SetActive(true);
        // The fragments' root moves to the level, so they no longer hang under the object they
        // came from.
        if (obj.cacheRoot != null && levels.currentLevel.Exists()) obj.cacheRoot.SetParent(levels.currentLevel!.Transform);
        // Now that the fragments are active, the pairs skipped during setup can be taken too.
        if (obj.ignoreSelfCollision) IgnoreSelfCollisions(obj);
        StartRoutine(ImpulseAfterStep(obj, data.velocity));
    }

    /// <summary>Sets the fragments free and throws each one.</summary>
    public static void AddPartsVelocity(DestructionObjectRef obj, Vector3 velocity, System.Random random)
    {
        // With velocityFromCenterPoint the fragments fly outward from here, and only the length of
        // the given velocity counts.
        var centre = obj.Transform.Position;
        var speed = velocity.Length();
        foreach (var part in obj.shatteredParts)
        {
            if (!part.Exists() || part.body == null) continue;
            var w = velocity;
            if (obj.velocityFromCenterPoint)
            {
                var away = part.Transform.Position - centre;
                // With velocity (0, 0, 3), a fragment 2 above the centre gets (0, 3, 0). One right
                // at the centre has no outward direction and gets zero.
                w = away.Length() > 1e-5f ? Vector3.Normalize(away) * speed : Vector3.Zero;
            }
            // Forces do not move a kinematic body, so it is freed before the push.
            part.body.IsKinematic = false;
            part.body.UseGravity = true;
            var r = obj.additionalRandomVelocity ? InsideUnitSphere(random) : Vector3.Zero;
            // A factor between 1 and maxRandomForce: with 3 and a draw of 0.5 it is 1 + 2 * 0.5 =
            // 2. Zero or less turns the scaling off.
            var k = obj.maxRandomForce > 0 ? 1 + (obj.maxRandomForce - 1) * (float)random.NextDouble() : 1f;
            // As an impulse the push is divided by the mass, so heavier fragments leave more
            // slowly.
            part.body.AddForce((w + r) * k, ForceMode.Impulse);
        }
    }

    /// <summary>
    /// Draws points in the cube from -1 to 1 until one lies within the unit sphere, which keeps
    /// them evenly spread. About half the draws pass, so the loop ends quickly.
    /// </summary>
    public static Vector3 InsideUnitSphere(System.Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
            if (p.LengthSquared() <= 1) return p;
        }
    }

    /// <summary>
    /// Gives physics one step with the newly activated fragments before they are thrown; the object
    /// may be gone by then.
    /// </summary>
    private IEnumerator ImpulseAfterStep(DestructionObjectRef obj, Vector3 velocity)
    {
        yield return Wait.FixedStep;
        if (obj.Exists()) AddPartsVelocity(obj, velocity, Engine.Random);
    }

    /// <summary>
    /// Computes all cells at once, then builds one fragment per frame to spread the cost. No
    /// fragmenter or no cells logs an error and leaves the object without new fragments.
    /// </summary>
    private IEnumerator CutOnStart(DestructionObjectRef obj)
    {
        var fragmenter = obj.fragmenter;
        var cells = fragmenter == null ? [] : Cut(obj, fragmenter);
        if (cells.Count == 0)
        {
            Log.Error("Cant shatter object: " + obj.SceneObject.Name);
            yield break;
        }
        // Fragments of an earlier cut go back to the pool before the run state is reset and new
        // ones are added.
        foreach (var part in obj.shatteredParts) destruction.ReturnPart(part);
        obj.ResetRunState();
        var root = Engine.CreateObject(obj.SceneObject.Name + " Cached Root", obj.SceneObject).Transform;
        root.LocalPosition = Vector3.Zero;
        // The cut is made at the object's own scale; the fragments keep a scale of one.
        var scale = obj.Transform.LossyScale;
        // A scale of (2, 1, 4) gives the root (0.5, 1, 0.25), which cancels the object's scale for
        // everything below it.
        root.LocalScale = new Vector3(1 / scale.X, 1 / scale.Y, 1 / scale.Z);
        obj.cacheRoot = root;
        // Without a renderer the fragments get a plain material and cast shadows.
        var material = obj.objectRenderer?.Material ?? new Material();
        var shadows = obj.objectRenderer?.CastShadows ?? true;
        foreach (var cell in cells)
        {
            yield return Wait.EndOfFrame;
            // The object or its root may have been destroyed during the wait, for instance with
            // its arena.
            if (!obj.Exists() || !root.SceneObject.Exists()) yield break;
            var part = destruction.TakePart(root, cell, material, obj.boxColliders);
            part.renderer!.CastShadows = shadows;
            obj.shatteredParts.Add(part);
        }
        // Reached only after the last cell, so setup sees the complete list.
        destruction.SetupDestructionObjectShatteredParts(obj);
    }

    /// <summary>
    /// The number of fragments is drawn again for each cut from voronoiAmount, so the fragmenter's
    /// own count is overwritten.
    /// </summary>
    private IReadOnlyList<Platform.Fragmentation.FragmentCell> Cut(DestructionObjectRef obj, Platform.Fragmentation.MeshFragmenter fragmenter)
    {
        fragmenter.FragmentCount = RandomHelper.RandomFromVector(obj.voronoiAmount);
        fragmenter.Center = obj.pointForShatter;
        return fragmenter.Fragment(Engine.Random, destruction.Cuts);
    }

    /// <summary>
    /// Visits each pair once, as j starts after i: 20 fragments make 190 pairs. Pairs with a
    /// missing, inactive or disabled collider are left out.
    /// </summary>
    private void IgnoreSelfCollisions(DestructionObjectRef obj)
    {
        var world = PhysicsWorld.Of(Engine);
        var parts = obj.shatteredParts;
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                Collider? a = parts[i].mainCollider, b = parts[j].mainCollider;
                if (a != null && b != null && a.IsActiveAndEnabled && b.IsActiveAndEnabled) world.IgnoreCollision(a, b);
            }
    }

    /// <summary>
    /// Destroyed objects are skipped when unsubscribing. The map is then emptied, so
    /// InitDestruction can subscribe the same objects again.
    /// </summary>
    private void ForgetContacts()
    {
        foreach (var (obj, handler) in contactHandlers)
            if (obj.Exists() && obj.collisionCatcher != null) obj.collisionCatcher.OnCollisionEnterEvent -= handler;
        contactHandlers.Clear();
    }
}

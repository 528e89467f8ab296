/*
 * Builds each trap as a small tree of scene objects under the arena's parent, and returns the refs
 * component that describes it; nothing here moves, fires or times a trap during play. Flipper and
 * Ram first make a state machine with HingeController, then hand it to AnimatedProp, which builds
 * the hinge, the solid body and the animator. The buoy line, pit, cannons and button are put
 * together directly, with ArenaKit drawing their parts. Positions are local to the given parent. A
 * floor button takes finished refs, so the objects it calls have to be built before it.
 */
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Arenas;

/// <summary>
/// The arena objects arenas are made of: props that knock fighters down (flipping boards, a rolling buoy line,
/// a swinging ram), a deadly pit, cannons and floor buttons.
/// </summary>
internal static class ArenaTraps
{
    /// <summary>
    /// The one joint name shared by the clips, the hinge object and the skeleton. The clips find
    /// their joint by it, so all three must use the same string.
    /// </summary>
    private const string Hinge = "Hinge";

    /// <summary>
    /// A board lying flat that flips up about its long back edge at random times, throwing whoever stands on it.
    /// The board is a kinematic body that follows an animated hinge.
    /// </summary>
    public static LevelObjectRefs Flipper(SceneObject parent, string name, Vector3 position, float yawDegrees, Vector3 size,
        Material look)
    {
        // Keys are time, then degrees about x. The board rises 72 degrees in 0.18 s (400 degrees a
        // second), stays up until 0.9 s and sinks back by 1.4 s. A negative angle lifts the +z
        // edge. The last key equals the rest pose, so the cut back to rest shows no jump.
        var flip = new AnimationClip("Flip", 1.4f)
            .Rotate(Hinge, 0f, 0).Rotate(Hinge, 0.18f, -72f).Rotate(Hinge, 0.9f, -72f).Rotate(Hinge, 1.4f, 0);
        var controller = HingeController("Flipper", flip, hold: false);
        // The hinge sits at the back edge, half a thickness up, and the body's centre lies half a
        // depth in front of it. At rest the board is therefore centred on the position with its
        // underside at that height.
        var refs = AnimatedProp(parent, name, position, yawDegrees, controller, new Vector3(0, size.Y / 2, -size.Z / 2),
            new Vector3(0, 0, size.Z / 2), size, PrimitiveMeshes.Box, look);
        refs.type = EnumLevelObjectType.KnockOutObject;
        refs.activatedType = EnumActivateType.RandomFromRange;
        refs.activateDelayRange = new Vector2(3f, 7f);
        refs.activatedDuration = 1f;
        return refs;
    }

    /// <summary>A log on a post at the yard's side that swings across its lane when called and swings back.</summary>
    public static LevelObjectRefs Ram(SceneObject parent, string name, Vector3 position, float yawDegrees, float length)
    {
        // The fourth argument turns the hinge about y, so the log sweeps level, from its rest
        // along +x to slightly past -z. Back starts at the same 95 degrees where Swing ends,
        // because the states are cut together without a blend.
        var swing = new AnimationClip("Swing", 0.5f).Rotate(Hinge, 0f, 0).Rotate(Hinge, 0.5f, 0, 95f);
        var back = new AnimationClip("Back", 1.2f).Rotate(Hinge, 0f, 0, 95f).Rotate(Hinge, 1.2f, 0);
        var controller = HingeController("Ram", swing, hold: true, back);
        var look = new Material(Vector4.One, ProceduralTextures.Stripes(64, 5, Material.Hex("#795548"), Material.Hex("#6d4c41")));
        var size = new Vector3(length, 0.7f, 0.7f);
        // The offset of half the length puts one end of the log at the hinge, so it swings about
        // that end and reaches a full length from the post.
        var refs = AnimatedProp(parent, name, position, yawDegrees, controller, new Vector3(0, 0.9f, 0), new Vector3(length / 2, 0, 0),
            size, PrimitiveMeshes.Box, look);
        // The cylinder mesh is two units tall, so a scale of 0.9 gives a post 1.8 high standing on
        // the position, with the log at its middle. It is drawn only and belongs to the parent, so
        // it does not turn with the log.
        ArenaKit.Decoration(parent, name + " Post", position + new Vector3(0, 0.9f, 0), new Vector3(0.5f, 0.9f, 0.5f),
            PrimitiveMeshes.Cylinder, Material.Hex("#5d4037"));
        refs.type = EnumLevelObjectType.KnockOutObject;
        refs.activatedType = EnumActivateType.OnCall;
        refs.activatedDuration = 2.2f;
        return refs;
    }

    /// <summary>A line of buoys on a rope that rolls over the sand and back, knocking down whoever it meets.</summary>
    public static LevelObjectRefs BuoyLine(SceneObject parent, string name, Vector3 start, Vector3 travel, float length, float period)
    {
        // The line has no hinge or animator: the sweep component moves the whole object, and the
        // rope and buoys come along as its children. The body is kinematic, so collisions do not
        // push it off its course.
        var line = parent.Engine.CreateObject(name, parent);
        line.Transform.LocalPosition = start;
        var body = line.AddComponent<Rigidbody>();
        body.Kind = BodyKind.Kinematic;
        // One capsule along x stands in for all the buoys, which have no colliders of their own.
        // Its radius of 0.35 matches their 0.7 diameter, so a change to one needs the same change
        // to the other.
        var collider = line.AddComponent<CapsuleCollider>();
        collider.Direction = CapsuleDirection.X;
        collider.Radius = 0.35f;
        collider.Height = length;
        var rope = ArenaKit.Decoration(line, "Rope", Vector3.Zero, new Vector3(length / 2, 0.08f, 0.08f), PrimitiveMeshes.Cylinder,
            Material.Hex("#fff3e0"));
        rope.Transform.LocalRotation = MathUtil.Euler(0, 0, 90);
        // Buoys start 0.4 from one end and stand 0.8 apart. The end bound is 0.1 looser than the
        // start margin, so rounding in the repeated additions does not drop the last one. For a
        // length of 8 they run from -3.6 to 3.6, ten in all. Adding the length before the cast
        // keeps the index positive: the first gives 4.4 / 0.8 = 5.5, so 5 and white, the next 6
        // and orange.
        for (var x = -length / 2 + 0.4f; x <= length / 2 - 0.3f; x += 0.8f)
            ArenaKit.Decoration(line, "Buoy", new Vector3(x, 0, 0), new Vector3(0.7f),
                PrimitiveMeshes.Sphere, (int)((x + length) / 0.8f) % 2 == 0 ? Material.Hex("#ff7043") : Material.Hex("#ffffff"));
        var sweep = line.AddComponent<KinematicSweep>();
        sweep.travel = travel;
        sweep.period = period;
        var refs = line.AddComponent<LevelObjectRefs>();
        refs.type = EnumLevelObjectType.KnockOutObject;
        refs.activatedType = EnumActivateType.Always;
        refs.body = body;
        refs.collisionCatcher = line.AddComponent<CollisionCatcher>();
        return refs;
    }

    /// <summary>A pit in the floor with spikes at its bottom: a fighter knocked in dies.</summary>
    public static LevelObjectRefs SpikedPit(SceneObject parent, string name, Vector3 center, Vector2 size, float depth)
    {
        // The pit cuts no hole: the arena's floor must leave a gap of this size round the centre.
        // Depth is measured down from the centre to the top of the drawn pit floor.
        var bottom = center - new Vector3(0, depth, 0);
        ArenaKit.Decoration(parent, name + " Floor", bottom - new Vector3(0, 0.1f, 0), new Vector3(size.X, 0.2f, size.Y),
            PrimitiveMeshes.Box, Material.Hex("#3e2723"), castShadows: false);
        var spikes = parent.Engine.CreateObject(name, parent);
        spikes.Transform.LocalPosition = bottom + new Vector3(0, 0.35f, 0);
        // The solid box is 0.7 high and stands on the pit floor, just as tall as the spikes, which
        // are two-unit cylinders scaled by 0.35. One collider covers the whole pit, since the
        // spikes are drawn only.
        spikes.AddComponent<BoxCollider>().Size = new Vector3(size.X, 0.7f, size.Y);
        // Spikes stand 0.7 apart, starting half a step from the edge. A side of 2.1 gets three, at
        // -0.7, 0 and 0.7. The Y of the size runs along z.
        for (var x = -size.X / 2 + 0.35f; x < size.X / 2; x += 0.7f)
            for (var z = -size.Y / 2 + 0.35f; z < size.Y / 2; z += 0.7f)
                ArenaKit.Decoration(spikes, "Spike", new Vector3(x, 0, z), new Vector3(0.12f, 0.35f, 0.12f), PrimitiveMeshes.Cylinder,
                    Material.Hex("#b0bec5"));
        var refs = spikes.AddComponent<LevelObjectRefs>();
        refs.type = EnumLevelObjectType.DeathObject;
        return refs;
    }

    /// <summary>A cannon on a wall that fires balls of its kind toward the destination on a timer.</summary>
    public static LevelObjectRefs TimedCannon(SceneObject parent, string name, EnumLevelObjectType type, Vector3 position,
        Vector3 destination)
    {
        var cannon = parent.Engine.CreateObject(name, parent);
        cannon.Transform.LocalPosition = position;
        // Both points are in the parent's space. They must differ, as normalizing a zero vector
        // gives no direction.
        var aim = destination - position;
        cannon.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(aim));
        Barrel(cannon, type == EnumLevelObjectType.CannonSoccer ? Material.Hex("#37474f") : Material.Hex("#00838f"));
        var refs = cannon.AddComponent<LevelObjectRefs>();
        refs.type = type;
        // The muzzle lies 0.2 beyond the end of the 1.2 long barrel. It is a child of the cannon
        // and turns with it, while the target hangs on the parent, so the cannon's rotation does
        // not shift it.
        refs.cannonBallSpawnPoint = Point(cannon, "Muzzle", new Vector3(0, 0, 1.4f));
        refs.cannonBallDestination = WorldPoint(parent, name + " Target", destination);
        return refs;
    }

    /// <summary>
    /// A tower with a turning head that fires a big ball at a random point around the destination when a floor
    /// button calls it.
    /// </summary>
    public static LevelObjectRefs TowerCannon(SceneObject parent, string name, Vector3 foot, float height, Vector3 destination)
    {
        ArenaKit.Prop(parent, name + " Tower", foot + new Vector3(0, height / 2, 0), new Vector3(2.4f, height, 2.4f), Material.Hex("#8d8d8d"));
        var cannon = parent.Engine.CreateObject(name, parent);
        // The turret is 1.2 tall (scale 0.6 on a two-unit cylinder), so raising its centre 0.6
        // above the tower seats it on the top.
        cannon.Transform.LocalPosition = foot + new Vector3(0, height + 0.6f, 0);
        var head = parent.Engine.CreateObject("Head", cannon);
        ArenaKit.Decoration(head, "Turret", Vector3.Zero, new Vector3(1.6f, 0.6f, 1.6f), PrimitiveMeshes.Cylinder, Material.Hex("#6a1b9a"));
        // The downward tilt of 25 degrees has its own pivot under the head, so turning the head
        // about the vertical keeps the tilt.
        var barrel = parent.Engine.CreateObject("Barrel Pivot", head);
        barrel.Transform.LocalRotation = MathUtil.Euler(25, 0, 0);
        Barrel(barrel, Material.Hex("#4a148c"), 1.4f);
        var refs = cannon.AddComponent<LevelObjectRefs>();
        refs.type = EnumLevelObjectType.CannonFallGuys;
        refs.activatedType = EnumActivateType.OnCall;
        refs.activatedDuration = 6f;
        refs.cannonRotationPart = head.Transform;
        refs.canRotation = true;
        refs.rotationTime = 0.7f;
        refs.randomDelayBeforeShoot = new Vector2(0.3f, 0.8f);
        refs.randomInSphereAtCannonBallDestination = true;
        // With the tilt, the muzzle lies about 2.18 out from the tower's axis and 1.01 below the
        // turret's centre. That is outside the tower's solid box, whose corners reach 1.7 from the
        // axis.
        refs.cannonBallSpawnPoint = Point(barrel, "Muzzle", new Vector3(0, 0, 2.4f));
        refs.cannonBallDestination = WorldPoint(parent, name + " Target", destination);
        return refs;
    }

    /// <summary>A round button in the floor, linked to the objects it calls; its cap is a kinematic body.</summary>
    public static LevelInteractionButtonRefs FloorButton(SceneObject parent, string name, Vector3 floorPoint, params LevelObjectRefs[] links)
    {
        var button = parent.Engine.CreateObject(name, parent);
        button.Transform.LocalPosition = floorPoint;
        ArenaKit.Decoration(button, "Rim", new Vector3(0, 0.04f, 0), new Vector3(1.9f, 0.04f, 1.9f), PrimitiveMeshes.Cylinder,
            Material.Hex("#424242"), castShadows: false);
        var cap = ArenaKit.Decoration(button, "Cap", new Vector3(0, 0.12f, 0), new Vector3(1.5f, 0.06f, 1.5f), PrimitiveMeshes.Cylinder,
            Vector4.One, castShadows: false);
        cap.Layer = FighterLayers.Ground;
        var capBody = cap.AddComponent<Rigidbody>();
        capBody.Kind = BodyKind.Kinematic;
        // The size is multiplied by the cap's scale, giving a solid 1.05 wide and 0.12 high, the
        // cap's full height. Its half diagonal of 0.74 fits within the cap's 0.75 radius, so no
        // corner sticks out of the round cap.
        cap.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 2f, 0.7f);
        // The trigger is a separate child, so its catcher sits with the sensing volume and not
        // with the solid cap. The volume reaches from 0.1 to 1.3 above the floor point.
        var trigger = parent.Engine.CreateObject("Trigger", button);
        trigger.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.4f, 1.2f, 1.4f);
        var refs = button.AddComponent<LevelInteractionButtonRefs>();
        refs.collisionCatcher = trigger.AddComponent<CollisionCatcher>();
        refs.triggerCollider = volume;
        refs.movementPart = cap.GetComponent<MeshRenderer>();
        refs.movementPartActionPosition = new Vector3(0, 0.03f, 0);
        refs.readyToActionColor = Material.Hex("#66bb6a");
        refs.inActionColor = Material.Hex("#ef5350");
        refs.readyToActionTime = 3f;
        refs.interacteObjectsRefs.AddRange(links);
        return refs;
    }

    /// <summary>
    /// Builds the parts common to hinged props and fills in the animator, body and catcher. The
    /// caller still has to set the type and the activation fields on the returned refs.
    /// </summary>
    private static LevelObjectRefs AnimatedProp(SceneObject parent, string name, Vector3 position, float yawDegrees,
        AnimatorController controller, Vector3 hingeAt, Vector3 bodyOffset, Vector3 size, Mesh mesh, Material look)
    {
        var prop = parent.Engine.CreateObject(name, parent);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalRotation = MathUtil.Euler(0, yawDegrees, 0);
        var hinge = parent.Engine.CreateObject(Hinge, prop);
        hinge.Transform.LocalPosition = hingeAt;
        // The board is a sibling of the hinge, not its child: only the hinge is animated, and the
        // follower carries the body after it. Starting at the hinge plus the offset matches the
        // hinge's unturned pose. The scale is set on the board alone, so it stretches neither the
        // hinge nor the offset.
        var board = parent.Engine.CreateObject(name + " Board", prop);
        board.Transform.LocalPosition = hingeAt + bodyOffset;
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = look;
        board.Transform.LocalScale = size;
        board.AddComponent<BoxCollider>().Material = ArenaKit.Rough;
        var body = board.AddComponent<Rigidbody>();
        body.Kind = BodyKind.Kinematic;
        var follower = board.AddComponent<KinematicPoseFollower>();
        follower.target = hinge.Transform;
        follower.offset = bodyOffset;
        var animator = prop.AddComponent<Animator>();
        // The clips turn only the hinge; the prop itself must stay where it was placed.
        animator.ApplyRootMotion = false;
        animator.Bind(new Skeleton(prop.Transform, [Hinge]));
        animator.Controller = controller;
        var refs = prop.AddComponent<LevelObjectRefs>();
        refs.animator = animator;
        refs.body = body;
        refs.collisionCatcher = board.AddComponent<CollisionCatcher>();
        return refs;
    }

    /// <summary>Rest, and the action the "Activate" trigger plays; a held action returns on "Deactivate".</summary>
    private static AnimatorController HingeController(string name, AnimationClip action, bool hold, AnimationClip? back = null)
    {
        // Both triggers are declared for either kind, although without a hold no transition here
        // uses "Deactivate".
        var controller = new AnimatorController(name)
            .AddParameter("Activate", AnimatorParameterType.Trigger)
            .AddParameter("Deactivate", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var rest = layer.AddState("Rest", new AnimationClip("Rest", 1f, loop: true).Rotate(Hinge, 0f, 0));
        var act = layer.AddState("Action", action);
        layer.DefaultState = rest;
        rest.AddTransition(act).When("Activate").Over(0f);
        if (!hold)
        {
            // An exit time of 1 lets the action play to its end before returning, so the clip must
            // finish in the rest pose.
            act.AddTransition(rest).AfterExitTime(1).Over(0f);
            return controller;
        }
        // A held action needs a return clip: the parameter may be null only when hold is false.
        // The action keeps its last pose until "Deactivate", then Back plays through once and
        // leads to rest.
        var returning = layer.AddState("Back", back!);
        act.AddTransition(returning).When("Deactivate").Over(0f);
        returning.AddTransition(rest).AfterExitTime(1).Over(0f);
        return controller;
    }

    /// <summary>
    /// The cylinder stands along y and is two units tall, so it is scaled by half the length and
    /// turned 90 degrees to lie along z. Its centre is moved half the length forward, so it runs
    /// from the parent's origin to the given length along +z.
    /// </summary>
    private static void Barrel(SceneObject parent, Vector4 color, float length = 1.2f)
    {
        var barrel = ArenaKit.Decoration(parent, "Barrel", new Vector3(0, 0, length / 2), new Vector3(0.7f, length / 2, 0.7f),
            PrimitiveMeshes.Cylinder, color);
        barrel.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        ArenaKit.Decoration(parent, "Breech", Vector3.Zero, new Vector3(0.9f), PrimitiveMeshes.Sphere, color);
    }

    /// <summary>
    /// Makes an empty child whose transform follows the parent, as a muzzle has to follow its
    /// barrel.
    /// </summary>
    private static Transform Point(SceneObject parent, string name, Vector3 local)
    {
        var point = parent.Engine.CreateObject(name, parent);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }

    /// <summary>
    /// The position is set as local to the root, so it is a world position only while the root is
    /// at the origin, unturned and unscaled.
    /// </summary>
    private static Transform WorldPoint(SceneObject root, string name, Vector3 position)
    {
        var point = root.Engine.CreateObject(name, root);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }
}

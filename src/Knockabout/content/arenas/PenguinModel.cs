/*
 * Assembles a penguin that physics moves as one upright capsule while clips pose its visible
 * parts. Build makes the root with its rigidbody and collider, hangs the shapes on named bones,
 * binds an animator to those bones and returns a PenguinRefs holding what a driver needs. The bone
 * names tie everything together: the scene objects, the skeleton and the clip tracks from
 * Controller all use the same constants.
 */
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A penguin built from plain shapes (a round body with a white front, a head, a beak, two flippers and feet),
/// with the clips "idle", "walk" and "Death", standing up on +y and facing +z.
/// </summary>
internal static class PenguinModel
{
    private const string Body = "Body";
    private const string Head = "Head";
    private const string FlipperLeft = "Flipper Left";
    private const string FlipperRight = "Flipper Right";

    /// <summary>
    /// Each name here needs an object made by Bone under the root before the skeleton is created.
    /// The feet are left out, so no clip moves them.
    /// </summary>
    private static readonly string[] Bones = [Body, Head, FlipperLeft, FlipperRight];

    /// <summary>
    /// Minimum makes the lower friction of the two touching surfaces count, so 0.02 holds even on a
    /// rough floor. The one instance is shared by all penguins, and changing it at run time changes
    /// them all.
    /// </summary>
    private static readonly PhysicsMaterial Feet = new() { Name = "Penguin", Friction = 0.02f, FrictionCombine = MaterialCombine.Minimum };

    /// <summary>
    /// The position is in the parent's space and marks the soles, not the middle: the capsule, 1
    /// high and centred at 0.5, spans y 0 to 1 above it.
    /// </summary>
    public static PenguinRefs Build(SceneObject parent, Vector3 position)
    {
        var root = parent.Engine.CreateObject("Penguin", parent);
        root.Transform.LocalPosition = position;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 6f;
        // With rotation locked, collisions can push the penguin but not topple it. The fall is
        // shown by the Death clip alone, and the capsule stays upright meanwhile.
        body.Locks = AxisLocks.Rotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1f;
        capsule.Center = new Vector3(0, 0.5f, 0);
        // Its walk sets its speed at every step: a grippy foot would take some of it back in each one, the more
        // the longer the step.
        capsule.Material = Feet;

        var dark = Material.Hex("#263238");
        var white = Material.Hex("#fafafa");
        var orange = Material.Hex("#ffa000");
        var trunk = Bone(root, Body, new Vector3(0, 0.42f, 0));
        ArenaKit.Decoration(trunk, "Back", Vector3.Zero, new Vector3(0.6f, 0.8f, 0.55f), PrimitiveMeshes.Sphere, dark);
        // Shifted 0.1 forward with a half depth of 0.21, the white shape reaches z 0.31 and pokes
        // through the dark one, which ends at 0.275. Elsewhere it stays hidden inside. The face
        // shows through the skull the same way.
        ArenaKit.Decoration(trunk, "Front", new Vector3(0, -0.04f, 0.1f), new Vector3(0.46f, 0.66f, 0.42f), PrimitiveMeshes.Sphere, white);
        // As a child of the trunk the head follows the body's rotation, and its height adds up:
        // 0.42 + 0.43 = 0.85 above the soles.
        var head = Bone(trunk, Head, new Vector3(0, 0.43f, 0));
        ArenaKit.Decoration(head, "Skull", Vector3.Zero, new Vector3(0.38f), PrimitiveMeshes.Sphere, dark);
        ArenaKit.Decoration(head, "Face", new Vector3(0, -0.01f, 0.08f), new Vector3(0.28f, 0.26f, 0.26f), PrimitiveMeshes.Sphere, white);
        ArenaKit.Decoration(head, "Beak", new Vector3(0, -0.02f, 0.22f), new Vector3(0.09f, 0.07f, 0.16f), PrimitiveMeshes.Box, orange);
        ArenaKit.Decoration(head, "Eye", new Vector3(-0.07f, 0.05f, 0.17f), new Vector3(0.05f), PrimitiveMeshes.Sphere, dark);
        ArenaKit.Decoration(head, "Eye", new Vector3(0.07f, 0.05f, 0.17f), new Vector3(0.05f), PrimitiveMeshes.Sphere, dark);
        foreach (var (name, side) in new[] { (FlipperLeft, -1f), (FlipperRight, 1f) })
        {
            // The bone sits at the shoulder and the shape hangs below it, so a rotation swings the
            // flipper from its top end. The side sign mirrors the pair across x.
            var flipper = Bone(trunk, name, new Vector3(side * 0.29f, 0.16f, 0));
            ArenaKit.Decoration(flipper, "Flipper", new Vector3(side * 0.04f, -0.2f, 0), new Vector3(0.07f, 0.42f, 0.2f), PrimitiveMeshes.Box, dark);
        }
        // The feet hang on the root, not the trunk, so they stay flat on the ground while the body
        // sways.
        ArenaKit.Decoration(root, "Foot", new Vector3(-0.12f, 0.03f, 0.08f), new Vector3(0.14f, 0.05f, 0.22f), PrimitiveMeshes.Box, orange);
        ArenaKit.Decoration(root, "Foot", new Vector3(0.12f, 0.03f, 0.08f), new Vector3(0.14f, 0.05f, 0.22f), PrimitiveMeshes.Box, orange);

        var animator = root.AddComponent<Animator>();
        // Movement belongs to the rigidbody; the clips only pose bones and must not shift the root
        // as well.
        animator.ApplyRootMotion = false;
        // The bones must exist by now, as the skeleton is given the root and their names.
        animator.Bind(new Skeleton(root.Transform, Bones));
        animator.Controller = Controller();

        var refs = root.AddComponent<PenguinRefs>();
        refs.body = body;
        refs.animator = animator;
        refs.collisionCatcher = root.AddComponent<CollisionCatcher>();
        return refs;
    }

    /// <summary>
    /// Makes an empty pivot at a place in the parent's space; the visible shapes are added to it
    /// separately.
    /// </summary>
    private static SceneObject Bone(SceneObject parent, string name, Vector3 at)
    {
        var bone = parent.Engine.CreateObject(name, parent);
        bone.Transform.LocalPosition = at;
        return bone;
    }

    /// <summary>
    /// Rotate takes a bone, a time in seconds and x, y, z angles in degrees, with omitted angles
    /// zero. Negative x tips backward, away from the +z face. Looping clips end on the pose they
    /// start with, or the loop would jump.
    /// </summary>
    private static AnimatorController Controller()
    {
        var idle = new AnimationClip("idle", 2f, loop: true)
            .Rotate(Body, 0f, 0).Rotate(Body, 1f, 3f).Rotate(Body, 2f, 0)
            .Rotate(Head, 0f, 0).Rotate(Head, 1f, 0, 12f).Rotate(Head, 2f, 0)
            .Rotate(FlipperLeft, 0f, 0, 0, -8f).Rotate(FlipperLeft, 1f, 0, 0, -14f).Rotate(FlipperLeft, 2f, 0, 0, -8f)
            .Rotate(FlipperRight, 0f, 0, 0, 8f).Rotate(FlipperRight, 1f, 0, 0, 14f).Rotate(FlipperRight, 2f, 0, 0, 8f);
        // The body rocks 9 degrees to each side while the head turns 5 the other way, leaving a
        // net tilt of 4. The flippers swap their 30 and 10 degree spreads at half time.
        var walk = new AnimationClip("walk", 0.6f, loop: true)
            .Rotate(Body, 0f, 0, 0, -9f).Rotate(Body, 0.3f, 0, 0, 9f).Rotate(Body, 0.6f, 0, 0, -9f)
            .Rotate(Head, 0f, 0, 0, 5f).Rotate(Head, 0.3f, 0, 0, -5f).Rotate(Head, 0.6f, 0, 0, 5f)
            .Rotate(FlipperLeft, 0f, 0, 0, -30f).Rotate(FlipperLeft, 0.3f, 0, 0, -10f).Rotate(FlipperLeft, 0.6f, 0, 0, -30f)
            .Rotate(FlipperRight, 0f, 0, 0, 10f).Rotate(FlipperRight, 0.3f, 0, 0, 30f).Rotate(FlipperRight, 0.6f, 0, 0, 10f);
        // Knocked over: it tips onto its back, flippers flung out.
        var death = new AnimationClip("Death", 0.5f)
            .Rotate(Body, 0f, 0).Rotate(Body, 0.5f, -75f)
            .Rotate(Head, 0f, 0).Rotate(Head, 0.5f, -25f)
            .Rotate(FlipperLeft, 0f, 0, 0, -10f).Rotate(FlipperLeft, 0.5f, 0, 0, -95f)
            .Rotate(FlipperRight, 0f, 0, 0, 10f).Rotate(FlipperRight, 0.5f, 0, 0, 95f);
        var controller = new AnimatorController("Penguin");
        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("idle", idle);
        layer.AddState("walk", walk);
        layer.AddState("Death", death);
        // A new penguin starts in idle. No transitions are set up here, so whoever holds the
        // animator picks the other states.
        layer.DefaultState = idleState;
        return controller;
    }
}

/*
 * Builds the scene the ragdoll blender tests share, without a window. The animator poses the
 * bones, the blender reads that pose and drives the parts, and FakePhysics then steps the parts.
 * Tests move the parts or call the blender, step the Host and compare bones with parts.
 */
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Animation;

/// <summary>
/// A rig whose root carries an animator over a three-bone chain (Hip, Chest, Arm) and a blender bound to
/// three fake parts standing on the bones.
/// </summary>
internal sealed class BlendRig
{
    public BlendRig()
    {
        var controller = new AnimatorController("pose");
        controller.AddLayer("Base").AddState("Stand", new AnimationClip("stand", 1, loop: true).Rotate("Arm", 0, -90));
        Engine = new Engine();
        // The physics step equals the host's frame, so tests can count one physics step per frame.
        Engine.Time.FixedDeltaTime = 0.02f;
        Host = new HeadlessHost(Engine, 0.02f);
        var root = Engine.CreateObject("Fighter");
        var hip = Engine.CreateObject("Hip", root);
        hip.Transform.LocalPosition = new Vector3(0, 1, 0);
        var chest = Engine.CreateObject("Chest", hip);
        chest.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        var arm = Engine.CreateObject("Arm", chest);
        arm.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0);
        var skeleton = new Skeleton(root.Transform, ["Hip", "Chest", "Arm"]);
        Animator = root.AddComponent<Animator>();
        Animator.Bind(skeleton);
        Animator.Controller = controller;
        // The parts take the bones' world positions, so the chain must be placed first: Hip at
        // height 1, Chest at 1.4, Arm at (0.3, 1.6, 0).
        Parts = [new FakePart(20, hip.Transform.Position), new FakePart(15, chest.Transform.Position), new FakePart(3, arm.Transform.Position)];
        Engine.AddSystem(new FakePhysics(Parts));
        Blender = root.AddComponent<RagdollBlender>();
        Blender.Bind(skeleton, [new("Hip", Parts[0], -1, Vector3.Zero), new("Chest", Parts[1], 0, new(0, 0.2f, 0)),
            new("Arm", Parts[2], 1, new(0, -0.3f, 0))]);
        Arm = arm.Transform;
        Hip = hip.Transform;
        // Two frames let the animator pose the bones and the blender write its first servos, which
        // tests read straight after construction.
        Host.Step(2);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public Animator Animator { get; }
    public RagdollBlender Blender { get; }
    public FakePart[] Parts { get; }
    public Transform Arm { get; }
    public Transform Hip { get; }
}

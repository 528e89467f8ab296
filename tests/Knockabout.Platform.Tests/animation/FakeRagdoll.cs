/*
 * Stands in for the physics engine so that the blender can be tested on simple arithmetic.
 * BlendRig builds bones, animator, blender and parts, and registers FakePhysics, which steps the
 * parts after the blender has given its orders for that step. FakePart gathers those orders, moves
 * by them and records them. Tests then compare the records and positions with the bones.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Animation;

/// <summary>A point-mass stand-in for a physical body part: forces integrate, servos are only recorded.</summary>
internal sealed class FakePart(float mass, Vector3 position) : IRagdollPart
{
    /// <summary>
    /// Gathers what AddForce adds until Step spends it and sets it back to zero.
    /// </summary>
    private Vector3 force;

    public Vector3 Position { get; set; } = position;
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 DisplayPosition => Position;
    public Quaternion DisplayRotation => Rotation;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get; } = mass;
    public bool IsKinematic { get; set; }
    public RagdollServo Servo { get; private set; }
    public Quaternion DriveTarget { get; private set; } = Quaternion.Identity;
    public Vector3 LastForce { get; private set; }
    public List<bool> KinematicBySteps { get; } = new();

    /// <summary>
    /// Clearing the velocity keeps the part from drifting off its new place with the speed it had
    /// before.
    /// </summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
        Velocity = Vector3.Zero;
    }

    public void MoveKinematic(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void DriveJoint(Quaternion targetRelative, RagdollServo servo) => (DriveTarget, Servo) = (targetRelative, servo);

    public void AddForce(Vector3 added) => force += added;
    /// <summary>
    /// Torque is dropped, so a part turns only when its Rotation is set, by Teleport or by
    /// MoveKinematic.
    /// </summary>
    public void AddTorque(Vector3 torque) { }

    /// <summary>An impulse, as the physics applies one: the velocity changes at once.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>
    /// Runs once per physics step. A kinematic part records its flag and force but does not move,
    /// and its force is still cleared, so nothing builds up to be released later.
    /// </summary>
    public void Step(float dt)
    {
        KinematicBySteps.Add(IsKinematic);
        LastForce = force;
        if (!IsKinematic)
        {
            // For the 3-unit Arm, a force of 30 over 0.02 s adds 0.2 to the velocity, and the new
            // velocity then moves it by 0.004.
            Velocity += force / Mass * dt;
            Position += Velocity * dt;
        }
        force = Vector3.Zero;
    }
}

/// <summary>Steps the fake parts after the physics-step callbacks, as the physics system would.</summary>
internal sealed class FakePhysics(IEnumerable<FakePart> parts) : IEngineSystem
{
    /// <summary>
    /// Steps the parts in the order given; they do not act on one another, so that order does not
    /// change the result.
    /// </summary>
    public void FixedStep(float deltaTime)
    {
        foreach (var part in parts) part.Step(deltaTime);
    }
}

/// <summary>
/// A rig whose root carries an animator over a three-bone chain (Hip, Chest, Arm) and a blender bound to
/// three fake parts standing on the bones.
/// </summary>
internal sealed class BlendRig
{
    public BlendRig()
    {
        var controller = new AnimatorController("pose");
        // The single key holds the arm at -90 degrees, a rotation that is clearly not identity, so
        // a drive target left at its default would be noticed.
        controller.AddLayer("Base").AddState("Stand", new AnimationClip("stand", 1, loop: true).Rotate("Arm", 0, -90));
        Engine = new Engine();
        // With both steps at 0.02 s, a count of frames is also a count of physics steps.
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
        Parts = [new FakePart(20, hip.Transform.Position), new FakePart(15, chest.Transform.Position), new FakePart(3, arm.Transform.Position)];
        Engine.AddSystem(new FakePhysics(Parts));
        Blender = root.AddComponent<RagdollBlender>();
        // The numbers -1, 0 and 1 follow the chain: Hip has no parent, Chest hangs on entry 0 and
        // Arm on entry 1. The entries must keep this order.
        Blender.Bind(skeleton, [new("Hip", Parts[0], -1, Vector3.Zero), new("Chest", Parts[1], 0, new(0, 0.2f, 0)),
            new("Arm", Parts[2], 1, new(0, -0.3f, 0))]);
        Arm = arm.Transform;
        Hip = hip.Transform;
        // Stepping here means the servos and the pose are already filled in when a test first
        // reads them.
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

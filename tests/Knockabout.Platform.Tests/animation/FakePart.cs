/*
 * Lets the blender run against parts with predictable motion and lets tests see what it asked for.
 * The blender writes through IRagdollPart, Step turns the gathered force into motion, and the
 * recorded values stay readable afterwards. No gravity or joint acts here, so any force seen was
 * added by a caller.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Animation;

namespace Knockabout.Platform.Tests.Animation;

/// <summary>A point-mass stand-in for a physical body part: forces integrate, servos are only recorded.</summary>
internal sealed class FakePart(float mass, Vector3 position) : IRagdollPart
{
    /// <summary>
    /// Sum of the forces added since the last step.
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

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Unlike Teleport, this leaves the velocity as it was.
    /// </summary>
    public void MoveKinematic(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void DriveJoint(Quaternion targetRelative, RagdollServo servo) => (DriveTarget, Servo) = (targetRelative, servo);

    public void AddForce(Vector3 added) => force += added;
    public void AddTorque(Vector3 torque) { }

    /// <summary>An impulse, as the physics applies one: the velocity changes at once.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void Step(float dt)
    {
        // The flag is noted before moving, giving one entry per step for tests that count held
        // steps.
        KinematicBySteps.Add(IsKinematic);
        LastForce = force;
        if (!IsKinematic)
        {
            // Velocity changes before position, so a force already moves the part in the step that
            // applies it.
            Velocity += force / Mass * dt;
            Position += Velocity * dt;
        }
        // A force lasts one step; LastForce keeps its value for the tests.
        force = Vector3.Zero;
    }
}

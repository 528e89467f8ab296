/*
 * Adapts one rigid body and its optional joint to the ragdoll's part interface. Pose, velocity and
 * mass are read from the body on each access, so no second copy can fall out of step with the
 * physics.
 */
using System.Numerics;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Animation;

/// <summary>A ragdoll part made of a rigid body and the joint that holds it to its parent part (none for the pelvis).</summary>
public sealed class RigidbodyRagdollPart(Rigidbody body, Joint? joint) : IRagdollPart
{
    public Rigidbody Body { get; } = body;
    public Joint? Joint { get; } = joint;

    public Vector3 Position => Body.Position;
    public Quaternion Rotation => Body.Rotation;
    public Vector3 DisplayPosition => Body.Transform.Position;
    public Quaternion DisplayRotation => Body.Transform.Rotation;
    public float Mass => Body.Mass;

    public Vector3 Velocity { get => Body.Velocity; set => Body.Velocity = value; }
    public Vector3 AngularVelocity { get => Body.AngularVelocity; set => Body.AngularVelocity = value; }
    public bool IsKinematic { get => Body.IsKinematic; set => Body.IsKinematic = value; }

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        // Both velocities are cleared along with the new pose, so motion from before the jump does
        // not carry on from the new place.
        Body.Position = position;
        Body.Rotation = rotation;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    public void MoveKinematic(Vector3 position, Quaternion rotation)
    {
        Body.MovePosition(position);
        Body.MoveRotation(rotation);
    }

    public void DriveJoint(Quaternion targetRelative, RagdollServo servo)
    {
        if (Joint == null) return;
        Joint.TargetRotation = targetRelative;
        // A limp servo arrives as all zeros and still overwrites the drive, so the joint loses its
        // earlier torque instead of keeping it.
        Joint.Drive = new JointDrive(servo.Spring, servo.Damping, servo.MaxTorque);
    }

    public void AddForce(Vector3 force) => Body.AddForce(force);
    public void AddTorque(Vector3 torque) => Body.AddTorque(torque);
}

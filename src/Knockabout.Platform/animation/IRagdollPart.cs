using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>
/// One physical body part of a ragdoll as the blender sees it; the physics layer implements it. Its pose is
/// the pose of the bone it stands for (the body's origin sits at the bone's pivot, turned like the bone).
/// </summary>
public interface IRagdollPart
{
    /// <summary>The simulated pose, at the last physics step.</summary>
    Vector3 Position { get; }
    Quaternion Rotation { get; }

    /// <summary>The pose to show this frame (smoothed between physics steps where the physics does that).</summary>
    Vector3 DisplayPosition { get; }
    Quaternion DisplayRotation { get; }
    Vector3 Velocity { get; set; }
    Vector3 AngularVelocity { get; set; }
    float Mass { get; }

    /// <summary>A kinematic part is moved, not simulated: it pushes what it meets and nothing pushes it.</summary>
    bool IsKinematic { get; set; }

    /// <summary>Puts the part at a pose at once, at rest.</summary>
    void Teleport(Vector3 position, Quaternion rotation);

    /// <summary>Moves a kinematic part to a pose over the next physics step.</summary>
    void MoveKinematic(Vector3 position, Quaternion rotation);

    /// <summary>
    /// Turns the joint to the parent part towards a rotation relative to the parent (parent rotation ×
    /// target = this rotation) through a servo solved by the physics, bounded by its torque.
    /// </summary>
    void DriveJoint(Quaternion targetRelative, RagdollServo servo);

    /// <summary>Adds a force and a torque (world space) for the next physics step.</summary>
    void AddForce(Vector3 force);
    void AddTorque(Vector3 torque);
}

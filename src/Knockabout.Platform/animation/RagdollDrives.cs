using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>
/// The servo and pin strengths of one ragdoll at full strength, measured once from its masses: each joint
/// bears the gravity torque of everything below it, the pelvis pin bears the whole weight.
/// </summary>
internal sealed class RagdollDrives
{
    private readonly RagdollServo[] joints;

    public RagdollDrives(IReadOnlyList<RagdollBinding> parts, RagdollTuning tuning)
    {
        joints = new RagdollServo[parts.Count];
        var totalMass = 0f;
        foreach (var part in parts) totalMass += part.Part.Mass;
        for (var i = 0; i < parts.Count; i++) joints[i] = ServoFor(parts, i, tuning);
        var weight = totalMass * tuning.Gravity;
        PinCap = weight * tuning.PinHeadroom;
        PinSpring = PinCap / tuning.PinSaturationDistance;
        PinDamping = 2 * MathF.Sqrt(PinSpring * totalMass);
        var upright = ServoFor(parts, 0, tuning);
        Upright = upright with { MaxTorque = upright.MaxTorque / tuning.JointHeadroom * tuning.UprightHeadroom };
    }

    public float PinCap { get; }
    public float PinSpring { get; }
    public float PinDamping { get; }
    public RagdollServo Upright { get; }

    public RagdollServo Joint(int part) => joints[part];

    /// <summary>A bounded spring-damper force pulling a body towards a moving target.</summary>
    public Vector3 PinForce(Vector3 error, Vector3 velocityError, float strength)
    {
        var force = error * PinSpring + velocityError * PinDamping;
        var cap = PinCap * strength;
        var length = force.Length();
        return length > cap && length > 0 ? force * (cap / length) : force;
    }

    /// <summary>A bounded torque turning a body towards a world rotation, damped against its spin.</summary>
    public Vector3 UprightTorque(Quaternion current, Quaternion target, Vector3 angularVelocity, float strength)
    {
        var error = target * Quaternion.Inverse(current);
        if (error.W < 0) error = -error;
        var sinHalf = new Vector3(error.X, error.Y, error.Z);
        var angle = 2 * MathF.Atan2(sinHalf.Length(), error.W);
        var axis = sinHalf.LengthSquared() > 1e-12f ? Vector3.Normalize(sinHalf) : Vector3.Zero;
        var torque = axis * (angle * Upright.Spring) - angularVelocity * Upright.Damping;
        var cap = Upright.MaxTorque * strength;
        var length = torque.Length();
        return length > cap && length > 0 ? torque * (cap / length) : torque;
    }

    // The torque cap is what gravity asks of the joint with everything below it held straight out; the
    // spring reaches the cap at the saturation angle and the damping is critical for that load.
    private static RagdollServo ServoFor(IReadOnlyList<RagdollBinding> parts, int joint, RagdollTuning tuning)
    {
        var pivot = parts[joint].Part.Position;
        float moment = 0, inertia = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            if (!IsBelow(parts, i, joint)) continue;
            var com = parts[i].Part.Position + Vector3.Transform(parts[i].CenterOfMass, parts[i].Part.Rotation);
            var lever = Vector3.Distance(com, pivot);
            moment += parts[i].Part.Mass * lever;
            inertia += parts[i].Part.Mass * MathF.Max(lever * lever, 0.01f);
        }
        var cap = MathF.Max(moment * tuning.Gravity * tuning.JointHeadroom, 0.5f);
        var spring = cap / tuning.SaturationAngle;
        return new RagdollServo(spring, 2 * MathF.Sqrt(spring * inertia), cap);
    }

    private static bool IsBelow(IReadOnlyList<RagdollBinding> parts, int part, int ancestor)
    {
        for (var i = part; i >= 0; i = parts[i].Parent)
            if (i == ancestor) return true;
        return false;
    }
}

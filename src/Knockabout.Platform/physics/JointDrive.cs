namespace Knockabout.Platform.Physics;

/// <summary>
/// A servo that turns a joint towards its target rotation: <see cref="Spring"/> (torque per radian of error) and
/// <see cref="Damping"/> (torque per radian per second), never more than <see cref="MaxTorque"/>.
/// A zero cap means no drive: the joint hangs limp within its limits.
/// </summary>
public readonly record struct JointDrive(float Spring, float Damping, float MaxTorque)
{
    public static JointDrive None => default;

    public bool IsActive => MaxTorque > 0f && (Spring > 0f || Damping > 0f);
}

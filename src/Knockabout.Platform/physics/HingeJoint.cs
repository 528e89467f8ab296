namespace Knockabout.Platform.Physics;

/// <summary>A knee or elbow: turns about the axis only, between the two limits in degrees.</summary>
public sealed class HingeJoint : Joint
{
    private float minAngle = -180f;
    private float maxAngle = 180f;

    public float MinAngle { get => minAngle; set { minAngle = value; Rebuild(); } }

    public float MaxAngle { get => maxAngle; set { maxAngle = value; Rebuild(); } }

    internal override JointKind Kind => JointKind.Hinge;

    internal override (float Min, float Max) AngleRange => (minAngle, maxAngle);
}

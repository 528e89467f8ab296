namespace Knockabout.Platform.Physics;

/// <summary>A shoulder, hip or neck: swings within a cone about the axis and twists about it within a range.</summary>
public sealed class BallSocketJoint : Joint
{
    private float swingLimit = 180f;
    private float minTwist = -180f;
    private float maxTwist = 180f;

    /// <summary>Half-angle of the swing cone in degrees; 180 leaves swing free.</summary>
    public float SwingLimit { get => swingLimit; set { swingLimit = value; Rebuild(); } }

    public float MinTwist { get => minTwist; set { minTwist = value; Rebuild(); } }

    public float MaxTwist { get => maxTwist; set { maxTwist = value; Rebuild(); } }

    /// <summary>The tilt of the axis away from where it was at joining, in degrees.</summary>
    public float SwingAngle => Sim?.SwingAngle ?? 0f;

    internal override JointKind Kind => JointKind.BallSocket;

    internal override float SwingLimitDegrees => swingLimit;

    internal override (float Min, float Max) AngleRange => (minTwist, maxTwist);
}

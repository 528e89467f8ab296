namespace Knockabout.Platform.Physics;

/// <summary>Welds two bodies together as they stand when joined.</summary>
public sealed class FixedJoint : Joint
{
    internal override JointKind Kind => JointKind.Fixed;

    internal override (float Min, float Max) AngleRange => (0f, 0f);
}

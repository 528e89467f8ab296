using System.Numerics;

namespace Knockabout.Content.Body;

/// <summary>
/// How a body part may turn against its parent, in degrees. A ball socket swings within a cone about
/// <see cref="Axis"/> and twists about it within the range; a hinge turns about <see cref="Axis"/> within the
/// range. No range is narrower than about 10 degrees: tighter limits make a ragdoll shiver.
/// </summary>
public readonly record struct JointLimits(bool Hinge, Vector3 Axis, float Swing, float Min, float Max)
{
    public static JointLimits Socket(float swing, float twist) => new(false, Vector3.UnitY, swing, -twist, twist);

    public static JointLimits HingeX(float min, float max) => new(true, Vector3.UnitX, 0, min, max);
}

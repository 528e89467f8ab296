using System.Collections.Generic;
using System.Numerics;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>
/// One body part of a fighter: its bone under its parent's bone, the rounded pieces drawn on it (the first
/// is its collider), its mass in kilograms and the limits of its joint (none for the hip).
/// </summary>
public sealed record BodyPartPlan(
    EnumBodyPart Part,
    EnumBodyPart Parent,
    Vector3 LocalPosition,
    IReadOnlyList<BodyShape> Shapes,
    float Mass,
    JointLimits Limits)
{
    public string BoneName => Part.ToString();
}

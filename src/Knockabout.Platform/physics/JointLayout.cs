using System.Numerics;

namespace Knockabout.Platform.Physics;

/// <summary>
/// How to join two bodies, in world space at the moment of joining: the pivot, the main axis (twist axis of a
/// ball-socket, turning axis of a hinge), and limits in degrees (swing cone half-angle; twist or hinge range).
/// </summary>
internal readonly record struct JointLayout(
    JointKind Kind, Vector3 Anchor, Vector3 Axis, float SwingLimit, float MinAngle, float MaxAngle, bool CollideConnected);

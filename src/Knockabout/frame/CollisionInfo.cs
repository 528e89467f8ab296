using Knockabout.Platform.Physics;

namespace Knockabout.Frame;

/// <summary>An event argument holding one ray-cast hit.</summary>
public sealed record CollisionInfo(RaycastHit Hit);

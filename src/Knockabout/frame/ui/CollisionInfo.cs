using Knockabout.Platform.Physics;

namespace Knockabout.Frame.UI;

/// <summary>An event argument holding one ray-cast hit.</summary>
public sealed record CollisionInfo(RaycastHit Hit);

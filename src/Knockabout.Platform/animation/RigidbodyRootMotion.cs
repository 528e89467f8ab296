using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Lets root motion move the rigid body on the same object: the animation sets the horizontal velocity and
/// gravity keeps the vertical one, so a walking character collides, steps off edges and falls.
/// </summary>
public sealed class RigidbodyRootMotion : Component, IRootMotionReceiver
{
    private Rigidbody? body;

    /// <summary>
    /// The horizontal velocity of the moving floor the body rides on (a turning platform, a sliding deck), added
    /// to the animation's: the walk is relative to the floor. Whoever sets it keeps the body's velocity in step.
    /// </summary>
    public Vector3 FloorVelocity { get; set; }

    /// <summary>The horizontal velocity the animation last asked for: the walk on its own, without the floor's share.</summary>
    public Vector3 WalkVelocity { get; private set; }

    public void ApplyRootMotion(Vector3 horizontalVelocity)
    {
        body ??= GetComponent<Rigidbody>();
        if (body == null || body.IsKinematic) return;
        WalkVelocity = horizontalVelocity with { Y = 0 };
        var floor = FloorVelocity;
        body.Velocity = new Vector3(horizontalVelocity.X + floor.X, body.Velocity.Y, horizontalVelocity.Z + floor.Z);
    }
}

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

    public void ApplyRootMotion(Vector3 horizontalVelocity)
    {
        body ??= GetComponent<Rigidbody>();
        if (body == null || body.IsKinematic) return;
        body.Velocity = new Vector3(horizontalVelocity.X, body.Velocity.Y, horizontalVelocity.Z);
    }
}

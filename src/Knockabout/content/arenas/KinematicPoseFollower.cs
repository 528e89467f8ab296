using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Content.Arenas;

/// <summary>
/// Drives a kinematic body after an animated (unseen) transform, so an animated prop moves through the physics
/// and carries or shoves what it meets instead of jumping into it.
/// </summary>
public sealed class KinematicPoseFollower : Component
{
    public Transform? target;

    /// <summary>The body's place in the target's space.</summary>
    public Vector3 offset;

    private Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body == null || target == null) return;
        var rotation = target.Rotation;
        body.MovePosition(target.Position + Vector3.Transform(offset, rotation));
        body.MoveRotation(rotation);
    }
}

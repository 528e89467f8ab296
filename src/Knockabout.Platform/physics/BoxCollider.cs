using System;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Knockabout.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in the object's frame.</summary>
    public Vector3 Size { get => size; set { size = value; Rebuild(); } }

    internal override RigidBodyShape CreateGeometry(Vector3 scale)
    {
        Vector3 s = Vector3.Abs(size * scale);
        return new BoxShape(Math.Max(s.X, MinimumSize), Math.Max(s.Y, MinimumSize), Math.Max(s.Z, MinimumSize));
    }

    /// <summary>Jitter2 rejects flat boxes; a floor of zero thickness still works as a very thin one.</summary>
    private const float MinimumSize = 1e-3f;
}

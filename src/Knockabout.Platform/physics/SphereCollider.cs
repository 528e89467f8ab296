using System;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Knockabout.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius { get => radius; set { radius = value; Rebuild(); } }

    internal override RigidBodyShape CreateGeometry(Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        return new SphereShape(Math.Max(1e-3f, radius * Math.Max(s.X, Math.Max(s.Y, s.Z))));
    }
}

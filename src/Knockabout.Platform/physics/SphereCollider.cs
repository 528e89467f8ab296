/*
 * Supplies sphere geometry sized by the largest absolute scale axis.
 */
using System;
using System.Numerics;

namespace Knockabout.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius { get => radius; set { radius = value; Rebuild(); } }

    internal override ColliderGeometry CreateGeometry(Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        // Radius 0.5 at scale (1, -3, 2) gives 1.5; zero gives 0.001.
        return ColliderGeometry.Sphere(Math.Max(1e-3f, radius * Math.Max(s.X, Math.Max(s.Y, s.Z))));
    }
}

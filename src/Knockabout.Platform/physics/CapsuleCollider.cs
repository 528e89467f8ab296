/*
 * Turns radius, height and direction into a capsule built along Y, which GeometryRotation then
 * lays along the chosen axis; each setter remakes a bound shape.
 */
using System;
using System.Numerics;

namespace Knockabout.Platform.Physics;

/// <summary>A capsule: <see cref="Height"/> is the full length including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius { get => radius; set { radius = value; Rebuild(); } }

    public float Height { get => height; set { height = value; Rebuild(); } }

    public CapsuleDirection Direction { get => direction; set { direction = value; Rebuild(); } }

    internal override Quaternion GeometryRotation => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override ColliderGeometry CreateGeometry(Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        (float along, float across) = direction switch
        {
            CapsuleDirection.X => (s.X, Math.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, Math.Max(s.X, s.Y)),
            _ => (s.Y, Math.Max(s.X, s.Z)),
        };
        // The larger cross-axis scale sets the radius, as a capsule's section stays round; the
        // floor keeps it above zero.
        float r = Math.Max(1e-3f, radius * across);
        // Height includes both caps, so the defaults at scale 1 leave 2 - 2 * 0.5 = 1 straight; at
        // height 1 nothing is left and a sphere results.
        float length = height * along - 2f * r;
        return length > 1e-4f ? ColliderGeometry.Capsule(r, length) : ColliderGeometry.Sphere(r);
    }
}

using System.Numerics;

namespace Knockabout.Platform.Physics;

/// <summary>
/// The shape a collider asks the simulation for, already scaled: a box by its full edges, a sphere by its radius,
/// a capsule by its radius and the length of its straight part (along Y), or the convex hull of points.
/// </summary>
internal readonly record struct ColliderGeometry(GeometryKind Kind, Vector3 Size, float Radius, float Length, Vector3[]? Points)
{
    public static ColliderGeometry Box(Vector3 size) => new(GeometryKind.Box, size, 0f, 0f, null);

    public static ColliderGeometry Sphere(float radius) => new(GeometryKind.Sphere, Vector3.Zero, radius, 0f, null);

    public static ColliderGeometry Capsule(float radius, float length) => new(GeometryKind.Capsule, Vector3.Zero, radius, length, null);

    public static ColliderGeometry ConvexHull(Vector3[] points) => new(GeometryKind.ConvexHull, Vector3.Zero, 0f, 0f, points);
}

using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Physics;

/// <summary>The convex hull of a set of points in the object's frame (a convex mesh's vertices; at most a few hundred).</summary>
public sealed class ConvexCollider : Collider
{
    private Vector3[] vertices = DefaultCube();

    public IReadOnlyList<Vector3> Vertices
    {
        get => vertices;
        set
        {
            if (value.Count < 4) throw new ArgumentException("A convex hull needs at least four points that span a volume.", nameof(value));
            vertices = [.. value];
            Rebuild();
        }
    }

    internal override ColliderGeometry CreateGeometry(Vector3 scale)
    {
        var points = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) points[i] = vertices[i] * scale;
        return ColliderGeometry.ConvexHull(points);
    }

    private static Vector3[] DefaultCube()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        return corners;
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Fragmentation;

/// <summary>
/// A convex solid kept as its faces: each face a flat polygon whose corners run counter-clockwise seen from
/// outside (so the cross product of two successive edges points out). Cut by planes to make fragments.
/// </summary>
public sealed class ConvexPolyhedron
{
    private const float Epsilon = 1e-5f;

    private readonly List<PolyhedronFace> faces;

    private ConvexPolyhedron(List<PolyhedronFace> faces) => this.faces = faces;

    public IReadOnlyList<PolyhedronFace> Faces => faces;

    /// <summary>An axis-aligned box around the origin.</summary>
    public static ConvexPolyhedron Box(Vector3 size)
    {
        var h = size / 2;
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        return new ConvexPolyhedron(
        [
            new(Vector3.UnitX, [P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1)]),
            new(-Vector3.UnitX, [P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)]),
            new(Vector3.UnitY, [P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1)]),
            new(-Vector3.UnitY, [P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)]),
            new(Vector3.UnitZ, [P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1)]),
            new(-Vector3.UnitZ, [P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1)]),
        ]);
    }

    /// <summary>
    /// The solid of a convex mesh (a box, a slab, a hexagonal prism, a cylinder), its vertices scaled by
    /// <paramref name="scale"/>: the intersection of the planes of its triangles. A mesh that is not convex
    /// comes out as its convex core.
    /// </summary>
    public static ConvexPolyhedron FromMesh(Mesh mesh, Vector3 scale)
    {
        if (mesh.TriangleCount == 0) throw new ArgumentException("A mesh without triangles has no solid.", nameof(mesh));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var centre = Vector3.Zero;
        foreach (var p in mesh.Positions)
        {
            var s = p * scale;
            min = Vector3.Min(min, s);
            max = Vector3.Max(max, s);
            centre += s;
        }
        centre /= mesh.VertexCount;
        var extent = max - min;
        var solid = Box(extent * 1.5f + new Vector3(0.01f)).Moved((min + max) / 2);
        var planes = new List<(Vector3 Normal, float Distance)>();
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[indices[i]] * scale, b = mesh.Positions[indices[i + 1]] * scale, c = mesh.Positions[indices[i + 2]] * scale;
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            if (Vector3.Dot(n, a - centre) < 0) n = -n;
            var d = Vector3.Dot(n, a);
            if (planes.Exists(q => Vector3.Dot(q.Normal, n) > 0.99999f && MathF.Abs(q.Distance - d) < 1e-4f)) continue;
            planes.Add((n, d));
        }
        foreach (var (normal, distance) in planes)
            solid = solid.Clip(normal, distance) ?? throw new ArgumentException("The mesh encloses no volume.", nameof(mesh));
        return solid;
    }

    /// <summary>The distinct corners of the solid.</summary>
    public List<Vector3> Vertices()
    {
        var result = new List<Vector3>();
        foreach (var face in faces)
            foreach (var p in face.Points)
                AddDistinct(result, p);
        return result;
    }

    public float Volume()
    {
        var volume = 0f;
        foreach (var face in faces)
            for (var i = 1; i + 1 < face.Points.Length; i++)
                volume += Vector3.Dot(face.Points[0], Vector3.Cross(face.Points[i], face.Points[i + 1]));
        return volume / 6f;
    }

    /// <summary>The centre of mass of the solid, taken as evenly dense.</summary>
    public Vector3 Centroid()
    {
        var sum = Vector3.Zero;
        var volume = 0f;
        foreach (var face in faces)
            for (var i = 1; i + 1 < face.Points.Length; i++)
            {
                Vector3 a = face.Points[0], b = face.Points[i], c = face.Points[i + 1];
                var v = Vector3.Dot(a, Vector3.Cross(b, c));
                volume += v;
                sum += v * (a + b + c) / 4f;
            }
        return MathF.Abs(volume) < 1e-12f ? Vertices()[0] : sum / volume;
    }

    /// <summary>Whether the point lies inside or on the surface, with a tolerance.</summary>
    public bool Contains(Vector3 point, float tolerance = 1e-4f)
    {
        foreach (var face in faces)
            if (Vector3.Dot(face.Normal, point - face.Points[0]) > tolerance) return false;
        return true;
    }

    /// <summary>The solid moved by an offset.</summary>
    public ConvexPolyhedron Moved(Vector3 offset)
    {
        var moved = new List<PolyhedronFace>(faces.Count);
        foreach (var face in faces)
        {
            var points = new Vector3[face.Points.Length];
            for (var i = 0; i < points.Length; i++) points[i] = face.Points[i] + offset;
            moved.Add(new PolyhedronFace(face.Normal, points));
        }
        return new ConvexPolyhedron(moved);
    }

    /// <summary>
    /// The part of the solid on the inner side of a plane (dot(normal, p) &lt;= distance), closed by a new face
    /// on the plane; null when nothing of it is left.
    /// </summary>
    public ConvexPolyhedron? Clip(Vector3 normal, float distance)
    {
        var anyOutside = false;
        var anyInside = false;
        foreach (var face in faces)
            foreach (var p in face.Points)
            {
                var side = Vector3.Dot(normal, p) - distance;
                if (side > Epsilon) anyOutside = true;
                else if (side < -Epsilon) anyInside = true;
            }
        if (!anyOutside) return this;
        if (!anyInside) return null;

        var kept = new List<PolyhedronFace>(faces.Count + 1);
        var cut = new List<Vector3>();
        var polygon = new List<Vector3>();
        foreach (var face in faces)
        {
            polygon.Clear();
            var points = face.Points;
            for (var i = 0; i < points.Length; i++)
            {
                Vector3 a = points[i], b = points[(i + 1) % points.Length];
                float da = Vector3.Dot(normal, a) - distance, db = Vector3.Dot(normal, b) - distance;
                if (da <= Epsilon)
                {
                    polygon.Add(a);
                    if (da >= -Epsilon) AddDistinct(cut, a);
                }
                if ((da < -Epsilon && db > Epsilon) || (da > Epsilon && db < -Epsilon))
                {
                    var crossing = a + (b - a) * (da / (da - db));
                    polygon.Add(crossing);
                    AddDistinct(cut, crossing);
                }
            }
            if (polygon.Count >= 3) kept.Add(new PolyhedronFace(face.Normal, polygon.ToArray()));
        }
        if (cut.Count >= 3) kept.Add(new PolyhedronFace(normal, OrderAround(cut, normal)));
        return kept.Count >= 4 ? new ConvexPolyhedron(kept) : null;
    }

    // Counter-clockwise round the normal, seen from the side it points to.
    private static Vector3[] OrderAround(List<Vector3> points, Vector3 normal)
    {
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Count;
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(normal, u);
        var angles = new float[points.Count];
        var ordered = points.ToArray();
        for (var i = 0; i < ordered.Length; i++)
        {
            var d = ordered[i] - centre;
            angles[i] = MathF.Atan2(Vector3.Dot(d, v), Vector3.Dot(d, u));
        }
        Array.Sort(angles, ordered);
        return ordered;
    }

    private static void AddDistinct(List<Vector3> points, Vector3 p)
    {
        foreach (var q in points)
            if (Vector3.DistanceSquared(p, q) < 1e-8f) return;
        points.Add(p);
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Fragmentation;

/// <summary>
/// Cuts a convex solid into voronoi cells: seeds are scattered through the solid (the first at the given
/// centre), and each cell keeps the part of the solid nearer its seed than any other. Every cell is convex,
/// and together they fill the solid without overlapping.
/// </summary>
public static class VoronoiShatter
{
    private const int MaxTriesPerSeed = 64;

    /// <summary>
    /// Cuts the solid of a convex mesh scaled by <paramref name="scale"/> into <paramref name="count"/> cells
    /// (fewer only when the solid is too thin to hold that many distinct seeds). The same random state
    /// gives the same cut.
    /// </summary>
    public static List<FragmentCell> Cut(Mesh mesh, Vector3 scale, Vector3 centre, int count, Random random) =>
        Cut(ConvexPolyhedron.FromMesh(mesh, scale), centre, count, random, mesh.Name);

    public static List<FragmentCell> Cut(ConvexPolyhedron solid, Vector3 centre, int count, Random random, string name = "Fragment")
    {
        var cells = new List<FragmentCell>();
        if (count <= 0) return cells;
        var seeds = Seeds(solid, centre, count, random);
        var (min, max) = Bounds(solid.Vertices());
        var uvSize = Vector3.Max(max - min, new Vector3(1e-4f));
        var order = new List<int>(seeds.Count);
        for (var i = 0; i < seeds.Count; i++)
        {
            order.Clear();
            for (var j = 0; j < seeds.Count; j++) if (j != i) order.Add(j);
            var seed = seeds[i];
            order.Sort((a, b) => Vector3.DistanceSquared(seed, seeds[a]).CompareTo(Vector3.DistanceSquared(seed, seeds[b])));
            ConvexPolyhedron? cell = solid;
            var reach = Reach(cell, seed);
            foreach (var j in order)
            {
                var other = seeds[j];
                var gap = Vector3.Distance(seed, other);
                // Seeds further than twice the cell's reach cannot cut it any more; the rest are further still.
                if (gap / 2 > reach) break;
                var normal = (other - seed) / gap;
                cell = cell.Clip(normal, Vector3.Dot(normal, (seed + other) / 2));
                if (cell == null) break;
                reach = Reach(cell, seed);
            }
            if (cell == null) continue;
            cells.Add(ToCell(cell, name + " " + cells.Count, min, uvSize));
        }
        return cells;
    }

    private static List<Vector3> Seeds(ConvexPolyhedron solid, Vector3 centre, int count, Random random)
    {
        var corners = solid.Vertices();
        var (min, max) = Bounds(corners);
        var minGap = (max - min).Length() * 1e-3f;
        var seeds = new List<Vector3>(count);
        var first = solid.Contains(centre) ? centre : solid.Centroid();
        seeds.Add(first);
        // Along an axis thinner than a cell, seeds share the centre's place: a slab or a tile breaks into
        // columns through its whole thickness instead of cells stacked on each other.
        var cellSize = MathF.Cbrt(solid.Volume() / count);
        var extent = max - min;
        bool flatX = extent.X < cellSize, flatY = extent.Y < cellSize, flatZ = extent.Z < cellSize;
        var tries = 0;
        while (seeds.Count < count && tries < count * MaxTriesPerSeed)
        {
            tries++;
            var p = new Vector3(
                flatX ? first.X : Lerp(min.X, max.X, random),
                flatY ? first.Y : Lerp(min.Y, max.Y, random),
                flatZ ? first.Z : Lerp(min.Z, max.Z, random));
            if (!solid.Contains(p, -minGap) || TooClose(seeds, p, minGap)) continue;
            seeds.Add(p);
        }
        return seeds;
    }

    private static float Lerp(float a, float b, Random random) => a + (b - a) * (float)random.NextDouble();

    private static bool TooClose(List<Vector3> seeds, Vector3 p, float gap)
    {
        foreach (var s in seeds) if (Vector3.DistanceSquared(s, p) < gap * gap) return true;
        return false;
    }

    private static float Reach(ConvexPolyhedron cell, Vector3 seed)
    {
        var reach = 0f;
        foreach (var face in cell.Faces)
            foreach (var p in face.Points)
                reach = MathF.Max(reach, Vector3.Distance(seed, p));
        return reach;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(List<Vector3> points)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    // The mesh is flat-shaded round the cell's centre; its uvs project the solid's bounds onto 0..1 along the
    // face's main axis, so a texture runs on across the cuts.
    private static FragmentCell ToCell(ConvexPolyhedron cell, string name, Vector3 solidMin, Vector3 uvSize)
    {
        var centre = cell.Centroid();
        var builder = new MeshBuilder();
        foreach (var face in cell.Faces)
        {
            var first = builder.VertexCount;
            foreach (var p in face.Points)
                builder.AddVertex(p - centre, face.Normal, Uv(p, face.Normal, solidMin, uvSize));
            for (var i = 1; i + 1 < face.Points.Length; i++)
                builder.AddTriangle(first, first + i, first + i + 1, face.Normal);
        }
        var hull = cell.Vertices();
        var (min, max) = Bounds(hull);
        for (var i = 0; i < hull.Count; i++) hull[i] -= centre;
        return new FragmentCell(centre, builder.Build(name), hull, cell.Volume(), (max - min) / 2);
    }

    private static Vector2 Uv(Vector3 p, Vector3 normal, Vector3 min, Vector3 size)
    {
        var q = (p - min) / size;
        var n = Vector3.Abs(normal);
        if (n.Y >= n.X && n.Y >= n.Z) return new Vector2(q.X, q.Z);
        return n.X >= n.Z ? new Vector2(q.Z, q.Y) : new Vector2(q.X, q.Y);
    }
}

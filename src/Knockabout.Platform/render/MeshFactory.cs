/*
 * Turns sizes into vertices and triangles by two main routes: flat-sided shapes add separate faces
 * to a MeshBuilder, while round ones list a 2D profile that Lathe spins round Y, with AddCap
 * closing the flat ends. The methods supply corners in order round each edge plus outward normals,
 * and MeshBuilder.AddTriangle picks the winding from those. Build then hands the arrays to the
 * Mesh constructor, which checks them. FromVertices goes straight to that constructor, so its
 * winding is not corrected. No state is kept between calls.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>
/// Builds the primitive meshes the game is made of, centred on the origin, Y up. Each call makes a new
/// mesh; <see cref="PrimitiveMeshes"/> holds shared unit-sized ones that batch together.
/// </summary>
public static class MeshFactory
{
    /// <summary>
    /// Each of the six faces gets four vertices of its own, 24 in all, so that normals stay flat
    /// and the edges sharp.
    /// </summary>
    public static Mesh Box(Vector3 size)
    {
        Vector3 h = size * 0.5f;
        var b = new MeshBuilder();
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                Vector3 n = Axis(axis) * sign, u = Axis((axis + 1) % 3), v = Axis((axis + 2) % 3);
                // Multiplying by h picks the half-size along each axis: size (2, 4, 6) with axis 1
                // and sign 1 gives c = (0, 2, 0), du = (0, 0, 3), dv = (1, 0, 0).
                Vector3 c = n * h, du = u * h, dv = v * h;
                b.AddFace(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
            }
        }
        return b.Build("Box");
    }

    /// <summary>
    /// The profile is a half circle from the top pole (theta 0, v = 1) to the bottom one (theta pi,
    /// v = 0). The defaults give 11 rings of 15 vertices. Both counts are divisors, so neither may
    /// be zero.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 14, int rings = 10)
    {
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings;
            var normal = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
            profile.Add(new ProfilePoint(normal * radius, normal, 1f - (float)i / rings));
        }
        return Lathe(profile, segments).Build("Sphere");
    }

    /// <summary>A capsule standing on Y: <paramref name="height"/> is the whole length, caps included.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int capRings = 4)
    {
        // Half the straight wall between the caps: radius 0.5 and height 2 give 0.5. A height
        // below two radii clamps it to 0, which leaves a full sphere taller than the height asked
        // for.
        float half = MathF.Max(0, height * 0.5f - radius);
        var profile = new List<ProfilePoint>();
        for (int cap = 0; cap < 2; cap++)
        {
            // The equator is listed twice, at +half by the first cap and at -half by the second;
            // Lathe joins those two rings into the straight wall.
            for (int i = 0; i <= capRings; i++)
            {
                float theta = MathF.PI * 0.5f * (cap + (float)i / capRings);
                var normal = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
                Vector2 point = normal * radius + new Vector2(0, cap == 0 ? half : -half);
                profile.Add(new ProfilePoint(point, normal, 0.5f + point.Y / MathF.Max(height, 1e-6f)));
            }
        }
        return Lathe(profile, segments).Build("Capsule");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        float h = height * 0.5f;
        var profile = new List<ProfilePoint>
        {
            new(new Vector2(radius, h), Vector2.UnitX, 1),
            new(new Vector2(radius, -h), Vector2.UnitX, 0),
        };
        // The wall's rim normals point sideways and the caps add rim vertices of their own facing
        // up or down, which keeps the rim sharp.
        MeshBuilder b = Lathe(profile, segments);
        AddCap(b, radius, h, segments, 1);
        AddCap(b, radius, -h, segments, -1);
        return b.Build("Cylinder");
    }

    /// <summary>A cone standing on XZ, its base centred at -height/2 and its tip at +height/2 (a fir, a witch's hat).</summary>
    public static Mesh Cone(float radius, float height, int segments = 16)
    {
        float h = height * 0.5f;
        // Perpendicular to the side: the profile runs along (radius, -height), and its dot product
        // with (height, radius) is zero.
        var slope = Vector2.Normalize(new Vector2(height, radius));
        var profile = new List<ProfilePoint>
        {
            new(new Vector2(0.0001f, h), slope, 1),
            new(new Vector2(radius, -h), slope, 0),
        };
        MeshBuilder b = Lathe(profile, segments);
        AddCap(b, radius, -h, segments, -1);
        return b.Build("Cone");
    }

    /// <summary>A flat square on XZ facing up; uvs run 0..<paramref name="uvRepeat"/> across it.</summary>
    public static Mesh Plane(float width, float depth, float uvRepeat = 1)
    {
        var b = new MeshBuilder();
        float w = width * 0.5f, d = depth * 0.5f;
        int a = b.AddVertex(new Vector3(-w, 0, -d), Vector3.UnitY, new Vector2(0, 0));
        int c = b.AddVertex(new Vector3(w, 0, -d), Vector3.UnitY, new Vector2(uvRepeat, 0));
        int e = b.AddVertex(new Vector3(w, 0, d), Vector3.UnitY, new Vector2(uvRepeat, uvRepeat));
        int f = b.AddVertex(new Vector3(-w, 0, d), Vector3.UnitY, new Vector2(0, uvRepeat));
        b.AddQuad(a, c, e, f);
        return b.Build("Plane");
    }

    /// <summary>A six-sided prism standing on Y with flat sides; <paramref name="radius"/> reaches the corners.</summary>
    public static Mesh HexagonalPrism(float radius, float height)
    {
        var b = new MeshBuilder();
        float h = height * 0.5f;
        for (int i = 0; i < 6; i++)
        {
            Vector3 p0 = Corner(radius, i), p1 = Corner(radius, i + 1);
            // The sum of two neighbouring corners points at the middle of the side between them,
            // which is the flat side's normal.
            Vector3 n = Vector3.Normalize(p0 + p1);
            b.AddFace(p0 + Vector3.UnitY * h, p1 + Vector3.UnitY * h, p1 - Vector3.UnitY * h, p0 - Vector3.UnitY * h, n);
        }
        AddCap(b, radius, h, 6, 1);
        AddCap(b, radius, -h, 6, -1);
        return b.Build("HexagonalPrism");
    }

    /// <summary>
    /// A mesh from loose triangles (three positions each, any winding, e.g. a shattered fragment):
    /// each triangle is turned to face away from the mesh centre and shaded flat.
    /// </summary>
    public static Mesh FromTriangles(string name, IReadOnlyList<Vector3> corners)
    {
        if (corners.Count % 3 != 0) throw new ArgumentException("Triangles need three corners each.");
        Vector3 centre = Vector3.Zero;
        foreach (Vector3 p in corners) centre += p;
        // The mean of the listed corners, so a shared point counts once per triangle using it. The
        // Max avoids dividing by zero for an empty list, which yields an empty mesh.
        centre /= Math.Max(1, corners.Count);
        var b = new MeshBuilder();
        for (int i = 0; i < corners.Count; i += 3)
        {
            Vector3 p0 = corners[i], p1 = corners[i + 1], p2 = corners[i + 2];
            Vector3 n = Vector3.Cross(p1 - p0, p2 - p0);
            // Must come before Normalize, which cannot give a direction for a zero vector. The
            // limit matches AddTriangle's, so a skipped sliver leaves no unused vertices behind.
            if (n.LengthSquared() < 1e-14f) continue;
            n = Vector3.Normalize(n);
            // Compares the normal with the direction from the mesh centre to the triangle's own
            // centre. A triangle level with the centre gives 0 and keeps the side its corner order
            // gave it.
            if (Vector3.Dot(n, (p0 + p1 + p2) / 3 - centre) < 0) n = -n;
            int a = b.AddVertex(p0, n, new Vector2(0, 0));
            int c = b.AddVertex(p1, n, new Vector2(1, 0));
            int d = b.AddVertex(p2, n, new Vector2(0, 1));
            b.AddTriangle(a, c, d, n);
        }
        return b.Build(name);
    }

    /// <summary>A mesh from indexed vertices with their own normals and uvs, taken as given.</summary>
    public static Mesh FromVertices(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices) =>
        new(name, positions, normals, uvs, indices);

    /// <summary>
    /// One ring of a lathe: Point and Normal are (distance from the axis, height) pairs, and V is
    /// the texture v shared by the whole ring.
    /// </summary>
    private readonly record struct ProfilePoint(Vector2 Point, Vector2 Normal, float V);

    /// <summary>Spins a profile (x = distance from the Y axis, y = height) round Y.</summary>
    private static MeshBuilder Lathe(List<ProfilePoint> profile, int segments)
    {
        var b = new MeshBuilder();
        int first = b.VertexCount;
        foreach (ProfilePoint p in profile)
        {
            // One vertex more than there are segments: the last repeats the first position with u
            // = 1 instead of 0, so the texture does not run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var around = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
                Vector3 pos = around * p.Point.X + Vector3.UnitY * p.Point.Y;
                Vector3 normal = Vector3.Normalize(around * p.Normal.X + Vector3.UnitY * p.Normal.Y);
                b.AddVertex(pos, normal, new Vector2((float)s / segments, p.V));
            }
        }
        int row = segments + 1;
        for (int r = 0; r + 1 < profile.Count; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * row + s;
                // Corners go round the quad: two on this ring, then two on the next in reverse.
                // With 16 segments a row is 17, so r = 1, s = 2 joins 19, 20, 37 and 36. Where a
                // ring shrinks to a pole, AddTriangle drops the triangle without area.
                b.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        }
        return b;
    }

    /// <summary>
    /// Closes a flat end with a fan round a centre vertex; side is 1 to face up and -1 to face
    /// down. Pass the wall's segment count so the rims meet, and a radius above zero, as the uvs
    /// divide by it.
    /// </summary>
    private static void AddCap(MeshBuilder b, float radius, float y, int segments, float side)
    {
        var n = new Vector3(0, side, 0);
        int centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        // The first rim point is repeated at the end, so the fan below can use first + s + 1
        // without wrapping.
        for (int s = 0; s <= segments; s++)
        {
            Vector3 p = Corner(radius, s, segments);
            b.AddVertex(p + Vector3.UnitY * y, n, new Vector2(0.5f + p.X / (2 * radius), 0.5f + p.Z / (2 * radius)));
        }
        for (int s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + s + 1, n);
    }

    /// <summary>
    /// Uses the same angles as Lathe, so cap and wall rims line up. An i equal to count comes back
    /// round to corner 0.
    /// </summary>
    private static Vector3 Corner(float radius, int i, int count = 6)
    {
        float phi = MathF.Tau * i / count;
        return new Vector3(MathF.Cos(phi) * radius, 0, MathF.Sin(phi) * radius);
    }

    private static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}

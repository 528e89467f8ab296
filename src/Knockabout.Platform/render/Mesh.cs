using System;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>
/// Triangle data on the CPU. The render system uploads a mesh once, on its first draw, and draws it as
/// often as it likes, so leave its arrays alone after the first draw (build a new mesh instead). Share one
/// instance between renderers so that they batch into one draw call.
/// Front faces wind clockwise seen from outside: cross(b - a, c - a) points out of the surface.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("A mesh needs one normal and one uv per position.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("A mesh's indices come in triangles.");
        foreach (ushort i in indices)
        {
            if (i >= positions.Length) throw new ArgumentException($"Index {i} is past the {positions.Length} vertices.");
        }
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        (BoundsMin, BoundsMax) = MeasureBounds(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    public override string ToString() => $"Mesh {Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private static (Vector3, Vector3) MeasureBounds(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = positions[0], max = positions[0];
        foreach (Vector3 p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}

using System;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>Copies of one mesh with one texture, gathered for a single instanced draw.</summary>
internal sealed class DrawBatch
{
    /// <summary>One copy's floats: its model matrix, colour, texture offset and scale, and flags.</summary>
    public const int InstanceFloats = 28;

    private float[] data = new float[InstanceFloats * 16];

    public DrawBatch(Mesh mesh, Texture? texture)
    {
        Mesh = mesh;
        Texture = texture;
    }

    public Mesh Mesh { get; private set; }
    public Texture? Texture { get; private set; }
    public int Count { get; private set; }
    public ReadOnlySpan<float> Data => data.AsSpan(0, Count * InstanceFloats);

    public void Clear() => Count = 0;

    /// <summary>Empties the batch and points it at another mesh and texture (pooled runs of see-through objects).</summary>
    public void Reset(Mesh mesh, Texture? texture)
    {
        Mesh = mesh;
        Texture = texture;
        Count = 0;
    }

    public void Add(in Matrix4x4 model, Vector4 color, Vector4 uv, Vector4 flags)
    {
        int at = Count * InstanceFloats;
        if (at + InstanceFloats > data.Length) Array.Resize(ref data, data.Length * 2);
        Span<float> d = data.AsSpan(at, InstanceFloats);
        MatrixConvention.WriteInstance(d, model);
        Write(d[16..], color);
        Write(d[20..], uv);
        Write(d[24..], flags);
        Count++;
    }

    private static void Write(Span<float> d, Vector4 v)
    {
        d[0] = v.X; d[1] = v.Y; d[2] = v.Z; d[3] = v.W;
    }
}

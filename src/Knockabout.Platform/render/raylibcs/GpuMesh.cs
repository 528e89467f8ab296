/*
 * Copies a Mesh into GPU buffers once and then draws many copies of it from per-instance data. The
 * constructor records the vertex layout and index buffer in one vertex array; DrawInstanced
 * uploads the instance floats, growing the instance buffer through EnsureInstanceCapacity when
 * needed, and issues the draw. GpuRenderer stamps LastUsedFrame to know when to dispose an idle
 * mesh. A live GL context is needed throughout.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;

namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>A mesh in GPU memory with its own instance buffer: one draw call per batch of copies.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Per vertex: 3 position, 3 normal, 2 uv and 3 outline direction, at float offsets 0, 3, 6 and
    /// 8. Interleave and the constructor must agree on this.
    /// </summary>
    private const int VertexFloats = 11;
    private const int FirstInstanceAttribute = 4;

    private readonly uint vao;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private uint instanceBuffer;
    private int instanceCapacity;

    public GpuMesh(Mesh mesh)
    {
        IndexCount = mesh.Indices.Length;
        TriangleCount = mesh.TriangleCount;
        float[] vertices = Interleave(mesh);
        vao = Rlgl.LoadVertexArray();
        // Attribute pointers and the index buffer are recorded in the bound vertex array, so it
        // stays bound until both are set.
        Rlgl.EnableVertexArray(vao);
        fixed (float* v = vertices) vertexBuffer = Rlgl.LoadVertexBuffer(v, vertices.Length * sizeof(float), false);
        int stride = VertexFloats * sizeof(float);
        SetAttribute(0, 3, stride, 0);
        SetAttribute(1, 3, stride, 3);
        SetAttribute(2, 2, stride, 6);
        SetAttribute(3, 3, stride, 8);
        fixed (ushort* i = mesh.Indices) indexBuffer = Rlgl.LoadVertexBufferElement(i, mesh.Indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        EnsureInstanceCapacity(64);
    }

    public int IndexCount { get; }
    public int TriangleCount { get; }
    public int LastUsedFrame { get; set; }

    /// <summary>Uploads <paramref name="count"/> instances and draws them in one call.</summary>
    public void DrawInstanced(ReadOnlySpan<float> instances, int count)
    {
        if (count <= 0 || IndexCount == 0) return;
        // Must precede the upload, since growing replaces the buffer and drops its contents. The
        // upload reads through a raw pointer, so instances must hold at least count times
        // InstanceFloats values.
        EnsureInstanceCapacity(count);
        fixed (float* data = instances)
            Rlgl.UpdateVertexBuffer(instanceBuffer, data, count * DrawBatch.InstanceFloats * sizeof(float), 0);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        Rlgl.UnloadVertexArray(vao);
    }

    private void EnsureInstanceCapacity(int count)
    {
        if (count <= instanceCapacity) return;
        // At least doubles, so slow growth seldom reallocates: from 64, a count of 65 gives 128
        // and 300 gives 300.
        int capacity = Math.Max(count, instanceCapacity * 2);
        Rlgl.EnableVertexArray(vao);
        if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
        instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * DrawBatch.InstanceFloats * sizeof(float), true);
        int stride = DrawBatch.InstanceFloats * sizeof(float);
        // The attributes do not follow to the new buffer by themselves, so they are set again:
        // slots 4 to 10, four floats each. Divisor 1 moves them on once per copy, not per vertex.
        for (int i = 0; i < 7; i++)
        {
            uint index = (uint)(FirstInstanceAttribute + i);
            SetAttribute(index, 4, stride, i * 4);
            Rlgl.SetVertexAttributeDivisor(index, 1);
        }
        Rlgl.DisableVertexArray();
        instanceCapacity = capacity;
    }

    private static void SetAttribute(uint index, int size, int stride, int offsetFloats)
    {
        Rlgl.SetVertexAttribute(index, size, Rlgl.FLOAT, false, stride, offsetFloats * sizeof(float));
        Rlgl.EnableVertexAttribute(index);
    }

    /// <summary>Position, normal, uv and the outline direction: the normal averaged over every vertex at the same spot, so hard-edged hulls stay closed.</summary>
    private static float[] Interleave(Mesh mesh)
    {
        var smooth = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < mesh.VertexCount; i++)
            smooth[mesh.Positions[i]] = smooth.GetValueOrDefault(mesh.Positions[i]) + mesh.Normals[i];
        var data = new float[mesh.VertexCount * VertexFloats];
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vector3 p = mesh.Positions[i], n = mesh.Normals[i], o = smooth[p];
            // A cube corner with normals along x, y and z sums to (1, 1, 1) and becomes about
            // 0.577 on each axis. Opposite normals cancel to zero, which cannot be normalised, so
            // the vertex keeps its own.
            o = o.LengthSquared() > 1e-12f ? Vector3.Normalize(o) : n;
            Vector2 uv = mesh.Uvs[i];
            int k = i * VertexFloats;
            data[k] = p.X; data[k + 1] = p.Y; data[k + 2] = p.Z;
            data[k + 3] = n.X; data[k + 4] = n.Y; data[k + 5] = n.Z;
            data[k + 6] = uv.X; data[k + 7] = uv.Y;
            data[k + 8] = o.X; data[k + 9] = o.Y; data[k + 10] = o.Z;
        }
        return data;
    }
}

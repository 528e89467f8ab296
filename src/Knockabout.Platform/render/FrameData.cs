using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>Everything one frame draws, sorted into batches; rebuilt each frame, its buffers reused.</summary>
internal sealed class FrameData
{
    private readonly List<DrawBatch> transparentPool = new();

    public BatchSet Opaque { get; } = new();
    public BatchSet Casters { get; } = new();
    public BatchSet Outlines { get; } = new();
    public BatchSet Particles { get; } = new();

    /// <summary>Runs of see-through copies, farthest first; neighbours sharing mesh and texture share a draw.</summary>
    public List<DrawBatch> Transparent { get; } = new();

    public Matrix4x4 View { get; set; }
    public Matrix4x4 Projection { get; set; }
    public Matrix4x4 ViewProjection => View * Projection;
    public Vector3 CameraPosition { get; set; }
    public Vector3 CameraForward { get; set; }
    public Light? MainLight { get; set; }
    public bool ShadowsOn { get; set; }
    public Matrix4x4 LightViewProjection { get; set; } = Matrix4x4.Identity;

    /// <summary>World size of one shadow-map texel (how far receivers are pushed out along their normal).</summary>
    public float ShadowTexel { get; set; }

    public void Clear()
    {
        Opaque.Clear();
        Casters.Clear();
        Outlines.Clear();
        Particles.Clear();
        Transparent.Clear();
        MainLight = null;
        ShadowsOn = false;
        LightViewProjection = Matrix4x4.Identity;
    }

    public DrawBatch NextTransparentRun(Mesh mesh, Texture? texture)
    {
        if (Transparent.Count > 0 && Transparent[^1].Mesh == mesh && Transparent[^1].Texture == texture)
            return Transparent[^1];
        if (transparentPool.Count == Transparent.Count) transparentPool.Add(new DrawBatch(mesh, texture));
        DrawBatch run = transparentPool[Transparent.Count];
        run.Reset(mesh, texture);
        Transparent.Add(run);
        return run;
    }
}

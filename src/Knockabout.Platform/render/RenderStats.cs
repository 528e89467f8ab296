namespace Knockabout.Platform.Render;

/// <summary>What the last drawn frame cost (for the benchmark and the debug overlay).</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; internal set; }
    public int Instances { get; internal set; }
    public int Triangles { get; internal set; }
    public int ShadowCasters { get; internal set; }
    public long Vertices { get; internal set; }

    /// <summary>With <see cref="RenderSystem.MeasurePasses"/>: milliseconds until GL finished each pass of the last frame.</summary>
    public double ShadowMs { get; internal set; }
    public double SceneMs { get; internal set; }
    public double OutlineMs { get; internal set; }

    /// <summary>The sky, see-through objects and particles.</summary>
    public double BlendedMs { get; internal set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Instances = 0;
        Triangles = 0;
        ShadowCasters = 0;
        Vertices = 0;
        ShadowMs = SceneMs = OutlineMs = BlendedMs = 0;
    }
}

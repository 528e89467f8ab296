namespace Knockabout.Platform.Render;

/// <summary>What the last drawn frame cost (for the benchmark and the debug overlay).</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; internal set; }
    public int Instances { get; internal set; }
    public int Triangles { get; internal set; }
    public int ShadowCasters { get; internal set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Instances = 0;
        Triangles = 0;
        ShadowCasters = 0;
    }
}

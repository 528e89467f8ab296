namespace Knockabout.Platform.Core;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Knockabout";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop after this many frames (smoke tests); 0 runs until the window closes.</summary>
    public int MaxFrames { get; init; }
}

namespace Knockabout.Platform.Core;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Knockabout";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop after this many frames (smoke tests); 0 runs until the window closes.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Where the screenshot key (F12) writes its pictures; null switches the key off.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>The picture the desktop shows for the window (title bar, task bar); the system's own when null.</summary>
    public WindowIcon? Icon { get; init; }
}

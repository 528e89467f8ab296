namespace Knockabout.Platform.Device;

/// <summary>A rectangle in screen pixels (y down).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);

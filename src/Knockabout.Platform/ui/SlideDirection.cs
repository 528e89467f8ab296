namespace Knockabout.Platform.UI;

/// <summary>The screen edge a view slides in from (and out to).</summary>
public enum SlideDirection
{
    None,
    Left,
    Right,
    Top,
    Bottom,
}

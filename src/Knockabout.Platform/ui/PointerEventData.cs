using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>One pointer event: where the pointer is (window pixels, y down), where it was pressed, and what it hit.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object the pointer is over (a UI element, or a 3D object hit by the camera ray).</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Scroll wheel movement this frame (scroll events only).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True when the hit came from a 3D ray rather than the UI.</summary>
    public bool IsWorldHit { get; internal set; }
}

using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>A corner of a drawn triangle: a point in the element's own space and its texture point (0..1, y up).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv);

using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>
/// A camera path: waypoints in the track object's local space (the path moves with its parent), walked
/// by a normalised position 0..1 spread evenly over the path's length.
/// </summary>
public sealed class DollyTrack : Component
{
    public List<Vector3> Waypoints { get; } = new();
    public bool Looped { get; set; }

    /// <summary>The world point at <paramref name="normalisedPosition"/> (clamped, or wrapped when looped).</summary>
    public Vector3 Evaluate(float normalisedPosition) =>
        Transform.TransformPoint(EvaluateLocal(Waypoints, normalisedPosition, Looped));

    internal static Vector3 EvaluateLocal(IReadOnlyList<Vector3> points, float t, bool looped)
    {
        if (points.Count == 0) return Vector3.Zero;
        if (points.Count == 1) return points[0];
        t = looped ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        int segments = looped ? points.Count : points.Count - 1;
        float total = 0;
        for (int i = 0; i < segments; i++) total += Vector3.Distance(points[i], points[(i + 1) % points.Count]);
        if (total < 1e-6f) return points[0];
        float remaining = t * total;
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = points[i], b = points[(i + 1) % points.Count];
            float length = Vector3.Distance(a, b);
            if (remaining <= length || i == segments - 1) return length < 1e-6f ? a : Vector3.Lerp(a, b, Math.Min(1f, remaining / length));
            remaining -= length;
        }
        return points[^1];
    }
}

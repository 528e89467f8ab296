using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Navigation;

/// <summary>
/// Marks a static object as floor or obstacle for the navigation mesh of the surface above it: the box of
/// its box collider when it has one, else a box of <see cref="Size"/> around <see cref="Center"/>; scaled
/// by the object and turned with its yaw. With a <see cref="Footprint"/> it is the convex prism round those
/// points instead (a hexagonal tile, an ice fragment), so the floor has no seams between neighbours.
/// Switching the object off (a tile that fell) removes it at the next rebuild.
/// </summary>
public sealed class NavMeshSource : Component
{
    private static readonly Comparison<Vector2> ByXThenY = static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);

    private Vector3[] footprint = [];
    private Vector2[] outline = [];
    private Vector2[] corners = [];

    public NavSourceKind Kind { get; set; } = NavSourceKind.Walkable;
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }

    /// <summary>
    /// Points of a convex solid in the object's frame (a convex collider's hull); its outline seen from above
    /// and its height span become the source. Empty: the box.
    /// </summary>
    public IReadOnlyList<Vector3> Footprint
    {
        get => footprint;
        set
        {
            footprint = [.. value];
            outline = new Vector2[footprint.Length];
        }
    }

    public NavBox WorldBox()
    {
        var t = Transform;
        if (footprint.Length >= 3) return FootprintBox(t);
        var (size, center) = GetComponent<BoxCollider>() is { } box ? (box.Size, box.Center) : (Size, Center);
        var forward = t.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        return new NavBox(t.TransformPoint(center), size * t.LossyScale, yaw);
    }

    // The outline is the convex hull of the points seen from above, kept in one buffer from rebuild to rebuild.
    private NavBox FootprintBox(Transform t)
    {
        var matrix = t.LocalToWorld;
        float bottom = float.MaxValue, top = float.MinValue;
        for (var i = 0; i < footprint.Length; i++)
        {
            var w = Vector3.Transform(footprint[i], matrix);
            outline[i] = new Vector2(w.X, w.Z);
            bottom = MathF.Min(bottom, w.Y);
            top = MathF.Max(top, w.Y);
        }
        var count = ConvexHull2D(outline, footprint.Length);
        if (corners.Length != count) corners = new Vector2[count];
        Array.Copy(outline, corners, count);
        var centre = Vector2.Zero;
        foreach (var c in corners) centre += c;
        centre /= Math.Max(1, corners.Length);
        return new NavBox(new Vector3(centre.X, (top + bottom) / 2, centre.Y), new Vector3(0, top - bottom, 0), 0, corners);
    }

    // Andrew's monotone chain in place: sorts the first count points and leaves the hull, in order, at the front.
    private static int ConvexHull2D(Vector2[] points, int count)
    {
        if (count < 3) return count;
        points.AsSpan(0, count).Sort(ByXThenY);
        Span<Vector2> hull = count <= 128 ? stackalloc Vector2[count * 2] : new Vector2[count * 2];
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 1e-9f) k--;
            hull[k++] = points[i];
        }
        for (int i = count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 1e-9f) k--;
            hull[k++] = points[i];
        }
        k--;
        for (var i = 0; i < k; i++) points[i] = hull[i];
        return k;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}

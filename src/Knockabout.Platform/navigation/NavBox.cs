using System;
using System.Numerics;

namespace Knockabout.Platform.Navigation;

/// <summary>
/// A box in world space, turned only about the up axis: a walkable floor piece or an obstacle. With a
/// footprint it is a convex prism instead (a hexagonal tile, an ice fragment): the footprint's corners (world
/// X and Z, in order round its edge) give its outline, and the box its height.
/// </summary>
public readonly record struct NavBox(Vector3 Center, Vector3 Size, float YawDegrees = 0, Vector2[]? Footprint = null)
{
    public float Top => Center.Y + Size.Y / 2;
    public float Bottom => Center.Y - Size.Y / 2;

    /// <summary>Whether a point lies over or under the box (height ignored), grown by a margin on each side.</summary>
    public bool CoversXZ(float x, float z, float margin = 0)
    {
        if (Footprint is { Length: >= 3 } corners) return InsidePolygon(corners, x, z, margin);
        var (localX, localZ) = ToLocal(x, z);
        return MathF.Abs(localX) <= Size.X / 2 + margin && MathF.Abs(localZ) <= Size.Z / 2 + margin;
    }

    /// <summary>The smallest and largest X and Z the box reaches.</summary>
    public (Vector2 Min, Vector2 Max) BoundsXZ()
    {
        if (Footprint is { Length: >= 3 } corners)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }
            return (min, max);
        }
        var (sin, cos) = MathF.SinCos(YawDegrees * MathF.PI / 180f);
        var halfX = (MathF.Abs(cos) * Size.X + MathF.Abs(sin) * Size.Z) / 2;
        var halfZ = (MathF.Abs(sin) * Size.X + MathF.Abs(cos) * Size.Z) / 2;
        return (new Vector2(Center.X - halfX, Center.Z - halfZ), new Vector2(Center.X + halfX, Center.Z + halfZ));
    }

    // A yaw of +90 degrees turns local +Z onto world +X.
    private (float X, float Z) ToLocal(float x, float z)
    {
        var (sin, cos) = MathF.SinCos(YawDegrees * MathF.PI / 180f);
        var dx = x - Center.X;
        var dz = z - Center.Z;
        return (dx * cos - dz * sin, dx * sin + dz * cos);
    }

    // Inside when on the inner side of every edge (either winding), edges moved out by the margin.
    private static bool InsidePolygon(Vector2[] corners, float x, float z, float margin)
    {
        var p = new Vector2(x, z);
        if (margin == 0)
        {
            // Inside a convex outline: on the same side of every edge, whichever way the corners run.
            var positive = false;
            var negative = false;
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
                if (cross > 1e-7f) positive = true;
                else if (cross < -1e-7f) negative = true;
                if (positive && negative) return false;
            }
            return true;
        }
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var edge = corners[(i + 1) % corners.Length] - a;
            var length = edge.Length();
            if (length < 1e-6f) continue;
            var cross = (edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X)) / length;
            if (sign == 0) sign = Area(corners) >= 0 ? 1 : -1;
            if (cross * sign < -margin) return false;
        }
        return true;
    }

    private static float Area(Vector2[] corners)
    {
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            area += a.X * b.Y - b.X * a.Y;
        }
        return area;
    }
}

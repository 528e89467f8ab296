using System;
using System.Numerics;

namespace Knockabout.Platform.Navigation;

/// <summary>A box in world space, turned only about the up axis: a walkable floor piece or an obstacle.</summary>
public readonly record struct NavBox(Vector3 Center, Vector3 Size, float YawDegrees = 0)
{
    public float Top => Center.Y + Size.Y / 2;
    public float Bottom => Center.Y - Size.Y / 2;

    /// <summary>Whether a point lies over or under the box (height ignored), grown by a margin on each side.</summary>
    public bool CoversXZ(float x, float z, float margin = 0)
    {
        var (localX, localZ) = ToLocal(x, z);
        return MathF.Abs(localX) <= Size.X / 2 + margin && MathF.Abs(localZ) <= Size.Z / 2 + margin;
    }

    /// <summary>The smallest and largest X and Z the box reaches.</summary>
    public (Vector2 Min, Vector2 Max) BoundsXZ()
    {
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
}

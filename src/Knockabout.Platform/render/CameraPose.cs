using System;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>Where a camera is, where it looks and how wide it sees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Eased blend from <paramref name="a"/> to <paramref name="b"/> (t 0..1, slow at both ends).</summary>
    public static CameraPose Blend(CameraPose a, CameraPose b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = t * t * (3f - 2f * t);
        return new CameraPose(
            Vector3.Lerp(a.Position, b.Position, s),
            Quaternion.Slerp(a.Rotation, b.Rotation, s),
            a.FieldOfView + (b.FieldOfView - a.FieldOfView) * s);
    }
}

using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Navigation;

/// <summary>
/// Marks a static object as floor or obstacle for the navigation mesh of the surface above it: a box of
/// <see cref="Size"/> (scaled by the object) around <see cref="Center"/>, turned with the object's yaw.
/// Switching the object off (a tile that fell) removes it at the next rebuild.
/// </summary>
public sealed class NavMeshSource : Component
{
    public NavSourceKind Kind { get; set; } = NavSourceKind.Walkable;
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }

    public NavBox WorldBox()
    {
        var t = Transform;
        var forward = t.Forward;
        var yaw = System.MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        return new NavBox(t.TransformPoint(Center), Size * t.LossyScale, yaw);
    }
}

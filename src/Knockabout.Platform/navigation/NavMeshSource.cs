using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Navigation;

/// <summary>
/// Marks a static object as floor or obstacle for the navigation mesh of the surface above it: the box of
/// its box collider when it has one, else a box of <see cref="Size"/> around <see cref="Center"/>; scaled
/// by the object and turned with its yaw. Switching the object off (a tile that fell) removes it at the
/// next rebuild.
/// </summary>
public sealed class NavMeshSource : Component
{
    public NavSourceKind Kind { get; set; } = NavSourceKind.Walkable;
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }

    public NavBox WorldBox()
    {
        var t = Transform;
        var (size, center) = GetComponent<BoxCollider>() is { } box ? (box.Size, box.Center) : (Size, Center);
        var forward = t.Forward;
        var yaw = System.MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        return new NavBox(t.TransformPoint(center), size * t.LossyScale, yaw);
    }
}

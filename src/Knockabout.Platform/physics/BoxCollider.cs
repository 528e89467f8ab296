/*
 * Supplies a box from edge lengths times world scale; Abs keeps edges positive when a mirrored
 * object has negative scale.
 */
using System.Numerics;

namespace Knockabout.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in the object's frame.</summary>
    public Vector3 Size { get => size; set { size = value; Rebuild(); } }

    internal override ColliderGeometry CreateGeometry(Vector3 scale) => ColliderGeometry.Box(Vector3.Abs(size * scale));
}

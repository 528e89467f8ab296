using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Physics;

/// <summary>What a ray or sphere cast met: the collider, the point and normal of the hit, and how far along it was.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}

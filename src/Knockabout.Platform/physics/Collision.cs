using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Physics;

/// <summary>One side's view of a contact: who was met, where, and how hard.</summary>
public sealed class Collision
{
    internal Collision(Collider self, Collider other, Vector3 normal, Vector3 relativeVelocity, IReadOnlyList<Vector3> points)
    {
        ThisCollider = self;
        Collider = other;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        ContactPoints = points;
    }

    /// <summary>The collider that was met.</summary>
    public Collider Collider { get; }

    /// <summary>The listener's own collider in this contact.</summary>
    public Collider ThisCollider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public int Layer => Collider.SceneObject.Layer;

    /// <summary>Unit normal pointing from the other collider towards this one (a ball landing on a floor gets up).</summary>
    public Vector3 Normal { get; }

    /// <summary>The other body's velocity minus this one's; at an enter, taken before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>World contact points (empty at an exit).</summary>
    public IReadOnlyList<Vector3> ContactPoints { get; }
}

using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Physics;

/// <summary>
/// One side's view of a contact: who was met, where, and how hard. With <see cref="PhysicsWorld.ReuseCollisions"/>
/// the world hands out the same instances step after step: read it in the callback, keep copies of what you need.
/// </summary>
public sealed class Collision
{
    private readonly List<Vector3> points = new(4);

    internal Collision() => Collider = ThisCollider = null!;

    /// <summary>The collider that was met.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The listener's own collider in this contact.</summary>
    public Collider ThisCollider { get; private set; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public int Layer => Collider.SceneObject.Layer;

    /// <summary>Unit normal pointing from the other collider towards this one (a ball landing on a floor gets up).</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>The other body's velocity minus this one's; at an enter, taken before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>World contact points (empty at an exit).</summary>
    public IReadOnlyList<Vector3> ContactPoints => points;

    internal void Set(Collider self, Collider other, Vector3 normal, Vector3 relativeVelocity, IReadOnlyList<Vector3> all, int first, int count)
    {
        ThisCollider = self;
        Collider = other;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        points.Clear();
        for (int i = 0; i < count; i++) points.Add(all[first + i]);
    }
}

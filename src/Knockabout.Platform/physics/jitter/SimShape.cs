using System;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>
/// One collider inside the simulation: the geometry placed at its offset on its body, plus what the filters and
/// callbacks need (layer, trigger flag, material, owner). Always a transformed shape so the broad phase can read
/// our data with a type test instead of a dictionary look-up per pair.
/// </summary>
internal sealed class SimShape : TransformedShape
{
    internal SimShape(int id, SimBody body, ColliderGeometry geometry, Vector3 offset, Quaternion rotation)
        : base(Build(geometry), (JVector)offset, JMatrix.CreateFromQuaternion(rotation))
    {
        Id = id;
        Body = body;
    }

    /// <summary>Creation sequence: gives contacts and triggers a stable order.</summary>
    public int Id { get; }

    public SimBody Body { get; }

    public int Layer { get; set; }

    public bool IsTrigger { get; set; }

    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    /// <summary>The collider component this shape stands for.</summary>
    public object? Owner { get; set; }

    /// <summary>The collider's own switch; an enabled shape on a body out of the simulation is still detached.</summary>
    public bool Enabled { get; internal set; } = true;

    /// <summary>Whether the shape is attached to its body (enabled collider on an active object).</summary>
    public bool Attached { get; internal set; }

    /// <summary>Whether anyone listens to this shape's contacts; pairs where neither side does are not tracked.</summary>
    public bool ReportsContacts { get; set; } = true;

    internal bool Accepts(int layerMask, TriggerQuery triggers) =>
        Attached && (layerMask & (1 << Layer)) != 0 && (triggers == TriggerQuery.Hit || !IsTrigger);

    private static RigidBodyShape Build(ColliderGeometry geometry)
    {
        switch (geometry.Kind)
        {
            case GeometryKind.Sphere: return new SphereShape(geometry.Radius);
            case GeometryKind.Capsule: return new CapsuleShape(geometry.Radius, geometry.Length);
            case GeometryKind.ConvexHull:
                var points = new JVector[geometry.Points!.Length];
                for (int i = 0; i < points.Length; i++) points[i] = geometry.Points[i];
                return new PointCloudShape(points);
            default:
                Vector3 s = geometry.Size;
                return new BoxShape(Math.Max(s.X, MinimumBoxSize), Math.Max(s.Y, MinimumBoxSize), Math.Max(s.Z, MinimumBoxSize));
        }
    }

    /// <summary>Jitter2 rejects flat boxes; a floor of zero thickness still works as a very thin one.</summary>
    private const float MinimumBoxSize = 1e-3f;
}

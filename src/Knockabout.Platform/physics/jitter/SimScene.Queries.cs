/*
 * Answers ray, sphere-sweep and overlap queries from the world's dynamic tree, keeping only shapes
 * that pass SimShape.Accepts. Raycast and SphereCast put the mask and trigger mode in fields,
 * which cached delegates read while the tree searches, so no closure is made per call. RaycastAll
 * and OverlapSphere collect candidates in one shared list, test each shape exactly, and sort the
 * result so its order does not hang on the tree's.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>Ray casts, sphere casts and overlap tests. Main thread only (the filters keep the query's mask in fields).</summary>
internal sealed partial class SimScene
{
    private readonly List<IDynamicTreeProxy> queryCandidates = new();
    private int queryMask;
    private TriggerQuery queryTriggers;
    private DynamicTree.RayCastFilterPre? acceptShape;
    private DynamicTree.RayCastFilterPost? rejectInsideRay;
    private DynamicTree.SweepCastFilterPre? acceptShapeSweep;
    private DynamicTree.SweepCastFilterPost? rejectStartOverlap;

    /// <summary>First shape along the ray within <paramref name="maxDistance"/>. Shapes that contain the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggers, out ShapeHit hit)
    {
        hit = default;
        // Written as a negated test so that NaN is turned away along with zero and negative
        // distances.
        if (!TryDirection(direction, out Vector3 dir) || !(maxDistance > 0f)) return false;
        SetQuery(layerMask, triggers);
        acceptShape ??= proxy => Accepts(proxy);
        // A zero normal marks a ray that starts inside the shape; rejecting it lets the cast go on
        // to other shapes.
        rejectInsideRay ??= result => result.Normal != JVector.Zero;
        if (!world.DynamicTree.RayCast(origin, dir, maxDistance, acceptShape, rejectInsideRay, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda))
            return false;
        // The direction has unit length, so lambda is the distance itself; acceptShape lets only
        // SimShape through, which the cast relies on.
        hit = new ShapeHit((SimShape)proxy!, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>
    /// Equal distances fall back to shape ids, since List.Sort does not keep the order of ties.
    /// </summary>
    private static readonly Comparison<ShapeHit> NearestFirst =
        static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Shape.Id.CompareTo(b.Shape.Id);

    /// <summary>Every shape along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public List<ShapeHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggers)
    {
        var hits = new List<ShapeHit>();
        RaycastAll(origin, direction, maxDistance, layerMask, triggers, hits);
        return hits;
    }

    /// <summary>Every shape along the ray within <paramref name="maxDistance"/>, nearest first, added to <paramref name="hits"/>.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggers, List<ShapeHit> hits)
    {
        if (!TryDirection(direction, out Vector3 dir) || !(maxDistance > 0f)) return;
        queryCandidates.Clear();
        JVector from = origin, along = dir;
        world.DynamicTree.Query(queryCandidates, from, along);
        foreach (IDynamicTreeProxy proxy in queryCandidates)
        {
            if (proxy is not SimShape shape || !shape.Accepts(layerMask, triggers)) continue;
            // The tree query is given no length, so the limit is applied here: with a maxDistance
            // of 10, a hit at 12 is dropped.
            if (!shape.RayCast(from, along, out JVector normal, out float lambda) || normal == JVector.Zero || lambda > maxDistance) continue;
            hits.Add(new ShapeHit(shape, origin + dir * lambda, normal, lambda));
        }
        // Sorts the whole list, including hits the caller already had in it.
        hits.Sort(NearestFirst);
    }

    /// <summary>First shape met by a sphere swept along the ray. Shapes the sphere already overlaps at the start are not hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggers, out ShapeHit hit)
    {
        hit = default;
        if (!TryDirection(direction, out Vector3 dir) || !(maxDistance > 0f) || !(radius > 0f)) return false;
        SetQuery(layerMask, triggers);
        acceptShapeSweep ??= proxy => Accepts(proxy);
        // A lambda of 0 means the sphere overlapped the shape before moving.
        rejectStartOverlap ??= result => result.Lambda > 0f;
        JVector from = origin, along = dir;
        if (!world.DynamicTree.SweepCastSphere(radius, from, along, maxDistance, acceptShapeSweep, rejectStartOverlap,
                out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float lambda))
            return false;
        Vector3 n = normal;
        // Turns the normal against the sweep: moving along (0, -1, 0) with a normal of (0, -1, 0)
        // gives (0, 1, 0).
        if (Vector3.Dot(n, dir) > 0f) n = -n;
        hit = new ShapeHit((SimShape)proxy!, pointB, n, lambda);
        return true;
    }

    /// <summary>Every shape touching the sphere, by creation order.</summary>
    public List<SimShape> OverlapSphere(Vector3 center, float radius, int layerMask, TriggerQuery triggers)
    {
        var found = new List<SimShape>();
        if (!(radius > 0f)) return found;
        queryCandidates.Clear();
        // The box only narrows the search. With radius 1, a tiny shape at (0.9, 0.9, 0.9) from the
        // centre lies in the box but about 1.56 away, so the exact test below drops it.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        world.DynamicTree.Query(queryCandidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector position = center;
        JQuaternion identity = JQuaternion.Identity;
        foreach (IDynamicTreeProxy proxy in queryCandidates)
        {
            if (proxy is not SimShape shape || !shape.Accepts(layerMask, triggers)) continue;
            // Accepts has already turned away detached shapes, so there is a body to read; its
            // pose is enough because the shape carries its own offset.
            ref var data = ref shape.RigidBody.Data;
            if (NarrowPhase.Overlap(sphere, (RigidBodyShape)shape, identity, data.Orientation, position, data.Position)) found.Add(shape);
        }
        found.Sort((a, b) => a.Id.CompareTo(b.Id));
        return found;
    }

    private void SetQuery(int layerMask, TriggerQuery triggers)
    {
        queryMask = layerMask;
        queryTriggers = triggers;
    }

    private bool Accepts(IDynamicTreeProxy proxy) => proxy is SimShape shape && shape.Accepts(queryMask, queryTriggers);

    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        // (0, 3, 4) has length 5 and becomes (0, 0.6, 0.8). Near-zero, NaN and infinite lengths
        // give zero, which the casts treat as no hit.
        unit = length > 1e-9f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }
}

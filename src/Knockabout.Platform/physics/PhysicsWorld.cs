using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics.Jitter;

namespace Knockabout.Platform.Physics;

/// <summary>
/// The engine's physics system. Each fixed step: bodies pick up transforms moved by hand, the world steps by the
/// engine's fixed step (so the global time scale and slow motion apply, and nothing steps at time scale 0),
/// transforms follow the bodies, then contact and trigger callbacks run on the main thread in a stable order.
/// There is one per engine: <see cref="Of"/> finds it or adds it (the first physics component does the same).
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    private readonly List<Rigidbody> rigidbodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Joint> pendingJoints = new();
    private readonly Engine engine;
    private readonly ContactDispatcher dispatcher = new();
    private readonly List<ShapeHit> shapeHits = new();
    private bool depthOrderDirty;

    private PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Before other systems, so tweens and animation see this step's poses.</summary>
    public int Order => -100;

    public FrameCost Cost => FrameCost.Physics;

    public CollisionMatrix Matrix => Simulation.Matrix;

    public Vector3 Gravity { get => Simulation.Gravity; set => Simulation.Gravity = value; }

    /// <summary>Steps with Jitter2's worker threads; off by default (no faster at our body counts unless the workers are kept awake).</summary>
    public bool MultiThreaded { get => Simulation.MultiThreaded; set => Simulation.MultiThreaded = value; }

    /// <summary>With <see cref="MultiThreaded"/>: workers spin between steps instead of sleeping (faster steps, busy cores).</summary>
    public bool KeepWorkersAwake { get => Simulation.KeepWorkersAwake; set => Simulation.KeepWorkersAwake = value; }

    /// <summary>
    /// Contact callbacks get the same <see cref="Collision"/> instances step after step instead of new ones (no
    /// garbage per contact): for listeners that read a collision in the callback and keep nothing of it.
    /// </summary>
    public bool ReuseCollisions { get => dispatcher.Reuse; set => dispatcher.Reuse = value; }

    public int SolverIterations { get => Simulation.SolverIterations; set => Simulation.SolverIterations = value; }

    public int Substeps { get => Simulation.Substeps; set => Simulation.Substeps = value; }

    /// <summary>Milliseconds spent in each phase of the last step (names in <see cref="StepPhaseNames"/>), for the bench and debug overlays.</summary>
    public ReadOnlySpan<double> LastStepTimings => Simulation.DebugTimings;

    public static IReadOnlyList<string> StepPhaseNames => SimScene.DebugTimingNames;

    internal SimScene Simulation { get; } = new();

    /// <summary>The engine's physics world, added on first use.</summary>
    public static PhysicsWorld Of(Engine engine) => engine.GetSystem<PhysicsWorld>() ?? engine.AddSystem(new PhysicsWorld(engine));

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a.Shape == null || b.Shape == null) throw new InvalidOperationException("Both colliders must be awake to ignore each other.");
        Simulation.IgnoreCollision(a.Shape, b.Shape, ignore);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => a.Shape != null && b.Shape != null && Simulation.IsIgnoring(a.Shape, b.Shape);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Hit)
    {
        bool found = Simulation.Raycast(origin, direction, Limit(maxDistance), layerMask, triggers, out ShapeHit shapeHit);
        hit = found ? ToHit(shapeHit) : default;
        return found;
    }

    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Hit)
    {
        var hits = new List<RaycastHit>();
        foreach (ShapeHit h in Simulation.RaycastAll(origin, direction, Limit(maxDistance), layerMask, triggers)) hits.Add(ToHit(h));
        return hits;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="hits"/> (cleared first): nothing allocated once it has grown.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Hit)
    {
        hits.Clear();
        shapeHits.Clear();
        Simulation.RaycastAll(origin, direction, Limit(maxDistance), layerMask, triggers, shapeHits);
        foreach (ShapeHit h in shapeHits) hits.Add(ToHit(h));
        shapeHits.Clear();
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Hit)
    {
        bool found = Simulation.SphereCast(origin, radius, direction, Limit(maxDistance), layerMask, triggers, out ShapeHit shapeHit);
        hit = found ? ToHit(shapeHit) : default;
        return found;
    }

    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Hit)
    {
        var found = new List<Collider>();
        foreach (SimShape shape in Simulation.OverlapSphere(center, radius, layerMask, triggers)) found.Add((Collider)shape.Owner!);
        return found;
    }

    public void FixedStep(float deltaTime)
    {
        CreatePendingJoints();
        PickUpMovedTransforms();
        Simulation.Step(deltaTime);
        FollowBodies(alpha: 1f);
        var before = engine.Profiler.Enter(FrameCost.Contacts);
        try { dispatcher.Deliver(Simulation); }
        finally { engine.Profiler.Leave(before); }
    }

    /// <summary>Interpolated bodies show their pose between the last two steps.</summary>
    public void Frame()
    {
        if (AnyInterpolated()) FollowBodies(engine.Time.FixedStepAlpha);
    }

    public void Dispose() => Simulation.Dispose();

    internal void Register(Rigidbody rb)
    {
        rigidbodies.Add(rb);
        depthOrderDirty = true;
    }

    internal void Unregister(Rigidbody rb) => rigidbodies.Remove(rb);

    internal void Register(Collider collider) => colliders.Add(collider);

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    internal void Register(Joint joint)
    {
        if (!pendingJoints.Contains(joint)) pendingJoints.Add(joint);
    }

    internal void Unregister(Joint joint) => pendingJoints.Remove(joint);

    internal static void Teleported(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        rb.Transform.SetPositionAndRotation(position, rotation);
        rb.SyncedVersion = rb.Transform.Version;
    }

    private void CreatePendingJoints()
    {
        for (int i = pendingJoints.Count - 1; i >= 0; i--)
            if (pendingJoints[i].TryCreate(Simulation)) pendingJoints.RemoveAt(i);
    }

    private void PickUpMovedTransforms()
    {
        foreach (Collider collider in colliders) collider.Sync();
        foreach (Rigidbody rb in rigidbodies)
        {
            if (rb.Body == null || !rb.Body.InSimulation || rb.SyncedVersion == rb.Transform.Version) continue;
            rb.Body.Position = rb.Transform.Position;
            rb.Body.Rotation = rb.Transform.Rotation;
            rb.Body.WakeUp();
            rb.SyncedVersion = rb.Transform.Version;
        }
    }

    /// <summary>
    /// Writes every moving body's pose to its transform, parents before children so a child written in world
    /// space is not moved again by its parent; interpolated ones at <paramref name="alpha"/> between their last
    /// two steps. A sleeping body is written only when a parent moved its transform.
    /// </summary>
    private void FollowBodies(float alpha)
    {
        if (depthOrderDirty)
        {
            rigidbodies.Sort((a, b) => a.Depth.CompareTo(b.Depth));
            depthOrderDirty = false;
        }
        foreach (Rigidbody rb in rigidbodies)
        {
            SimBody? body = rb.Body;
            if (body == null || !body.InSimulation || body.Kind == BodyKind.Static) continue;
            if (body.IsSleeping && rb.SyncedVersion == rb.Transform.Version) continue;
            bool smooth = rb.Interpolate && alpha < 1f;
            Vector3 position = smooth ? Vector3.Lerp(body.PreviousPosition, body.Position, alpha) : body.Position;
            Quaternion rotation = smooth ? Quaternion.Slerp(body.PreviousRotation, body.Rotation, alpha) : body.Rotation;
            rb.Transform.SetPositionAndRotation(position, rotation);
            rb.SyncedVersion = rb.Transform.Version;
        }
    }

    private bool AnyInterpolated()
    {
        foreach (Rigidbody rb in rigidbodies)
            if (rb.Interpolate) return true;
        return false;
    }

    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : 1e6f;

    private static RaycastHit ToHit(ShapeHit h) => new((Collider)h.Shape.Owner!, h.Point, h.Normal, h.Distance);
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>
/// The simulation behind <see cref="PhysicsWorld"/>: a Jitter2 world plus what Jitter2 leaves to us (layers,
/// ignore lists, triggers, per-collider materials, contact enter/stay/exit, force modes, kinematic targets).
/// Speaks System.Numerics; knows nothing about scene objects.
/// </summary>
internal sealed partial class SimScene : IDisposable
{
    private readonly World world = new();
    private readonly List<SimBody> bodies = new();
    private readonly List<SimJoint> joints = new();
    private readonly Dictionary<ulong, SimShape> shapesByJitterId = new();
    private readonly List<SimShape> triggers = new();
    private readonly CollisionFilter filter;
    private readonly ContactTracker contacts = new();
    private readonly TriggerTracker triggerTracker = new();
    private int nextId = 1;

    public SimScene()
    {
        filter = new CollisionFilter(Matrix);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = new MaterialFilter(world);
        world.Gravity = new Vector3(0f, -9.81f, 0f);
        // Jitter2's regular solver takes contacts in the order of its broad phase's pair set, whose hash is
        // seeded afresh in every process: the same battle, stepped single-threaded, plays out differently in
        // each run of the game. The deterministic solver sorts contacts and constraints first.
        world.SolveMode = SolveMode.Deterministic;
        Matrix.Changed += ClearAllContacts;
    }

    public CollisionMatrix Matrix { get; } = new();

    public Vector3 Gravity { get => world.Gravity; set => world.Gravity = value; }

    /// <summary>
    /// Off by default: thirty ragdolls step in about a millisecond on one thread, and waking Jitter2's workers
    /// for every step costs about what they save (the physics bench shows both).
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Keeps the worker threads spinning between steps: no wake-up delay, but a busy core or more.</summary>
    public bool KeepWorkersAwake
    {
        get => world.ThreadModel == World.ThreadModelType.Persistent;
        set => world.ThreadModel = value ? World.ThreadModelType.Persistent : World.ThreadModelType.Regular;
    }

    public int SolverIterations
    {
        get => world.SolverIterations.solver;
        set => world.SolverIterations = (Math.Max(1, value), world.SolverIterations.relaxation);
    }

    public int Substeps { get => world.SubstepCount; set => world.SubstepCount = Math.Max(1, value); }

    /// <summary>Length of the last step; drag is converted to per-step damping with it.</summary>
    public float LastStep { get; private set; } = 0.02f;

    /// <summary>Contact changes of the last step, in a stable order: exits, then enters, then stays, each by shape ids.</summary>
    public IReadOnlyList<ContactEvent> ContactEvents => contacts.Events;

    public IReadOnlyList<Vector3> ContactPoints => contacts.Points;

    /// <summary>Trigger changes of the last step, exits first, each by shape ids.</summary>
    public IReadOnlyList<TriggerEvent> TriggerEvents => triggerTracker.Events;

    /// <summary>Per-phase times of the last step in milliseconds, indexed like Jitter2's timing phases.</summary>
    public ReadOnlySpan<double> DebugTimings => world.DebugTimings;

    public static IReadOnlyList<string> DebugTimingNames { get; } = Enum.GetNames<World.Timings>()[..(int)World.Timings.Last];

    public SimBody CreateBody(BodyKind kind, Vector3 position, Quaternion rotation)
    {
        RigidBody rb = world.CreateRigidBody();
        rb.Position = position;
        rb.Orientation = Quaternion.Normalize(rotation);
        var body = new SimBody(this, rb, nextId++, kind);
        body.ApplyDamping(LastStep);
        body.UpdateMass();
        bodies.Add(body);
        return body;
    }

    public void DestroyBody(SimBody body)
    {
        if (!bodies.Remove(body)) return;
        for (int i = joints.Count - 1; i >= 0; i--)
            if (joints[i].Involves(body)) DestroyJoint(joints[i]);
        foreach (SimShape shape in body.Shapes) Forget(shape);
        filter.ForgetBody(body.Id);
        world.Remove(body.Body);
    }

    /// <summary>Adds a collider shape at an offset from its body's origin, in the body's frame.</summary>
    public SimShape AddShape(SimBody body, ColliderGeometry geometry, Vector3 offset, Quaternion rotation, bool enabled = true)
    {
        var shape = new SimShape(nextId++, body, geometry, offset, rotation) { Enabled = enabled };
        body.AddShape(shape);
        if (enabled && body.InSimulation) Attach(shape);
        return shape;
    }

    public void RemoveShape(SimShape shape)
    {
        Detach(shape);
        shape.Body.RemoveShape(shape);
        Forget(shape);
    }

    public void SetShapeEnabled(SimShape shape, bool enabled)
    {
        shape.Enabled = enabled;
        if (enabled && shape.Body.InSimulation) Attach(shape);
        else Detach(shape);
    }

    public void SetTrigger(SimShape shape, bool trigger)
    {
        if (shape.IsTrigger == trigger) return;
        shape.IsTrigger = trigger;
        if (trigger) triggers.Add(shape);
        else triggers.Remove(shape);
        shape.Body.UpdateMass();
        shape.Body.Body.ClearContactCache();
    }

    public static void SetMaterial(SimShape shape, PhysicsMaterial material)
    {
        shape.Material = material;
        MaterialFilter.SetBodyDefaults(shape.Body);
    }

    public static void SetLayer(SimShape shape, int layer)
    {
        CollisionMatrix.Check(layer);
        if (shape.Layer == layer) return;
        shape.Layer = layer;
        shape.Body.Body.ClearContactCache();
    }

    public void IgnoreCollision(SimShape a, SimShape b, bool ignore)
    {
        filter.IgnoreShapes(a.Id, b.Id, ignore);
        if (ignore) a.Body.Body.ClearContactCache();
    }

    public void IgnoreCollision(SimBody a, SimBody b, bool ignore)
    {
        filter.IgnoreBodies(a.Id, b.Id, ignore);
        if (ignore) a.Body.ClearContactCache();
    }

    public bool IsIgnoring(SimShape a, SimShape b) => filter.IsIgnored(a, b);

    /// <summary>One step: forces and move commands, Jitter2's step, then contacts and triggers for this step.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        if (dt != LastStep) ChangeStepLength(dt);
        foreach (SimBody body in bodies) body.BeforeStep(dt);
        foreach (SimJoint joint in joints) joint.BeforeStep(dt);
        world.Step(dt, MultiThreaded);
        foreach (SimBody body in bodies) body.AfterStep();
        contacts.Update(world, shapesByJitterId);
        triggerTracker.Update(world, triggers, filter);
    }

    /// <summary>Joins <paramref name="body"/> to <paramref name="connected"/> (or to the world when null).</summary>
    public SimJoint CreateJoint(SimBody body, SimBody? connected, JointLayout layout)
    {
        var joint = new SimJoint(world, body, connected, layout);
        joints.Add(joint);
        joint.RefreshEnabled();
        if (!layout.CollideConnected && connected != null) IgnoreCollision(body, connected, true);
        return joint;
    }

    public void DestroyJoint(SimJoint joint)
    {
        if (!joints.Remove(joint)) return;
        joint.Remove();
        if (!joint.Layout.CollideConnected && joint.Connected != null) filter.IgnoreBodies(joint.Body.Id, joint.Connected.Id, false);
    }

    public void Dispose() => world.Dispose();

    internal void OnBodySimulationChanged(SimBody body)
    {
        bool inside = body.InSimulation;
        body.Body.MotionType = inside ? SimBody.ToMotion(body.Kind) : MotionType.Static;
        foreach (SimShape shape in body.Shapes)
        {
            if (inside && shape.Enabled) Attach(shape);
            else Detach(shape);
        }
        foreach (SimJoint joint in joints)
            if (joint.Involves(body)) joint.RefreshEnabled();
        if (inside) body.WakeUp();
    }

    private void Attach(SimShape shape)
    {
        if (shape.Attached) return;
        shape.Body.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        shapesByJitterId[shape.ShapeId] = shape;
        shape.Attached = true;
        MaterialFilter.SetBodyDefaults(shape.Body);
        if (shape.IsTrigger && !triggers.Contains(shape)) triggers.Add(shape);
        shape.Body.UpdateMass();
    }

    private void Detach(SimShape shape)
    {
        if (!shape.Attached) return;
        shape.Body.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        shapesByJitterId.Remove(shape.ShapeId);
        shape.Attached = false;
        shape.Body.UpdateMass();
    }

    private void Forget(SimShape shape)
    {
        shapesByJitterId.Remove(shape.ShapeId);
        triggers.Remove(shape);
        filter.ForgetShape(shape.Id);
        shape.Attached = false;
    }

    private void ChangeStepLength(float dt)
    {
        LastStep = dt;
        foreach (SimBody body in bodies) body.ApplyDamping(dt);
    }

    private void ClearAllContacts()
    {
        foreach (SimBody body in bodies) body.Body.ClearContactCache();
    }
}

using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics.Jitter;

namespace Knockabout.Platform.Physics;

/// <summary>
/// Puts its object under the physics simulation: colliders at or below it (up to the next rigid body) move with
/// it, its transform follows the body after every step, and moving the transform by hand teleports the body.
/// Settings made before the body exists are kept and applied when it is created.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool continuous;
    private AxisLocks locks;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private PhysicsWorld? world;
    private bool velocitiesApplied;

    public BodyKind Kind
    {
        get => kind;
        set { kind = value; if (Body != null) Body.Kind = value; }
    }

    /// <summary>Shorthand for switching between kinematic and dynamic.</summary>
    public bool IsKinematic
    {
        get => kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    public float Mass
    {
        get => mass;
        set { mass = value; if (Body != null) Body.Mass = value; }
    }

    public float Drag
    {
        get => drag;
        set { drag = value; if (Body != null) Body.Drag = value; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = value; if (Body != null) Body.AngularDrag = value; }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body != null) Body.UseGravity = value; }
    }

    /// <summary>Continuous collision detection: for fast balls and fists that would otherwise pass through thin things.</summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set { continuous = value; if (Body != null) Body.ContinuousCollision = value; }
    }

    public AxisLocks Locks
    {
        get => locks;
        set { locks = value; if (Body != null) Body.Locks = value; }
    }

    /// <summary>Smooths the transform between physics steps (the body itself is not affected).</summary>
    public bool Interpolate { get; set; }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? velocity;
        set { velocity = value; if (Body != null) Body.Velocity = value; }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? angularVelocity;
        set { angularVelocity = value; if (Body != null) Body.AngularVelocity = value; }
    }

    /// <summary>The body's position (the transform may show an interpolated one). Setting it teleports.</summary>
    public Vector3 Position
    {
        get => Body?.Position ?? Transform.Position;
        set { if (Body != null) Body.Position = value; if (world != null) PhysicsWorld.Teleported(this, value, Rotation); }
    }

    public Quaternion Rotation
    {
        get => Body?.Rotation ?? Transform.Rotation;
        set { if (Body != null) Body.Rotation = value; if (world != null) PhysicsWorld.Teleported(this, Position, value); }
    }

    public bool IsSleeping => Body?.IsSleeping ?? false;

    internal SimBody? Body { get; private set; }

    internal int SyncedVersion { get; set; } = -1;

    internal int Depth { get; private set; }

    public void Sleep() => Body?.Sleep();

    public void WakeUp() => Body?.WakeUp();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Body?.AddForce(force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Body?.AddTorque(torque, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        Body?.AddForceAtPosition(force, position, mode);

    /// <summary>For a kinematic body: reach this position by the end of the next step, moving (and carrying) what it meets.</summary>
    public void MovePosition(Vector3 position) => Body?.MovePosition(position);

    /// <summary>For a kinematic body: reach this rotation by the end of the next step.</summary>
    public void MoveRotation(Quaternion rotation) => Body?.MoveRotation(rotation);

    protected override void Awake()
    {
        world = PhysicsWorld.Of(Engine);
        Body = world.Simulation.CreateBody(kind, Transform.Position, Transform.Rotation);
        Body.InSimulation = false;
        ApplySettings(Body);
        Depth = DepthOf(Transform);
        world.Register(this);
        foreach (Collider collider in GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.Shape != null && collider.NearestRigidbody() == this) collider.Bind();
    }

    protected override void OnEnable()
    {
        if (Body == null) return;
        Body.Position = Transform.Position;
        Body.Rotation = Transform.Rotation;
        SyncedVersion = Transform.Version;
        Body.InSimulation = true;
        if (velocitiesApplied) return;
        velocitiesApplied = true;
        Body.Velocity = velocity;
        Body.AngularVelocity = angularVelocity;
    }

    protected override void OnDisable()
    {
        if (Body != null) Body.InSimulation = false;
    }

    protected override void OnDestroy()
    {
        if (world == null || Body == null) return;
        world.Unregister(this);
        world.Simulation.DestroyBody(Body);
        Body = null;
        foreach (Collider collider in GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.AttachedRigidbody == this) collider.Bind();
    }

    private void ApplySettings(SimBody body)
    {
        body.Mass = mass;
        body.Drag = drag;
        body.AngularDrag = angularDrag;
        body.UseGravity = useGravity;
        body.ContinuousCollision = continuous;
        body.Locks = locks;
    }

    private static int DepthOf(Transform transform)
    {
        int depth = 0;
        for (Transform? t = transform.Parent; t != null; t = t.Parent) depth++;
        return depth;
    }
}

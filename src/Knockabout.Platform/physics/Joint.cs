using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics.Jitter;

namespace Knockabout.Platform.Physics;

/// <summary>
/// Joins this object's rigid body to <see cref="ConnectedBody"/> (or to the world when null) at
/// <see cref="Anchor"/>, as the two stand at the first physics step after the joint is enabled. Joined bodies do
/// not collide with each other unless <see cref="EnableCollision"/> is set. A <see cref="Drive"/> turns the body
/// towards <see cref="TargetRotation"/> (ragdoll blending drives it).
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private bool enableCollision;
    private JointDrive drive;
    private Quaternion? targetRotation;
    private PhysicsWorld? world;

    public Rigidbody? ConnectedBody { get => connectedBody; set { connectedBody = value; Rebuild(); } }

    /// <summary>The pivot in this object's frame.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; Rebuild(); } }

    /// <summary>The main axis in this object's frame: the twist axis of a ball-socket, the turning axis of a hinge.</summary>
    public Vector3 Axis { get => axis; set { axis = value; Rebuild(); } }

    public bool EnableCollision { get => enableCollision; set { enableCollision = value; Rebuild(); } }

    public JointDrive Drive
    {
        get => drive;
        set { drive = value; if (Sim != null) Sim.Drive = value; }
    }

    /// <summary>
    /// The rotation of this body relative to the connected body (or the world) that the drive turns towards:
    /// this rotation = connected rotation × target. Starts as the relative rotation at joining.
    /// </summary>
    public Quaternion TargetRotation
    {
        get => Sim?.TargetRotation ?? targetRotation ?? Quaternion.Identity;
        set { targetRotation = value; if (Sim != null) Sim.TargetRotation = value; }
    }

    /// <summary>The rotation of this body relative to the connected body now.</summary>
    public Quaternion RelativeRotation => Sim?.Relative() ?? Quaternion.Identity;

    /// <summary>Twist (ball-socket) or hinge angle in degrees, 0 at joining.</summary>
    public float Angle => Sim?.Angle ?? 0f;

    /// <summary>Whether the joint is in the simulation yet (it is made at the first step after enabling).</summary>
    public bool IsJoined => Sim != null;

    internal SimJoint? Sim { get; private set; }

    internal abstract JointKind Kind { get; }

    internal virtual float SwingLimitDegrees => 180f;

    internal abstract (float Min, float Max) AngleRange { get; }

    protected override void Awake() => world = PhysicsWorld.Of(Engine);

    protected override void OnEnable()
    {
        if (Sim == null) world?.Register(this);
        else Sim.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (Sim != null) Sim.Enabled = false;
        else world?.Unregister(this);
    }

    protected override void OnDestroy() => Release();

    /// <summary>Remakes the joint after a change of its set-up, at the bodies' current pose.</summary>
    protected void Rebuild()
    {
        if (Sim == null) return;
        Release();
        if (IsActiveAndEnabled) world?.Register(this);
    }

    internal bool TryCreate(SimScene simulation)
    {
        Rigidbody? own = GetComponent<Rigidbody>();
        if (own == null)
        {
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' needs a Rigidbody on the same object.", this);
            return true;
        }
        if (own.Body == null || (connectedBody != null && connectedBody.Body == null)) return false;
        var layout = new JointLayout(Kind, Transform.TransformPoint(anchor), Transform.TransformDirection(axis),
            SwingLimitDegrees, AngleRange.Min, AngleRange.Max, enableCollision);
        Sim = simulation.CreateJoint(own.Body, connectedBody?.Body, layout);
        if (targetRotation is { } target) Sim.TargetRotation = target;
        Sim.Drive = drive;
        return true;
    }

    private void Release()
    {
        world?.Unregister(this);
        if (Sim != null) world?.Simulation.DestroyJoint(Sim);
        Sim = null;
    }
}

/*
 * Wraps a Jitter2 rigid body and turns settings, forces and kinematic targets into the values
 * Jitter2 steps with. Force and Acceleration calls pile up until the next step, while the other
 * modes change the velocity at once. BeforeStep has to run ahead of the world step, to save the
 * old pose and apply what is pending, and AfterStep behind it, to put kinematic bodies on their
 * targets. Inertia depends on the attached shapes and damping on the step length, so UpdateMass
 * and ApplyDamping must run again when those change.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>One rigid body inside the simulation, in System.Numerics terms; the Rigidbody component drives it.</summary>
internal sealed class SimBody
{
    private readonly SimScene scene;
    private readonly List<SimShape> shapes = new();
    private BodyKind kind;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private AxisLocks locks;
    private bool inSimulation = true;
    /// <summary>
    /// Summed accelerations, already divided by mass or inertia; BeforeStep multiplies them by the
    /// step length and clears them.
    /// </summary>
    private Vector3 pendingLinear;
    private Vector3 pendingAngular;
    /// <summary>
    /// Null when no move is waiting; DriveKinematic then sets that velocity to zero.
    /// </summary>
    private Vector3? targetPosition;
    private Quaternion? targetRotation;

    internal SimBody(SimScene scene, RigidBody body, int id, BodyKind kind)
    {
        this.scene = scene;
        Body = body;
        Id = id;
        // Set through the property while inSimulation is already true, so Jitter2's motion type is
        // set as well.
        Kind = kind;
        PreviousPosition = body.Position;
        PreviousRotation = body.Orientation;
    }

    public int Id { get; }

    public RigidBody Body { get; }

    public IReadOnlyList<SimShape> Shapes => shapes;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            // Outside the simulation only the field changes and the motion type is left alone.
            if (inSimulation) Body.MotionType = ToMotion(value);
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            // Negated so that NaN is refused too, since NaN > 0 is false.
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            mass = value;
            UpdateMass();
        }
    }

    /// <summary>Linear drag per second, as component engines define it: v ← v / (1 + drag·dt) each step.</summary>
    public float Drag
    {
        get => drag;
        // Negative drag counts as 0. Damping needs a step length, so the last one is used.
        set { drag = Math.Max(0f, value); ApplyDamping(scene.LastStep); }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0f, value); ApplyDamping(scene.LastStep); }
    }

    public bool UseGravity { get => Body.AffectedByGravity; set => Body.AffectedByGravity = value; }

    public bool ContinuousCollision { get => Body.EnableCcd; set => Body.EnableCcd = value; }

    public AxisLocks Locks
    {
        get => locks;
        set { locks = value; Body.AllowedMotion = ToMotionAxes(value); }
    }

    /// <summary>Setting it teleports: the interpolated pose jumps too instead of sliding there.</summary>
    public Vector3 Position
    {
        get => Body.Position;
        set { Body.Position = value; PreviousPosition = value; }
    }

    public Quaternion Rotation
    {
        get => Body.Orientation;
        set { Body.Orientation = Quaternion.Normalize(value); PreviousRotation = Body.Orientation; }
    }

    public Vector3 Velocity
    {
        get => Body.Velocity;
        // Silently ignored unless the body is dynamic and in the simulation; kinematic bodies get
        // their velocity from DriveKinematic.
        set { if (IsMovable) Body.Velocity = value; }
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity;
        set { if (IsMovable) Body.AngularVelocity = value; }
    }

    /// <summary>
    /// Only dynamic bodies count as sleeping, even if Jitter2 has another kind inactive.
    /// </summary>
    public bool IsSleeping => kind == BodyKind.Dynamic && !Body.IsActive;

    /// <summary>False while the owner is inactive: the body keeps its state but nothing touches it.</summary>
    public bool InSimulation
    {
        get => inSimulation;
        set
        {
            if (inSimulation == value) return;
            inSimulation = value;
            // The field already holds the new value when the scene is told.
            scene.OnBodySimulationChanged(this);
        }
    }

    /// <summary>Pose before the last step, for interpolation.</summary>
    public Vector3 PreviousPosition { get; internal set; }

    public Quaternion PreviousRotation { get; internal set; }

    /// <summary>Velocity before the last step: contacts report how hard things met, not what was left after.</summary>
    public Vector3 VelocityBeforeStep { get; internal set; }

    public void Sleep() => Body.SetActivationState(false);

    public void WakeUp() => Body.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode)
    {
        // Forces on a body that cannot move are dropped, not kept for later.
        if (!IsMovable) return;
        // On mass 2, a Force of 10 queues 5, which a step of 0.02 s turns into a velocity change
        // of 0.1; an Impulse of 10 adds 5 at once.
        switch (mode)
        {
            case ForceMode.Force: pendingLinear += force / mass; break;
            case ForceMode.Acceleration: pendingLinear += force; break;
            case ForceMode.Impulse: Body.Velocity = Body.Velocity + force / mass; break;
            default: Body.Velocity = Body.Velocity + force; break;
        }
        Body.SetActivationState(true);
    }

    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (!IsMovable) return;
        switch (mode)
        {
            // The inverse inertia is the world-space one at the time of this call, not of the
            // step.
            case ForceMode.Force: pendingAngular += InverseInertia(torque); break;
            case ForceMode.Acceleration: pendingAngular += torque; break;
            case ForceMode.Impulse: Body.AngularVelocity = Body.AngularVelocity + InverseInertia(torque); break;
            default: Body.AngularVelocity = Body.AngularVelocity + torque; break;
        }
        Body.SetActivationState(true);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode)
    {
        AddForce(force, mode);
        // The lever arm starts at the body's position, so a force through that point gives no
        // torque. Arm (1, 0, 0) with force (0, 10, 0) gives torque (0, 0, 10).
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>Moves a kinematic body to this position during the next step, pushing and carrying what it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        // Other kinds teleport at once instead of moving during the step.
        if (kind != BodyKind.Kinematic) { Position = position; return; }
        targetPosition = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (kind != BodyKind.Kinematic) { Rotation = rotation; return; }
        targetRotation = Quaternion.Normalize(rotation);
    }

    internal bool IsMovable => kind == BodyKind.Dynamic && inSimulation;

    /// <summary>
    /// Only the list changes here; UpdateMass has to run separately for the inertia to follow.
    /// </summary>
    internal void AddShape(SimShape shape) => shapes.Add(shape);

    internal void RemoveShape(SimShape shape) => shapes.Remove(shape);

    /// <summary>Turns pending forces and move commands into velocities for a step of <paramref name="dt"/> seconds.</summary>
    internal void BeforeStep(float dt)
    {
        if (kind == BodyKind.Static) return;
        bool pending = pendingLinear != Vector3.Zero || pendingAngular != Vector3.Zero;
        // A sleeping body with nothing pending is skipped and keeps the pose and velocity saved
        // earlier.
        if (kind == BodyKind.Dynamic && !pending && !Body.IsActive) return;
        // Saved before the code below changes any velocity, so VelocityBeforeStep leaves out this
        // step's queued forces.
        PreviousPosition = Body.Position;
        PreviousRotation = Body.Orientation;
        VelocityBeforeStep = Body.Velocity;
        if (kind == BodyKind.Kinematic) DriveKinematic(dt);
        if (!pending) return;
        if (IsMovable)
        {
            Body.Velocity = Body.Velocity + pendingLinear * dt;
            Body.AngularVelocity = Body.AngularVelocity + pendingAngular * dt;
        }
        // Cleared even when the body stopped being movable after the call, so old forces do not
        // act later.
        pendingLinear = Vector3.Zero;
        pendingAngular = Vector3.Zero;
    }

    /// <summary>A kinematic body lands exactly on its target, so rounding never makes it drift.</summary>
    internal void AfterStep()
    {
        if (kind != BodyKind.Kinematic) return;
        // Written to the Jitter2 body directly, because the Position setter would also overwrite
        // PreviousPosition and spoil interpolation.
        if (targetPosition is { } p) Body.Position = p;
        if (targetRotation is { } r) Body.Orientation = r;
        // A target lasts for one step; without a new one the body stands still in the next.
        targetPosition = null;
        targetRotation = null;
    }

    internal void ApplyDamping(float dt)
    {
        // Dividing by 1 + drag·dt keeps part of the velocity, and this is the share lost: drag 1
        // with dt 0.25 gives 1 - 0.8 = 0.2.
        float linear = 1f - 1f / (1f + drag * dt);
        float angular = 1f - 1f / (1f + angularDrag * dt);
        Body.Damping = (linear, angular);
    }

    internal void UpdateMass()
    {
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        foreach (SimShape shape in shapes)
        {
            // Detached shapes and triggers add neither mass nor inertia.
            if (!shape.Attached || shape.IsTrigger) continue;
            shape.CalculateMassInertia(out JSymmetricMatrix part, out _, out float m);
            inertia = JSymmetricMatrix.Add(inertia, part);
            shapeMass += m;
        }
        // Scales the shapes' summed inertia to the body's mass: shapes adding up to 4 on a body of
        // mass 2 have it halved. With no solid shape, identity times mass avoids a zero inertia.
        inertia = shapeMass > 0f ? JSymmetricMatrix.Multiply(inertia, mass / shapeMass) : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass);
        Body.SetMassInertia(inertia, mass);
    }

    private void DriveKinematic(float dt)
    {
        // The velocity that covers the distance in one step: 0.1 units in 0.02 s gives 5 per
        // second.
        Vector3 velocity = targetPosition is { } p ? (p - Body.Position) / dt : Vector3.Zero;
        Vector3 spin = targetRotation is { } r ? AngularVelocityTowards(Body.Orientation, r, dt) : Vector3.Zero;
        if (!inSimulation) return;
        Body.Velocity = velocity;
        Body.AngularVelocity = spin;
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        // The rotation that, applied after from in world space, gives to.
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // A quaternion and its negative are the same rotation; W at or above 0 picks the shorter
        // way, so 270° becomes 90° the other way.
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        // Nearly equal rotations have no usable axis, and dividing by sin would blow up.
        if (sin < 1e-7f) return Vector3.Zero;
        // The axis length is the sine of half the angle and W its cosine, hence the doubling: both
        // 0.7071 give π/2, or π radians per second at dt 0.5.
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }

    private Vector3 InverseInertia(Vector3 torque)
    {
        JVector t = torque;
        return JVector.Transform(t, Body.Data.InverseInertiaWorld);
    }

    internal static MotionType ToMotion(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => MotionType.Kinematic,
        BodyKind.Static => MotionType.Static,
        _ => MotionType.Dynamic,
    };

    private static MotionAxes ToMotionAxes(AxisLocks locks)
    {
        // Starts with all axes free and removes each locked one, so PositionY with RotationX
        // leaves four.
        MotionAxes axes = MotionAxes.All;
        if ((locks & AxisLocks.PositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((locks & AxisLocks.PositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((locks & AxisLocks.PositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((locks & AxisLocks.RotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((locks & AxisLocks.RotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((locks & AxisLocks.RotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}

/*
 * Builds a joint out of Jitter2 constraints: a ball socket holds the anchor, and the layout's kind
 * decides how rotation is limited. Every constraint, the servo included, goes into one list, so
 * they are switched and removed together. SimScene calls RefreshEnabled after construction and
 * when either body enters or leaves the simulation, then BeforeStep ahead of each world step. A
 * drive takes full effect only there, because the servo's softness depends on the step length.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>A joint between a body and its connected body (or the world), made of Jitter2 constraints, with an optional servo.</summary>
internal sealed class SimJoint
{
    private readonly World world;
    private readonly List<Constraint> constraints = new();
    private readonly BallSocket socket;
    private AngularServo? servo;
    private Constraint? angleReadout;
    private JointDrive drive;
    private Quaternion target = Quaternion.Identity;
    private bool enabled = true;
    /// <summary>
    /// Step length the servo was last tuned for; 0 matches no real step, so it forces a retune.
    /// </summary>
    private float servoStep;

    public SimJoint(World world, SimBody body, SimBody? connected, JointLayout layout)
    {
        this.world = world;
        Body = body;
        Connected = connected;
        Layout = layout;
        socket = Add<BallSocket>();
        socket.Initialize(layout.Anchor);
        Vector3 axis = Vector3.Normalize(layout.Axis);
        switch (layout.Kind)
        {
            case JointKind.BallSocket: AddSwingAndTwist(axis, layout); break;
            case JointKind.Hinge: AddHinge(axis, layout); break;
            default: Add<FixedAngle>().Initialize(); break;
        }
        // Starts at the pose the joint was built in, so a drive set without a target holds that
        // pose.
        target = Relative();
    }

    public SimBody Body { get; }

    public SimBody? Connected { get; }

    public JointLayout Layout { get; }

    public bool Enabled
    {
        get => enabled;
        set { enabled = value; RefreshEnabled(); }
    }

    /// <summary>Rotation of the body relative to the connected body that the drive turns towards (body = connected × target).</summary>
    public Quaternion TargetRotation
    {
        get => target;
        set
        {
            target = Quaternion.Normalize(value);
            if (servo != null) servo.TargetRelativeOrientation = target;
        }
    }

    public JointDrive Drive
    {
        get => drive;
        set { drive = value; servoStep = 0f; RefreshServo(); }
    }

    /// <summary>Current twist (ball-socket) or hinge angle in degrees; 0 for a fixed joint.</summary>
    public float Angle => angleReadout switch
    {
        HingeAngle hinge => hinge.Angle.Degree,
        TwistAngle twist => twist.Angle.Degree,
        _ => 0f,
    };

    /// <summary>Current swing of a ball-socket in degrees (tilt of the axis away from where it started).</summary>
    public float SwingAngle
    {
        get
        {
            foreach (Constraint c in constraints)
                if (c is ConeLimit cone) return cone.Angle.Degree;
            return 0f;
        }
    }

    /// <summary>The rotation of the body relative to the connected body now.</summary>
    public Quaternion Relative()
    {
        // The world counts as unrotated, so without a connected body this is the body's own
        // rotation.
        Quaternion parent = Connected?.Rotation ?? Quaternion.Identity;
        return Quaternion.Normalize(Quaternion.Conjugate(parent) * Body.Rotation);
    }

    public bool Involves(SimBody body) => Body == body || Connected == body;

    public void RefreshEnabled()
    {
        bool on = enabled && Body.InSimulation && (Connected?.InSimulation ?? true);
        foreach (Constraint c in constraints) c.IsEnabled = on;
    }

    public void BeforeStep(float dt)
    {
        if (servo == null || dt == servoStep) return;
        servoStep = dt;
        // Spring and damping become Jitter2's softness and bias for this step length. With spring
        // 100, damping 10 and dt 0.02 the denominator is 12, so softness is about 0.083 and bias
        // about 0.167.
        float denominator = drive.Damping + dt * drive.Spring;
        servo.Softness = 1f / denominator;
        servo.Bias = dt * drive.Spring / denominator;
    }

    public void Remove()
    {
        foreach (Constraint c in constraints) world.Remove(c);
        constraints.Clear();
        servo = null;
    }

    private void AddSwingAndTwist(Vector3 axis, JointLayout layout)
    {
        // A limit of 180 or more needs no cone; below that, 0 becomes 0.5 and 179.8 becomes 179.5.
        if (layout.SwingLimit < 180f)
            Add<ConeLimit>().Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(layout.SwingLimit, 0.5f, 179.5f)));
        var twist = Add<TwistAngle>();
        twist.Initialize(axis, axis, Range(layout));
        angleReadout = twist;
    }

    private void AddHinge(Vector3 axis, JointLayout layout)
    {
        var hinge = Add<HingeAngle>();
        hinge.Initialize(axis, Range(layout));
        angleReadout = hinge;
    }

    /// <summary>
    /// Both ends must be open for a free turn: -180 to 180 is unlimited, -180 to 90 keeps its
    /// limits.
    /// </summary>
    private static AngularLimit Range(JointLayout layout) =>
        layout.MinAngle <= -180f && layout.MaxAngle >= 180f ? AngularLimit.Full : AngularLimit.FromDegree(layout.MinAngle, layout.MaxAngle);

    private void RefreshServo()
    {
        if (!drive.IsActive)
        {
            // It leaves the list as well, or RefreshEnabled and Remove would touch a constraint
            // the world no longer has.
            if (servo != null) { world.Remove(servo); constraints.Remove(servo); servo = null; }
            return;
        }
        servo ??= CreateServo();
        servo.MaximumTorque = drive.MaxTorque;
    }

    private AngularServo CreateServo()
    {
        var created = Add<AngularServo>();
        created.Initialize(target);
        // A servo made later has missed the last RefreshEnabled, so it copies the state of the
        // socket, which the constructor adds first.
        created.IsEnabled = constraints[0].IsEnabled;
        return created;
    }

    private T Add<T>() where T : Constraint, new()
    {
        RigidBody parent = Connected?.Body ?? world.NullBody;
        T constraint = world.CreateConstraint<T>(parent, Body.Body);
        constraints.Add(constraint);
        return constraint;
    }
}

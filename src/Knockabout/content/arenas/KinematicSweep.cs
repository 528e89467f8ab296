using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Content.Arenas;

/// <summary>
/// Sweeps a kinematic body to and fro along a line while it rolls about its own long axis (a line of buoys
/// rolling over a court).
/// </summary>
public sealed class KinematicSweep : Component
{
    /// <summary>The far end of the sweep from the start, in world units.</summary>
    public Vector3 travel;

    /// <summary>Seconds of one trip there and back.</summary>
    public float period = 8f;

    /// <summary>The local axis it rolls about, and how fast (degrees per unit of travel).</summary>
    public Vector3 rollAxis = Vector3.UnitX;
    public float rollDegreesPerUnit = 60f;

    private Rigidbody? body;
    private Vector3 start;
    private Quaternion startRotation;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void Start()
    {
        start = Transform.Position;
        startRotation = Transform.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (body == null || period <= 0) return;
        var t = (float)(Time.FixedTime % period / period);
        var along = 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
        body.MovePosition(start + travel * along);
        var rolled = along * travel.Length() * rollDegreesPerUnit * MathF.PI / 180f;
        body.MoveRotation(startRotation * Quaternion.CreateFromAxisAngle(rollAxis, rolled));
    }
}

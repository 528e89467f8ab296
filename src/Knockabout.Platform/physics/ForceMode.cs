namespace Knockabout.Platform.Physics;

/// <summary>How a force or torque given to a body turns into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next physics step: the change depends on mass (or inertia) and step length.</summary>
    Force,

    /// <summary>An acceleration over the next physics step: independent of mass.</summary>
    Acceleration,

    /// <summary>An instant change of momentum: depends on mass (or inertia).</summary>
    Impulse,

    /// <summary>An instant change of velocity: independent of mass.</summary>
    VelocityChange,
}

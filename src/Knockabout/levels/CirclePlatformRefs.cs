using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>One round platform of a turntable arena: a kinematic body that turns about its own up axis.</summary>
public sealed class CirclePlatformRefs : Component
{
    /// <summary>The axis it turns about, in its own frame: up or down, drawn once per battle.</summary>
    public Vector3 rotationDirection = Vector3.UnitY;

    /// <summary>Degrees per second, drawn for every turning phase.</summary>
    public float rotationSpeed;

    public Rigidbody? body;

    /// <summary>Set when the battle starts; only ready platforms turn.</summary>
    public bool ready;
}

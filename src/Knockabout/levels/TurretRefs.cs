using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Levels;

/// <summary>One turret of the red-light yard: the part that aims, its sight beam and its shot.</summary>
public sealed class TurretRefs : Component
{
    /// <summary>The part that turns to face the target's head.</summary>
    public Transform? toRotate;

    /// <summary>The sight beam: a transform stretched along its local y axis, one unit per unit of scale.</summary>
    public Transform? lazer;

    public ParticleEmitter? shootPs;

    /// <summary>The fighter aimed at (a fighter's record; this layer names it as a component).</summary>
    public Component? target;

    /// <summary>When the target last changed, in the engine's real seconds (they never run back).</summary>
    public double targetChangedTime;

    /// <summary>Seconds left of the rest after a shot; counts down below zero.</summary>
    public float cooldown;
}

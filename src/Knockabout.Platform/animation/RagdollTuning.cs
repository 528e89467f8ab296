namespace Knockabout.Platform.Animation;

/// <summary>
/// How strong and how stiff the ragdoll's drives are. Every drive is bounded by a multiple of what gravity
/// asks of it, so a standing fighter can never shove a limp one through the floor.
/// </summary>
public sealed record RagdollTuning
{
    public float Gravity { get; init; } = 9.81f;

    /// <summary>A joint's torque cap over the torque gravity puts on the limb below it held out straight.</summary>
    public float JointHeadroom { get; init; } = 2.5f;

    /// <summary>Error (radians) at which a joint servo reaches its cap.</summary>
    public float SaturationAngle { get; init; } = 0.3f;

    /// <summary>The pelvis pin's force cap over the fighter's weight.</summary>
    public float PinHeadroom { get; init; } = 1.8f;

    /// <summary>Error (metres) at which the pelvis pin reaches its cap.</summary>
    public float PinSaturationDistance { get; init; } = 0.12f;

    /// <summary>The pelvis upright torque cap over the torque gravity puts on the whole body tipped over.</summary>
    public float UprightHeadroom { get; init; } = 1.2f;
}

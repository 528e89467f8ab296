namespace Knockabout.Platform.Animation;

/// <summary>
/// A joint servo: torque per radian of error (<see cref="Spring"/>), per radian per second
/// (<see cref="Damping"/>), never more than <see cref="MaxTorque"/> newton-metres. Zero torque is limp.
/// </summary>
public readonly record struct RagdollServo(float Spring, float Damping, float MaxTorque)
{
    public static RagdollServo Limp => default;

    public RagdollServo Scaled(float strength) => strength <= 0 ? Limp : this with { MaxTorque = MaxTorque * strength };
}

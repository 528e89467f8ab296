namespace Knockabout.Platform.Animation;

/// <summary>
/// A named setting of the ragdoll blender, each weight from 0 to 1: <see cref="Pin"/> holds the pelvis on the
/// animated pose and upright; <see cref="Muscle"/> drives the joints to the animated rotations;
/// <see cref="Mapping"/> is how much the visible model shows the ragdoll instead of the animation.
/// </summary>
public sealed record RagdollBlendState(string Name, float Pin, float Muscle, float Mapping)
{
    public const string DefaultName = "default";
    public const string DeadName = "dead";
    public const string VeryDeadName = "very_dead";

    /// <summary>Alive: the body follows the animation closely and the model shows the animation.</summary>
    public static RagdollBlendState Default { get; } = new(DefaultName, 1, 1, 0);

    /// <summary>Knocked down: no pin, a little tone in the joints so the body lies in a human shape.</summary>
    public static RagdollBlendState Dead { get; } = new(DeadName, 0, 0.06f, 1);

    /// <summary>Fully limp.</summary>
    public static RagdollBlendState VeryDead { get; } = new(VeryDeadName, 0, 0, 1);
}

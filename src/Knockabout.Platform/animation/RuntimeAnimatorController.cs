namespace Knockabout.Platform.Animation;

/// <summary>What an animator plays: a controller, or an override of one with some clips replaced.</summary>
public abstract class RuntimeAnimatorController
{
    /// <summary>The controller whose parameters, layers and states are played.</summary>
    public abstract AnimatorController Definition { get; }

    /// <summary>The clip actually played where the definition names <paramref name="clip"/>.</summary>
    public abstract AnimationClip Resolve(AnimationClip clip);
}

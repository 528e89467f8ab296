using System;

namespace Knockabout.Platform.Animation;

/// <summary>What an animator plays: a controller, or an override of one with some clips replaced.</summary>
public abstract class RuntimeAnimatorController
{
    /// <summary>The controller whose parameters, layers and states are played.</summary>
    public abstract AnimatorController Definition { get; }

    private Func<AnimationClip, AnimationClip>? resolver;

    /// <summary>The clip actually played where the definition names <paramref name="clip"/>.</summary>
    public abstract AnimationClip Resolve(AnimationClip clip);

    /// <summary>A state's motion with this controller's clips in it; a motion it changes nothing in is returned as it is.</summary>
    internal Motion ResolveMotion(Motion motion) => motion.Resolve(resolver ??= Resolve);
}

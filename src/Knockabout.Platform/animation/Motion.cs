using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>
/// What a state plays: a clip or a blend tree. Motions are sampled at a normalized time that keeps counting
/// past 1 for looping motions (the lap count matters for root travel and events).
/// </summary>
public abstract class Motion
{
    public abstract string Name { get; }

    public abstract bool IsLooping { get; }

    /// <summary>Seconds of one cycle at speed 1 (a blend tree's length follows its weights).</summary>
    public abstract float Length(AnimatorParameters parameters);

    /// <summary>The same motion with its clips replaced through an override controller.</summary>
    public abstract Motion Resolve(Func<AnimationClip, AnimationClip> resolveClip);

    /// <summary>Writes the pose at a normalized time; the pose must hold the bind pose or a base to overwrite.</summary>
    public abstract void Sample(MotionContext context, float normalizedTime, Pose pose);

    /// <summary>Root travel in the character's space between two normalized times.</summary>
    public abstract Vector3 RootTravel(AnimatorParameters parameters, float fromNormalized, float toNormalized);

    /// <summary>Events passed when moving from one normalized time to a later one.</summary>
    public abstract void CollectEvents(AnimatorParameters parameters, float fromNormalized, float toNormalized,
        List<AnimationEvent> passed);
}

using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>What a motion needs to sample: the skeleton, the parameters and spare poses for blending.</summary>
public sealed class MotionContext
{
    private readonly Stack<Pose> spare = new();

    public MotionContext(Skeleton skeleton, AnimatorParameters parameters)
    {
        Skeleton = skeleton;
        Parameters = parameters;
    }

    public Skeleton Skeleton { get; }
    public AnimatorParameters Parameters { get; }

    /// <summary>A pose reset to the bind pose; give it back with <see cref="Return"/>.</summary>
    public Pose Rent()
    {
        var pose = spare.Count > 0 ? spare.Pop() : Skeleton.CreatePose();
        Skeleton.ResetToBind(pose);
        return pose;
    }

    public void Return(Pose pose) => spare.Push(pose);
}

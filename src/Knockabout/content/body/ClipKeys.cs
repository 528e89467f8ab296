using Knockabout.Platform.Animation;

namespace Knockabout.Content.Body;

/// <summary>Writes whole-body keys into a clip: <c>clip.Keys((0, guard), (0.2f, punch), ...)</c>.</summary>
public static class ClipKeys
{
    public static AnimationClip Keys(this AnimationClip clip, params (float Time, KeyPose Pose)[] keys)
    {
        foreach (var (time, pose) in keys) pose.WriteTo(clip, time);
        return clip;
    }
}

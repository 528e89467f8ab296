using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>Local rotations of one bone over time.</summary>
public sealed class RotationTrack : Track<Quaternion>
{
    protected override Quaternion Interpolate(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}

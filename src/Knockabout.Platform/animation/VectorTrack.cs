using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>Positions (or offsets) over time.</summary>
public sealed class VectorTrack : Track<Vector3>
{
    protected override Vector3 Interpolate(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}

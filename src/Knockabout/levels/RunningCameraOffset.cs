using System;
using System.Numerics;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// How far the battle cameras stand off the player: the max offsets near the arena's centre, the min ones far
/// from it, each camera keeping the side (the signs of x and z) it was authored on.
/// </summary>
public static class RunningCameraOffset
{
    /// <summary>The offset a camera with <paramref name="current"/> offset heads for with the player at <paramref name="position"/>.</summary>
    public static Vector3 Target(Vector3 current, Vector3 position, Vector2 weight, CurveSettings ease, CameraSettings settings)
    {
        var distance = MathF.Min(1f, position.X * position.X * weight.X + position.Z * position.Z * weight.Y);
        var t = Math.Clamp(ease.Evaluate(distance), 0f, 1f);
        var max = settings.followOffsetForRunningCamerasMax;
        var min = settings.followOffsetForRunningCamerasMin;
        return new Vector3(
            (max.X + t * (min.X - max.X)) * Sign(current.X),
            max.Y + t * (min.Y - max.Y),
            (max.Z + t * (min.Z - max.Z)) * Sign(current.Z));
    }

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by the share rate × dt (at most all the way).</summary>
    public static Vector3 Smooth(Vector3 from, Vector3 to, float rate, float deltaTime) =>
        Vector3.Lerp(from, to, Math.Clamp(deltaTime * rate, 0f, 1f));

    private static float Sign(float value) => value >= 0 ? 1f : -1f;
}

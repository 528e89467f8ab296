using System.Numerics;

namespace Knockabout.Platform.Tweening;

/// <summary>Interpolations for the value kinds the tween shortcuts use.</summary>
public static class TweenLerp
{
    // Eases such as back and elastic leave 0..1, so none of these clamp.
    public static float Scalar(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Vector2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector3 Vector3(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector4 Vector4(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Quaternion Quaternion(Quaternion a, Quaternion b, float t) =>
        System.Numerics.Quaternion.Slerp(a, b, t);
}

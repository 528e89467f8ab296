using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tweening;

/// <summary>
/// Tween shortcuts on transforms and named colours. Each targets what it changes (for kill by target) and is
/// bound to its object's life.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Bound(t, Tweens.To(() => t.Position, v => t.Position = v, to, duration));

    public static Tweener<float> TweenMoveX(this Transform t, float to, float duration) => MoveAxis(t, false, 0, to, duration);
    public static Tweener<float> TweenMoveY(this Transform t, float to, float duration) => MoveAxis(t, false, 1, to, duration);
    public static Tweener<float> TweenMoveZ(this Transform t, float to, float duration) => MoveAxis(t, false, 2, to, duration);

    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Bound(t, Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration));

    public static Tweener<float> TweenLocalMoveX(this Transform t, float to, float duration) => MoveAxis(t, true, 0, to, duration);
    public static Tweener<float> TweenLocalMoveY(this Transform t, float to, float duration) => MoveAxis(t, true, 1, to, duration);
    public static Tweener<float> TweenLocalMoveZ(this Transform t, float to, float duration) => MoveAxis(t, true, 2, to, duration);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform t, Quaternion to, float duration) =>
        Bound(t, Tweens.To(() => t.Rotation, v => t.Rotation = v, to, duration));

    public static Tweener<Quaternion> TweenLocalRotate(this Transform t, Quaternion to, float duration) =>
        Bound(t, Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, to, duration));

    /// <summary>Turns by an angle about a local axis (whole turns too), from the rotation it has at start.</summary>
    public static Tweener<float> TweenLocalRotateBy(this Transform t, Vector3 axis, float degrees, float duration)
    {
        var start = Quaternion.Identity;
        var tween = new Tweener<float>(() => 0, a => t.LocalRotation = start * MathUtil.AngleAxis(a, axis),
            degrees, duration, TweenLerp.Scalar).OnStart(() => start = t.LocalRotation);
        return Bound(t, Tweens.Runner.Add(tween));
    }

    /// <summary>
    /// Turns to face a world point; with an axis, only about that axis (a figure turning upright towards
    /// something keeps the axis as its up).
    /// </summary>
    public static Tweener<Quaternion> TweenLookAt(this Transform t, Vector3 point, float duration, Vector3? axis = null)
    {
        var direction = point - t.Position;
        var up = axis ?? Vector3.UnitY;
        if (axis is { } a) direction -= Vector3.Dot(direction, Vector3.Normalize(a)) * Vector3.Normalize(a);
        var to = direction.LengthSquared() < 1e-10f ? t.Rotation : MathUtil.LookRotation(direction, up);
        return t.TweenRotate(to, duration);
    }

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Bound(t, Tweens.To(() => t.LocalScale, v => t.LocalScale = v, to, duration));

    public static Tweener<Vector3> TweenScale(this Transform t, float to, float duration) =>
        t.TweenScale(new Vector3(to), duration);

    /// <summary>Tweens a named colour property, such as a material's "_BaseColor".</summary>
    public static Tweener<Vector4> TweenColor(this IColorProperties target, string property, Vector4 to, float duration) =>
        Tweens.To(() => target.GetColor(property), v => target.SetColor(property, v), to, duration).SetTarget(target);

    private static T Bound<T>(Transform t, T tween) where T : Tween => tween.SetTarget(t).BindTo(t.SceneObject);

    /// <summary>Moves along one axis (0 x, 1 y, 2 z), in world or local space, leaving the others free.</summary>
    private static Tweener<float> MoveAxis(Transform t, bool local, int axis, float to, float duration)
    {
        Vector3 Read() => local ? t.LocalPosition : t.Position;
        void Write(float value)
        {
            var p = Read();
            p = axis == 0 ? p with { X = value } : axis == 1 ? p with { Y = value } : p with { Z = value };
            if (local) t.LocalPosition = p;
            else t.Position = p;
        }
        return Bound(t, Tweens.To(() => Read()[axis], Write, to, duration));
    }
}

using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tweening;

/// <summary>
/// Starts tweens on the current engine's <see cref="TweenSystem"/>. Every tween plays at once with the
/// default ease (out-quad) on game time; chain <see cref="TweenSettings"/> to change that.
/// </summary>
public static class Tweens
{
    public static TweenRunner Runner =>
        TweenSystem.Of(Engine.Current ?? throw new InvalidOperationException("Tweens need a running engine.")).Runner;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.Add(new Tweener<float>(getter, setter, end, duration, TweenLerp.Scalar));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runner.Add(new Tweener<Vector2>(getter, setter, end, duration, TweenLerp.Vector2));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Runner.Add(new Tweener<Vector3>(getter, setter, end, duration, TweenLerp.Vector3));

    /// <summary>Also colours: x, y, z, w are red, green, blue and alpha.</summary>
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Runner.Add(new Tweener<Vector4>(getter, setter, end, duration, TweenLerp.Vector4));

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Runner.Add(new Tweener<Quaternion>(getter, setter, end, duration, TweenLerp.Quaternion));

    /// <summary>An empty sequence, playing from the next frame; fill it in the same frame.</summary>
    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <summary>Runs the callback once after the seconds (real seconds when unscaled).</summary>
    public static DelayedCall DelayedCall(float seconds, Action callback, bool unscaled = false) =>
        Runner.Add(new DelayedCall(seconds, callback)).SetUnscaled(unscaled);

    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}

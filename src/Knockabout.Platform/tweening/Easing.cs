/*
 * Turns a progress fraction into an eased one: Evaluate picks the formula by name and keeps no
 * state. Power, Expo, Circ, Back and Elastic are "in" curves sharing one signature, so Out and
 * InOut can mirror them; shapes without a parameter ignore it. Bounce starts from its "out" form
 * instead. Results are not clamped, and the back and elastic shapes leave 0..1 on the way.
 */
using System;

namespace Knockabout.Platform.Tweening;

/// <summary>Maps a linear fraction 0..1 through a named ease.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InQuad => Power(t, 2),
        Ease.OutQuad => Out(Power, t, 2),
        Ease.InOutQuad => InOut(Power, t, 2),
        Ease.InCubic => Power(t, 3),
        Ease.OutCubic => Out(Power, t, 3),
        Ease.InOutCubic => InOut(Power, t, 3),
        Ease.InQuart => Power(t, 4),
        Ease.OutQuart => Out(Power, t, 4),
        Ease.InOutQuart => InOut(Power, t, 4),
        Ease.InQuint => Power(t, 5),
        Ease.OutQuint => Out(Power, t, 5),
        Ease.InOutQuint => InOut(Power, t, 5),
        Ease.InExpo => Expo(t, 0),
        Ease.OutExpo => Out(Expo, t, 0),
        Ease.InOutExpo => InOut(Expo, t, 0),
        Ease.InCirc => Circ(t, 0),
        Ease.OutCirc => Out(Circ, t, 0),
        Ease.InOutCirc => InOut(Circ, t, 0),
        Ease.InElastic => Elastic(t, 0),
        Ease.OutElastic => Out(Elastic, t, 0),
        Ease.InOutElastic => InOut(Elastic, t, 0),
        Ease.InBack => Back(t, 0),
        Ease.OutBack => Out(Back, t, 0),
        Ease.InOutBack => InOut(Back, t, 0),
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => t,
    };

    // Every "in" shape below gives its "out" and "in-out" forms by mirroring, so each is written once.
    private static float Out(Func<float, float, float> inShape, float t, float k) => 1 - inShape(1 - t, k);

    /// <summary>
    /// Each half runs the whole shape at double speed and half height: quadratic gives 0.125 at
    /// 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(Func<float, float, float> inShape, float t, float k) =>
        t < 0.5f ? inShape(2 * t, k) / 2 : 1 - inShape(2 - 2 * t, k) / 2;

    private static float Power(float t, float power) => MathF.Pow(t, power);

    /// <summary>
    /// The formula alone would give 2^-10, about 0.001, at 0, so the start is pinned.
    /// </summary>
    private static float Expo(float t, float _) => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10);

    /// <summary>
    /// Max keeps the root from yielding NaN when t passes 1.
    /// </summary>
    private static float Circ(float t, float _) => 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t));

    /// <summary>
    /// Dips below zero first: about -0.088 at 0.5.
    /// </summary>
    private static float Back(float t, float _) => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;

    private static float Elastic(float t, float _)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // The assignment runs before the second factor is read, so the shifted t is squared: 0.5
        // becomes about -0.045, giving 0.7656.
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}

using System;

namespace Knockabout.Platform.Tweening;

/// <summary>A callback run once after a number of seconds; it dies with its link like any tween.</summary>
public sealed class DelayedCall : Tween
{
    public DelayedCall(float seconds, Action callback)
    {
        Duration = MathF.Max(0, seconds);
        Completed = callback;
        SetEase(static t => t);
    }

    protected override void Apply(int round, float local) { }
}

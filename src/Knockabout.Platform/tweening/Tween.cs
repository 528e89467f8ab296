using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tweening;

/// <summary>
/// A change over time: a delay, then <see cref="Loops"/> rounds of <see cref="Duration"/> seconds each (−1 loops
/// forever). Its state is a pure function of its position, so sequences can seek their children freely.
/// Settings are chained through <see cref="TweenSettings"/>; a runner advances it.
/// </summary>
public abstract class Tween
{
    private Func<float, float> ease = static t => Easing.Evaluate(Ease.OutQuad, t);
    private Func<bool>? isLinkAlive;
    private bool started;
    private bool paused;
    private bool killed;

    public float Delay { get; internal set; }
    public float Duration { get; protected set; }
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }

    /// <summary>Speed factor of this tween alone; may change while it runs.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Runs on real time, so it goes on while the game's time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween changes; <see cref="TweenRunner.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds since the tween began, its delay included.</summary>
    public float Position { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>In a runner or a sequence and neither killed nor complete.</summary>
    public bool IsActive => !killed && !IsComplete;

    public bool IsPlaying => IsActive && !paused;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Sequence? Parent { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end state.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !IsComplete && Loops >= 0) Goto(TotalDuration);
        killed = true;
        Killed.SafeInvoke();
    }

    /// <summary>Jumps to the end state and completes (an endless tween ends its current round).</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops >= 0) Goto(TotalDuration);
        else Kill();
    }

    internal void SetEase(Func<float, float> easeFunction) => ease = easeFunction;

    internal void Link(Func<bool> alive) => isLinkAlive = alive;

    internal bool IsLinkDead => isLinkAlive != null && !isLinkAlive();

    /// <summary>Advances by seconds already scaled by the caller's clock and this tween's time scale.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying) return;
        Goto(Position + seconds);
    }

    /// <summary>Puts the tween at a position; fires start, update and complete as it passes them.</summary>
    internal void Goto(float position)
    {
        if (killed) return;
        Position = MathF.Max(0, position);
        float time = Position - Delay;
        if (time < 0) return;
        if (!started)
        {
            started = true;
            OnFirstStart();
            Started.SafeInvoke();
        }
        bool done = Loops >= 0 && (Duration <= 0 || time >= Duration * Loops);
        var (loop, local) = done ? (Math.Max(0, Loops - 1), Duration) : SplitLoops(time);
        Apply(loop, local);
        Updated.SafeInvoke();
        if (!done || IsComplete) return;
        IsComplete = true;
        Completed.SafeInvoke();
    }

    /// <summary>Lets a sequence play its children again in its next round.</summary>
    internal virtual void Rewind()
    {
        IsComplete = false;
        Position = 0;
    }

    /// <summary>The eased fraction of one round, flipped on the way back of a back-and-forth loop.</summary>
    protected float Fraction(int round, float local)
    {
        float linear = Duration <= 0 ? 1 : Math.Clamp(local / Duration, 0, 1);
        if (LoopType == LoopType.Yoyo && round % 2 == 1) linear = 1 - linear;
        return ease(linear);
    }

    /// <summary>Called once when the delay is over: value tweens read their start values here.</summary>
    protected virtual void OnFirstStart() { }

    protected abstract void Apply(int round, float local);

    private (int Loop, float Local) SplitLoops(float time)
    {
        if (Duration <= 0) return (0, 0);
        int loop = (int)MathF.Floor(time / Duration);
        return (loop, time - loop * Duration);
    }
}

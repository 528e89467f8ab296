using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Children are taken out of their runner and seeked by the
/// sequence, so the sequence's delay, loops, time scale and clock apply to all of them.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> children = new();
    private readonly List<(float At, Action Callback)> callbacks = new();
    private float lastAppendAt;
    private int lastLoop;
    private float lastLocal = -1;

    public Sequence() => SetEase(static t => t);

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Parent != null) throw new InvalidOperationException("A tween can belong to one sequence only.");
        if (tween.Loops < 0) tween.Loops = 1;
        tween.Parent = this;
        children.Add((at, tween));
        children.Sort(static (a, b) => a.At.CompareTo(b.At));
        lastAppendAt = at;
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        callbacks.Add((at, callback));
        Duration = MathF.Max(Duration, at);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        lastLoop = 0;
        lastLocal = -1;
        foreach (var child in children) child.Tween.Rewind();
    }

    protected override void Apply(int round, float local)
    {
        if (round != lastLoop) StartNextRound();
        float time = Duration <= 0 ? 0 : Fraction(round, local) * Duration;
        // A child that has not begun yet must not touch its target: it reads its start value when it begins.
        foreach (var (at, tween) in children)
        {
            if (time >= at) tween.Goto(MathF.Min(time - at, tween.TotalDuration));
        }
        FireCallbacks(lastLocal, local);
        lastLoop = round;
        lastLocal = local;
    }

    private void StartNextRound()
    {
        FireCallbacks(lastLocal, Duration);
        if (LoopType == LoopType.Restart)
        {
            foreach (var child in children) child.Tween.Rewind();
        }
        lastLocal = -1;
    }

    private void FireCallbacks(float after, float upTo)
    {
        foreach (var (at, callback) in callbacks)
        {
            if (at > after && at <= upTo) callback.SafeInvoke();
        }
    }
}

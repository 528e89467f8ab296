using System;
using System.Collections.Concurrent;

namespace Knockabout.Platform.Core;

/// <summary>What a routine can yield to wait for something; <c>yield return null</c> waits one frame.</summary>
public sealed class Wait
{
    internal Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
    }

    internal WaitKind Kind { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }

    // A routine that waits the same time on every lap (an AI pass, a blink) gets the same wait every time:
    // a wait holds no state of its own. Bounded, for routines that wait random times.
    private const int MaxShared = 256;
    private static readonly ConcurrentDictionary<double, Wait> SharedSeconds = new();
    private static readonly ConcurrentDictionary<double, Wait> SharedRealSeconds = new();

    /// <summary>Game seconds: stands still while the time scale is 0.</summary>
    public static Wait Seconds(double seconds) => Shared(SharedSeconds, WaitKind.GameSeconds, seconds);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => Shared(SharedRealSeconds, WaitKind.RealSeconds, seconds);

    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    public static Wait FixedStep { get; } = new(WaitKind.FixedStep);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, 0, condition);

    private static Wait Shared(ConcurrentDictionary<double, Wait> shared, WaitKind kind, double seconds)
    {
        if (shared.TryGetValue(seconds, out var wait)) return wait;
        wait = new Wait(kind, seconds);
        return shared.Count < MaxShared ? shared.GetOrAdd(seconds, wait) : wait;
    }
}

using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// Calls due after some real seconds: outside services answer on the wall clock, not on the game's paused one.
/// Due calls run in the order they fell due; one that throws is logged and the rest still run.
/// </summary>
internal sealed class RealTimeTimers
{
    private readonly List<(double At, long Order, Action Call)> pending = new();
    private long nextOrder;

    public void After(double now, float seconds, Action call) => pending.Add((now + Math.Max(0f, seconds), nextOrder++, call));

    public void RunDue(double now)
    {
        while (TakeNextDue(now) is { } call)
        {
            try { call(); }
            catch (Exception e) { Log.Exception(e, "A service callback failed"); }
        }
    }

    private Action? TakeNextDue(double now)
    {
        var best = -1;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].At > now) continue;
            if (best < 0 || pending[i].At < pending[best].At ||
                (pending[i].At == pending[best].At && pending[i].Order < pending[best].Order)) best = i;
        }
        if (best < 0) return null;
        var call = pending[best].Call;
        pending.RemoveAt(best);
        return call;
    }
}

using System;
using System.Threading;

namespace Knockabout.Platform.Core;

/// <summary>
/// A yes-or-no fact about the machine, read on a timer thread every period: asking the machine reads system
/// files or makes objects, which a game frame should not pay for. The first question reads it at once.
/// </summary>
internal sealed class MachinePoll(Func<bool> read, int periodMilliseconds) : IDisposable
{
    private readonly Lock gate = new();
    private Timer? timer;
    private volatile bool value;

    public bool Value
    {
        get
        {
            if (timer == null) Begin();
            return value;
        }
    }

    /// <summary>Stops the timer; a later question starts it again.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            timer?.Dispose();
            timer = null;
        }
    }

    private void Begin()
    {
        lock (gate)
        {
            if (timer != null) return;
            value = read();
            timer = new Timer(_ => value = read(), null, periodMilliseconds, periodMilliseconds);
        }
    }
}

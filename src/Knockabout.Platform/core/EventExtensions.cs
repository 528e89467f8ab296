using System;

namespace Knockabout.Platform.Core;

/// <summary>
/// Raises multicast events so that one broken listener never silences the rest. The invocation list is a
/// snapshot (delegates are immutable), so handlers may subscribe, unsubscribe or raise other events freely.
/// </summary>
public static class EventExtensions
{
    public static void SafeInvoke(this Action? handlers)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, "Event handler failed"); }
        }
    }

    public static void SafeInvoke<T>(this Action<T>? handlers, T arg)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(arg); }
            catch (Exception e) { Log.Exception(e, "Event handler failed"); }
        }
    }

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? handlers, T1 arg1, T2 arg2)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(arg1, arg2); }
            catch (Exception e) { Log.Exception(e, "Event handler failed"); }
        }
    }

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? handlers, T1 arg1, T2 arg2, T3 arg3)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(arg1, arg2, arg3); }
            catch (Exception e) { Log.Exception(e, "Event handler failed"); }
        }
    }
}

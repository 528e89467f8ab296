using System;
using System.Collections;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Helpers;

/// <summary>Calls owned by a component: they die with the owner's deactivation or destruction.</summary>
public static class DelayedCallUtil
{
    public static Routine DelayedCall(Component owner, float delay, Action? action, bool ignoreTimeScale = false) =>
        owner.StartRoutine(AfterDelay(delay, action, ignoreTimeScale));

    /// <summary>Runs the action at the end of the current frame, after rendering.</summary>
    public static Routine CallAfterFrameEnded(Component owner, Action? action) =>
        owner.StartRoutine(AfterFrame(action));

    private static IEnumerator AfterDelay(float delay, Action? action, bool ignoreTimeScale)
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        action?.Invoke();
    }

    private static IEnumerator AfterFrame(Action? action)
    {
        yield return Wait.EndOfFrame;
        action?.Invoke();
    }
}

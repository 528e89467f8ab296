using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests;

/// <summary>
/// A table of cases that opens a real window. Without a screen it is reported as skipped, never as passed;
/// under CI (CI=true), where ./test always provides a virtual screen, a missing screen fails it instead.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        var underCI = Environment.GetEnvironmentVariable("CI") is { } ci
            && (ci.Equals("true", StringComparison.OrdinalIgnoreCase) || ci == "1");
        if (!WindowHost.DisplayAvailable && !underCI) Skip = "No display: window tests need a screen (./test starts a virtual one).";
    }
}

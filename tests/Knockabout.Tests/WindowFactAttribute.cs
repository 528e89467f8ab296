using System;
using Knockabout.Platform.Core;

namespace Knockabout.Tests;

/// <summary>
/// A test that opens a real window. Without a screen it is reported as skipped, never as passed; under CI
/// (CI=true), where ./test always provides a virtual screen, a missing screen fails the test instead.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowHost.DisplayAvailable && !UnderCI) Skip = "No display: window tests need a screen (./test starts a virtual one).";
    }

    public static bool UnderCI =>
        Environment.GetEnvironmentVariable("CI") is { } ci && (ci.Equals("true", StringComparison.OrdinalIgnoreCase) || ci == "1");
}

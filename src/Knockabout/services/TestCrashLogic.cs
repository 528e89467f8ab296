using System;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// A diagnostic for error reporting, placed in no scene: throws at its first frame and then every 61st frame.
/// </summary>
public sealed class TestCrashLogic : Component
{
    public const string Message = "test exception please ignore";

    public int updatesBeforeException;

    protected override void Start() => updatesBeforeException = 0;

    protected override void Update()
    {
        if (updatesBeforeException <= 0)
        {
            updatesBeforeException = 60;
            throw new InvalidOperationException(Message);
        }
        updatesBeforeException--;
    }
}

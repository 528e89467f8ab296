using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;

namespace Knockabout.Frame.UI;

/// <summary>The screen as a run's <see cref="SafeAreaHelper"/>s last saw it, and the helpers themselves.</summary>
public sealed class SafeAreaState : IEngineSystem
{
    public readonly List<SafeAreaHelper> helpers = new();
    public bool screenChangeVarsInitialized;
    public bool lastOrientation;
    public Vector2 lastResolution;
    public ScreenRect lastSafeArea;

    /// <summary>Raised when the screen's size or (on a phone) orientation changed.</summary>
    public event Action? OnResolutionOrOrientationChanged;

    public static SafeAreaState Of(Engine engine) => engine.GetSystem<SafeAreaState>() ?? engine.AddSystem(new SafeAreaState());

    public void CallResolutionOrOrientationChanged() => OnResolutionOrOrientationChanged.SafeInvoke();
}

using System;
using Knockabout.Platform.Core;
using Knockabout.Frame.Startup;

namespace Knockabout.Services.Debug;

/// <summary>Whether the designers' guide shapes (block boxes, spawn points) are drawn over the arena.</summary>
public sealed class DebugGizmosFeature : Initable
{
    public bool showGizmos;

    public event Action? OnGizmosSet;

    public void SetGizmos(bool show)
    {
        if (showGizmos == show) return;
        showGizmos = show;
        OnGizmosSet.SafeInvoke();
    }
}

using System;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// The settings popup's open flag. Lobby widgets hide while it is open and the back button closes it; the
/// popup itself listens to the same event.
/// </summary>
public sealed class SettingsViewFeature : Initable
{
    public event Action? OnInit;
    public event Action? OnSettingsViewActiveSet;

    /// <summary>Drift, particles and the pop of rewards scrolled into view run only with high quality.</summary>
    public event Action? OnIsHighQualityGraphicsSet;

    private bool _isSettingsViewActive;
    private bool _isHighQualityGraphics = true;

    public bool IsHighQualityGraphics
    {
        get => _isHighQualityGraphics;
        set
        {
            _isHighQualityGraphics = value;
            OnIsHighQualityGraphicsSet.SafeInvoke();
        }
    }

    /// <summary>Every set is announced, also one that changes nothing.</summary>
    public bool IsSettingsViewActive
    {
        get => _isSettingsViewActive;
        set
        {
            _isSettingsViewActive = value;
            OnSettingsViewActiveSet.SafeInvoke();
        }
    }

    public override void Init()
    {
        base.Init();
        OnInit.SafeInvoke();
    }
}

using System;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>
/// The settings popup's hub: its open flag (lobby widgets hide while it is open and the back button closes it),
/// the graphics quality and shadows switches, the designer's links and the popup's parts.
/// </summary>
public sealed class SettingsViewFeature : Initable
{
    public event Action? OnInit;
    public event Action? OnSettingsViewActiveSet;
    public event Action? OnIsHighQualityGraphicsSet;

    /// <summary>The main light casts shadows.</summary>
    public bool shadowsActive = true;

    public SettingsViewSettings settings = new();
    public OpenSettingsViewBtnRefs openSettingsViewBtn = new();
    public SettingsViewRefs settingsView = new();

    private bool _isSettingsViewActive;
    private bool _isHighQualityGraphics = true;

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

    /// <summary>High graphics quality; every set is announced.</summary>
    public bool IsHighQualityGraphics
    {
        get => _isHighQualityGraphics;
        set
        {
            _isHighQualityGraphics = value;
            OnIsHighQualityGraphicsSet.SafeInvoke();
        }
    }

    public override void Init()
    {
        base.Init();
        OnInit.SafeInvoke();
    }
}

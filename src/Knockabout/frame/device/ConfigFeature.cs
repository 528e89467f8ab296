using System;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Frame.Device;

/// <summary>
/// The remote configuration's state: an attempt has begun (<see cref="isInitialized"/>), the values were applied
/// (<see cref="isLoadedConfig"/>), and the once-per-run notice <see cref="OnConfigLoaded"/>, raised in a frame
/// after the values are in.
/// </summary>
public sealed class ConfigFeature : Initable
{
    public event Action? OnInit;

    /// <summary>Raised once, in the first frame that sees <see cref="isLoadedConfig"/> set.</summary>
    public event Action? OnConfigLoaded;

    public ConfigSettings settings = new();

    private volatile bool _isInitialized;
    private volatile bool _isLoadedConfig;
    private bool _loadedNoticeSent;

    /// <summary>An attempt has begun.</summary>
    public bool isInitialized
    {
        get => _isInitialized;
        set => _isInitialized = value;
    }

    /// <summary>An attempt has applied the configuration; set after every value it guards.</summary>
    public bool isLoadedConfig
    {
        get => _isLoadedConfig;
        set => _isLoadedConfig = value;
    }

    public override void Init()
    {
        base.Init();
        OnInit.SafeInvoke();
    }

    protected override void Update()
    {
        if (_loadedNoticeSent || !isLoadedConfig) return;
        _loadedNoticeSent = true;
        OnConfigLoaded.SafeInvoke();
    }
}

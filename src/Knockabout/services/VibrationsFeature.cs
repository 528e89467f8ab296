using System;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>The haptics switch. The settings popup flips it; the haptics logic plays nothing while it is off.</summary>
public sealed class VibrationsFeature : Component
{
    public event Action? OnActiveSet;

    private bool _isActive;

    /// <summary>Every set is announced, also one that changes nothing.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            OnActiveSet.SafeInvoke();
        }
    }
}

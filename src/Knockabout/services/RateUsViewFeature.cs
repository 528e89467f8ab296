using System;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>The rate-us popup's state: whether it is open and what the player last rated at.</summary>
public sealed class RateUsViewFeature : Component
{
    public event Action? OnIsActiveSet;

    public bool playerRated;

    /// <summary>The wins count when the player last rated or closed the popup.</summary>
    public int lastRatedWinsCount;

    private bool _isActive;

    /// <summary>Every set is announced, also one that changes nothing.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            OnIsActiveSet.SafeInvoke();
        }
    }
}

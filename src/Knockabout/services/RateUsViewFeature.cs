using System;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>The rate-us popup's state, the rule of when it may ask, and the rating the player gave.</summary>
public sealed class RateUsViewFeature : Component
{
    public event Action? OnIsActiveSet;

    /// <summary>The stars the player gave, from 1.</summary>
    public event Action<int>? OnRate;

    public RateUsSettings settings = new();
    public RateUsViewRefs refs = new();

    public bool playerRated;

    /// <summary>The wins count when the player last rated or closed the popup.</summary>
    public int lastRatedWinsCount;

    /// <summary>Kept in the save for the phone build; the desktop never shows a system rating view.</summary>
    public bool defaultIosViewShown;

    /// <summary>A show is scheduled.</summary>
    public bool readyToShowView;

    [SimpleInject] private IBattleCounts _levels = null!;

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

    /// <summary>
    /// The popup may ask at the first wins count and every interval wins after it, never before the first count,
    /// once per wins count, never again after a rating, and only in a run in which a battle was started from an
    /// arena card.
    /// </summary>
    public bool CanBeShown()
    {
        var first = Engine.Device.Platform == PlatformKind.IPhone
            ? settings.firstRateUsWinsCountIOS
            : settings.firstRateUsWinsCountAndroid;
        var wins = _levels.WinsCount;
        return IsRatingWinsCount(wins - first, settings.rateUsWinsCountInterval)
            && !playerRated
            && wins != lastRatedWinsCount
            && _levels.SessionBattlesCount > 0;
    }

    public void Rate(int stars) => OnRate.SafeInvoke(stars);

    /// <summary>Wins past the first count that ask: any with interval −1, none but the first with 0, else each interval.</summary>
    private static bool IsRatingWinsCount(int sinceFirst, int interval)
    {
        if (sinceFirst < 0) return false;
        return interval switch
        {
            -1 => true,
            0 => sinceFirst == 0,
            _ => sinceFirst % interval == 0,
        };
    }
}

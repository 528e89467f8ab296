using System;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The lobby's seven-day reward: the calendar, the day that is due or was taken last, whether a day is due this
/// run, and the event raised when a day is taken.
/// </summary>
public sealed class DailyRewardFeature : Component
{
    /// <summary>Raised when a day is taken; the save logic stores it.</summary>
    public event Action? OnDailyRewardRecived;

    /// <summary>Raised after each day test, once the day and its readiness are set.</summary>
    public event Action? OnDayTested;

    /// <summary>Raised when the popup opens or closes.</summary>
    public event Action? OnViewShownSet;

    public DailyRewardSettings settings = new();
    public DailyRewardViewRefs? dailyRewardView;

    /// <summary>The day of the calendar, from 1, that is due or was taken last.</summary>
    public int currentDay = 1;

    /// <summary>A day is due and the popup may open.</summary>
    public bool readyToShowView;

    private bool _isViewShown;

    /// <summary>The popup is up.</summary>
    public bool IsViewShown
    {
        get => _isViewShown;
        set
        {
            if (_isViewShown == value) return;
            _isViewShown = value;
            OnViewShownSet.SafeInvoke();
        }
    }

    public void CallOnDailyRewardRecived() => OnDailyRewardRecived.SafeInvoke();

    /// <summary>Decides from the record and the clock whether a day is due, and which; logs what it had to guess.</summary>
    public void RunDayTest(StoredData data, TimeProvider clock)
    {
        var result = DailyRewardCalendar.DayTest(data.dailyRewardCurrentDay, settings.dailyRewardDatas.Count,
            data.dailyRewardSavedTime, clock.GetUtcNow(), clock.LocalTimeZone, settings.debugLogic);
        if (result.Warning != null) Log.Warning(result.Warning);
        currentDay = result.CurrentDay;
        readyToShowView = result.Ready;
        OnDayTested.SafeInvoke();
    }
}

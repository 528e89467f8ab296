using System;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// Where a battle's end meets the rest of the game: the screen's settings and parts, whether the base reward
/// was credited, and two provider slots through which others ask for the battle's money and the leaderboard.
/// </summary>
public sealed class LevelCompleteViewFeature : Component, ILevelCompleteScreen, IBattleLeaderboard
{
    public event Action? OnIsActiveSet;

    /// <summary>Answers the player's base reward; the last registered provider answers.</summary>
    public Func<int>? OnGetMoneyForLevel;

    /// <summary>Answers every fighter of the battle in leaderboard order.</summary>
    public Func<CharacterRefs[]>? OnGetCharactersSortedByLeaderboard;

    public event Action? OnLevelCompleteLeaderboardWatched;

    public LevelCompleteViewSettings settings = new();
    public LeaderboardRefs? leaderboardRefs;
    public LevelCompleteBtnsViewRefs? btnsViewRefs;
    public LevelCompleteRewardViewRefs? levelCompleteRewardView;

    public float rewardMultipler;
    public bool baseRewardAdded;

    /// <summary>
    /// The one latch of every button on the open screen: the first accepted choice closes it to every
    /// further tap, until an ad that failed to open gives it back.
    /// </summary>
    public bool isViewClickable;

    /// <summary>The battle's base reward as the open screen shows and pays it, fixed when the screen opens.</summary>
    public int shownBaseReward;

    private bool _leaderboardWatched;

    private bool _isActive;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value) return;
            _isActive = value;
            OnIsActiveSet.SafeInvoke();
        }
    }

    public int GetMoneyForLevel() => OnGetMoneyForLevel?.Invoke() ?? 0;

    public CharacterRefs[]? GetCharactersSortedByLeaderboard() => OnGetCharactersSortedByLeaderboard?.Invoke();

    public void CallOnLevelCompleteLeaderboardWatched() => OnLevelCompleteLeaderboardWatched.SafeInvoke();

    /// <summary>The swinging-arrow view is used and built: it then offers the ad in place of the row's button.</summary>
    public bool UsesRewardMultiplierView => settings.useRewardMultiplierView && levelCompleteRewardView != null;

    /// <summary>Opens the screen's choice for a new battle end: the latch open, the leaderboard not yet left.</summary>
    public void OpenChoice()
    {
        isViewClickable = true;
        _leaderboardWatched = false;
    }

    /// <summary>The player leaves the leaderboard at the first accepted choice: raised once per battle end.</summary>
    public void LeaveLeaderboard()
    {
        if (_leaderboardWatched) return;
        _leaderboardWatched = true;
        CallOnLevelCompleteLeaderboardWatched();
    }
}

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

    public float rewardMultipler;
    public bool baseRewardAdded;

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
}

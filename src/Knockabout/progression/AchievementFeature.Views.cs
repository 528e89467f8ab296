using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The achievements' screens: the achievements view, the wins leaderboard view and the lobby buttons that open them.</summary>
public sealed partial class AchievementFeature
{
    public AchievementsViewRefs? achievementsView;
    public LeaderboardViewRefs? leaderboardView;
    /// <summary>The lobby's leaderboard and achievements buttons.</summary>
    public UIView? lobbyButtonsView;

    private bool _isAchievementsViewActive;
    private bool _isLeaderboardViewActive;

    public event Action? OnAchievementsViewActiveSet;
    public event Action? OnLeaderboardViewActiveSet;

    public bool IsAchievementsViewActive
    {
        get => _isAchievementsViewActive;
        set
        {
            _isAchievementsViewActive = value;
            OnAchievementsViewActiveSet.SafeInvoke();
        }
    }

    public bool IsLeaderboardViewActive
    {
        get => _isLeaderboardViewActive;
        set
        {
            _isLeaderboardViewActive = value;
            OnLeaderboardViewActiveSet.SafeInvoke();
        }
    }
}

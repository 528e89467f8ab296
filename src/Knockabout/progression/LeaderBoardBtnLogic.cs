/*
 * Forwards clicks on two lobby buttons to the local games service, and only while the component is
 * enabled. It draws no screen itself: LeaderboardViewLogic opens the wins view when the service
 * raises OnShowLeaderboards.
 */
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The lobby's leaderboard and achievements buttons open the games service's screens.</summary>
public sealed class LeaderBoardBtnLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;

    private Button? _leaderboard;
    private Button? _achievements;

    protected override void OnEnable()
    {
        // The buttons are kept in fields so that OnDisable unsubscribes from these same objects,
        // even if SceneRefs holds others by then. A missing button is skipped.
        _leaderboard = _levels.SceneRefs.leaderboardBtn;
        _achievements = _levels.SceneRefs.achievementsBtn;
        if (_leaderboard != null) _leaderboard.Clicked += ShowLeaderboards;
        if (_achievements != null) _achievements.Clicked += ShowAchievements;
    }

    protected override void OnDisable()
    {
        if (_leaderboard != null) _leaderboard.Clicked -= ShowLeaderboards;
        if (_achievements != null) _achievements.Clicked -= ShowAchievements;
        _leaderboard = _achievements = null;
    }

    private void ShowLeaderboards() => LocalGamesService.Of(Engine).ShowLeaderboards();

    private void ShowAchievements() => LocalGamesService.Of(Engine).ShowAchievements();
}

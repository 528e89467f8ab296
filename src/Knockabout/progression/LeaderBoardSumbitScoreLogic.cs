using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Progression;

/// <summary>The wins leaderboard: the total wins go to it whenever they are set, and again at every sign-in.</summary>
public sealed class LeaderBoardSumbitScoreLogic : Component
{
    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    protected override void OnEnable()
    {
        _levels.OnWinsCountSet += Submit;
        LocalGamesService.Of(Engine).OnSignedIn += Submit;
    }

    protected override void OnDisable()
    {
        _levels.OnWinsCountSet -= Submit;
        LocalGamesService.Of(Engine).OnSignedIn -= Submit;
    }

    private void Submit() => _achievements.SubmitScoreToLeaderboard(LeaderboardNames.TopWinner, _levels.WinsCount);
}

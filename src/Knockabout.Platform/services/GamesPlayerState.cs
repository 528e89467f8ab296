using System.Collections.Generic;

namespace Knockabout.Platform.Services;

/// <summary>What the games service keeps of the local player: achievement progress and the best score per leaderboard.</summary>
internal sealed class GamesPlayerState
{
    public List<GamesAchievementState> achievements = new();
    public List<GamesScoreState> scores = new();
}

namespace Knockabout.Platform.Services;

/// <summary>The best score stored for one leaderboard.</summary>
internal sealed class GamesScoreState
{
    public string leaderboard = "";
    public long best;
}

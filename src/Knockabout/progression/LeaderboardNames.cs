namespace Knockabout.Progression;

/// <summary>The games service's leaderboards.</summary>
public enum LeaderboardNames
{
    TopWinner = 0,
}

/*
 * Sets the wins count on an AchievementsRig, runs the host so the change can be carried over, then
 * reads the best score kept under the leaderboard's key. The cases differ in when the player signs
 * in and in whether the total ever falls.
 */
namespace Knockabout.Tests.Progression;

/// <summary>The wins leaderboard holds the player's total: after every change, and after a sign-in that comes late.</summary>
public class LeaderboardScoreTests
{
    private const string TopWinner = "local_TopWinner";

    [Fact]
    public void TheTotalGoesToTheLeaderboardAfterEveryWin()
    {
        using var rig = new AchievementsRig();
        foreach (var wins in new[] { 1, 2, 3 })
        {
            rig.Levels.WinsCount = wins;
            rig.Host.RunSeconds(0.3f);
            Assert.Equal(wins, rig.Games.BestScore(TopWinner));
        }
    }

    [Fact]
    public void WinsCountedWhileSignedOutReachTheLeaderboardAtTheSignIn()
    {
        using var rig = new AchievementsRig(signIn: false);
        rig.Levels.WinsCount = 6;
        rig.Host.RunSeconds(0.5f);
        // Null rather than 0: while signed out, no score is posted at all.
        Assert.Null(rig.Games.BestScore(TopWinner));

        rig.SignIn();

        // The host does not run again, so the sign-in itself has to post the 6.
        Assert.Equal(6, rig.Games.BestScore(TopWinner));
    }

    [Fact]
    public void TheLeaderboardKeepsTheBestTotal()
    {
        using var rig = new AchievementsRig();
        rig.Levels.WinsCount = 6;
        rig.Host.RunSeconds(0.3f);
        rig.Levels.WinsCount = 2;
        rig.Host.RunSeconds(0.3f);
        Assert.Equal(6, rig.Games.BestScore(TopWinner));
    }
}

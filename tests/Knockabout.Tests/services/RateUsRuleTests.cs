using Knockabout.Levels;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

/// <summary>One booted lobby for the whole table: every case sets each value the rule reads.</summary>
public sealed class RateUsLobby : System.IDisposable
{
    internal readonly TestGame game = new TestGame().PastTutorial().Boot();
    public void Dispose() => game.Dispose();
}

public class RateUsRuleTests(RateUsLobby lobby) : IClassFixture<RateUsLobby>
{
    [Theory]
    // first count 5, every 3 wins after it; never before the first count (2 wins used to ask: -3 is a multiple of 3)
    [InlineData(5, 3, 5, true)]
    [InlineData(5, 3, 8, true)]
    [InlineData(5, 3, 11, true)]
    [InlineData(5, 3, 6, false)]
    [InlineData(5, 3, 7, false)]
    [InlineData(5, 3, 2, false)]
    [InlineData(5, 3, 0, false)]
    // interval 0: only at the first count
    [InlineData(5, 0, 5, true)]
    [InlineData(5, 0, 10, false)]
    [InlineData(5, 0, 4, false)]
    // interval -1: any wins count from the first count on
    [InlineData(5, -1, 5, true)]
    [InlineData(5, -1, 6, true)]
    [InlineData(5, -1, 23, true)]
    [InlineData(5, -1, 4, false)]
    [InlineData(5, -1, 0, false)]
    public void TheWinsCountAsksAtTheFirstCountAndEachIntervalAfter(int first, int interval, int wins, bool asks)
    {
        var (rateUs, _) = Prepared(lobby.game, first, interval, wins);
        Assert.Equal(asks, rateUs.CanBeShown());
    }

    [Theory]
    [InlineData("rated")]
    [InlineData("same wins count")]
    [InlineData("no card battle this run")]
    public void ARatingTheSameWinsCountOrARunWithoutACardBattleNeverAsk(string why)
    {
        var (rateUs, levels) = Prepared(lobby.game, 5, 3, 8);
        Assert.True(rateUs.CanBeShown());
        switch (why)
        {
            case "rated": rateUs.playerRated = true; break;
            case "same wins count": rateUs.lastRatedWinsCount = 8; break;
            default: levels.sessionBattlesCount = 0; break;
        }
        Assert.False(rateUs.CanBeShown());
    }

    private static (RateUsViewFeature, LevelsFeature) Prepared(TestGame game, int first, int interval, int wins)
    {
        var rateUs = game.Find<RateUsViewFeature>();
        var levels = game.Find<LevelsFeature>();
        rateUs.settings.firstRateUsWinsCountAndroid = first;
        rateUs.settings.rateUsWinsCountInterval = interval;
        rateUs.playerRated = false;
        rateUs.lastRatedWinsCount = -1;
        levels.WinsCount = wins;
        levels.sessionBattlesCount = 1;
        return (rateUs, levels);
    }
}

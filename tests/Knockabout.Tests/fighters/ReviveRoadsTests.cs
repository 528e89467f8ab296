/*
 * Drive takes a fresh ReviveRig down one road until the outcome is settled or only needs time to
 * pass. The theories then check the result that the level-complete screen relies on: the win flag,
 * the places, the Journal and a restored time scale. Two further tests kill the enemies directly
 * to pin down when a win ends the battle and that nothing overrides it.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Services;

namespace Knockabout.Tests.Fighters;

/// <summary>Every way a battle reaches its end, with what the level-complete screen reads afterwards.</summary>
public class ReviveRoadsTests
{
    public enum Road { NoAdReady, ReviveAlreadyUsed, CountDownRunsOut, GiveUp, AdNotWatched, LastEnemyDies }

    /// <summary>
    /// Columns are won, placesSet and offered. Places are complete when the battle is won or no
    /// revive is possible; the three roads that lose through an open offer leave at least one
    /// fighter at -1.
    /// </summary>
    [Theory]
    [InlineData(Road.NoAdReady, false, true, false)]
    [InlineData(Road.ReviveAlreadyUsed, false, true, true)]
    [InlineData(Road.CountDownRunsOut, false, false, true)]
    [InlineData(Road.GiveUp, false, false, true)]
    [InlineData(Road.AdNotWatched, false, false, true)]
    [InlineData(Road.LastEnemyDies, true, true, false)]
    public void EachRoadEndsTheBattleWithItsResult(Road road, bool won, bool placesSet, bool offered)
    {
        var rig = Drive(road);

        rig.RunUntilLevelComplete();

        Assert.Equal(won, rig.Levels.lastLevelWon);
        Assert.Equal(placesSet, rig.Places.All(p => p >= 0));
        Assert.Equal(offered, rig.Journal.Contains("Offer"));
        // An open offer stops game time, so a road that passes through one has to give the normal
        // speed back.
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.False(rig.Logic.IsOfferOpen);
        // Exactly one entry, so the battle is not ended twice, for example by both the countdown
        // and a button.
        Assert.Equal(1, rig.Journal.Count(e => e == "State LevelComplete"));
        // An ad closed early still counts as started. The road with a used revive also shows one
        // ad, from the first death; the second death starts none.
        Assert.Equal(road is Road.AdNotWatched or Road.ReviveAlreadyUsed ? 1 : 0, rig.Journal.Count(e => e == "Ad Revive"));
    }

    [Theory]
    [InlineData(Road.NoAdReady)]
    [InlineData(Road.ReviveAlreadyUsed)]
    public void ADeathWithoutARevivePossibleEndsTheBattleAtOnce(Road road)
    {
        var rig = Drive(road);

        // Both roads end with Kill and no frame runs after it, so the level must complete within
        // that call.
        Assert.Equal(EnumLevelState.LevelComplete, rig.Levels.state);
    }

    [Fact]
    public void AWinEndsTheBattleOneSecondOfGameTimeLaterAndCountsIt()
    {
        var rig = new ReviveRig();
        var winsCounted = 0;
        rig.Levels.OnWinsCountSet += () => winsCounted++;

        rig.Enemies.ForEach(rig.Kill);

        // No frame has run yet: the win is counted at the last enemy's death, not when the level
        // completes.
        Assert.Equal((1, 1, 1), (rig.Levels.WinsCount, rig.Arena.winsCount, winsCounted));
        Assert.True(rig.Levels.lastLevelWon);
        // The first check falls at 0.9 s and the second at 1.05 s, either side of the one-second
        // wait.
        rig.Host.RunSeconds(0.9f);
        Assert.Equal(EnumLevelState.Running, rig.Levels.state);
        rig.Host.RunSeconds(0.15f);
        Assert.Equal(EnumLevelState.LevelComplete, rig.Levels.state);
    }

    [Fact]
    public void NoOtherDecisionFollowsAWin()
    {
        var rig = new ReviveRig();
        rig.Enemies.ForEach(rig.Kill);

        // The player dies inside the one-second wait after the win. The 1.1 s that follow carry
        // the battle past its end, so a late loss or second win would show.
        rig.Kill(rig.Player);
        rig.Host.RunSeconds(1.1f);

        Assert.True(rig.Levels.lastLevelWon);
        Assert.Equal(1, rig.Levels.WinsCount);
        Assert.DoesNotContain("Offer", rig.Journal);
    }

    private static ReviveRig Drive(Road road)
    {
        var rig = new ReviveRig(online: road != Road.NoAdReady, show: road == Road.AdNotWatched ? AdShowOutcome.ClosedEarly : AdShowOutcome.Watched);
        // Offline no ad can load, so waiting would fail the test; each other road starts with one
        // ready.
        if (road != Road.NoAdReady) rig.WaitForAd();
        switch (road)
        {
            case Road.NoAdReady:
                rig.Kill(rig.Player);
                break;
            case Road.ReviveAlreadyUsed:
                rig.OpenOffer();
                rig.View.reviveBtn!.Click();
                // The return to state None marks the revive. Another ad is then loaded, so the
                // second death is refused an offer because the revive is used and not for want of
                // an ad.
                Assert.True(rig.Host.RunUntil(() => rig.Player.state == EnumCharacterState.None, 200), "the player was not revived");
                rig.WaitForAd();
                rig.Kill(rig.Player);
                break;
            case Road.CountDownRunsOut:
                rig.OpenOffer();
                break;
            case Road.GiveUp:
                rig.OpenOffer();
                // The give-up button appears some time after the offer opens, so the click has to
                // wait for it.
                Assert.True(rig.Host.RunUntil(() => rig.GiveUpShown, 200));
                rig.View.giveUpBtn!.Click();
                break;
            case Road.AdNotWatched:
                rig.OpenOffer();
                rig.View.reviveBtn!.Click();
                break;
            case Road.LastEnemyDies:
                rig.Enemies.ForEach(rig.Kill);
                break;
        }
        return rig;
    }
}

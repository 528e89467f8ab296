/*
 * Kills fighters or sets their states on a ReviveRig and checks the decision that follows. A win
 * is decided within the state change, so lastLevelWon can be read straight away, while the end of
 * the level comes later and can still be cancelled by the lobby. Tests of a revive wait for an ad,
 * open the offer, click its button and run the host until the player is back. Dress and SetState
 * turn the words of a test row into teams and states.
 */
using System;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Fighters;

/// <summary>Who wins, who is ranked where, where a revived player stands, and when nothing is decided.</summary>
public class ReviveDecisionTests
{
    [Theory]
    [InlineData(false, EnumLevelState.Running)]
    [InlineData(true, EnumLevelState.Lobby)]
    public void NothingIsDecidedInTheTutorialFightOrOutsideABattle(bool tutorialDone, EnumLevelState state)
    {
        var rig = new ReviveRig(online: false);
        rig.Levels.isControlsTutorialCompleted = tutorialDone;
        rig.Levels.SetState(state);
        // Cleared after the setup, so that whatever is found later was added by the deaths below.
        rig.Journal.Clear();

        rig.Kill(rig.Player);
        rig.Enemies.ForEach(rig.Kill);
        // Well past the third of a second an offer takes to open, so a late decision would show
        // too.
        rig.Host.RunSeconds(1.5f);

        Assert.Empty(rig.Journal);
        Assert.Equal(0, rig.Levels.WinsCount);
    }

    [Theory]
    [InlineData("None", "Dead,Dead", true)]
    [InlineData("KnockedOut", "Dead,Dead", true)]
    [InlineData("None", "Dead,KnockedOut", false)]
    [InlineData("None", "Dead,None", false)]
    [InlineData("None", "Dead,None team", true)]
    [InlineData("None", "Dead,None other team", false)]
    [InlineData("None", "Dead,None outside teams", false)]
    public void TheBattleIsWonWhenNoEnemyOutsideThePlayersTeamLives(string player, string enemies, bool won)
    {
        var rig = new ReviveRig(online: false);
        rig.Player.inTeam = true;
        rig.Player.teamId = 2;
        var rows = enemies.Split(',');
        // Teams are set before the states, since a death triggers the decision that reads them.
        for (var i = 0; i < rows.Length; i++) Dress(rig.Enemies[i], rows[i]);
        rig.Characters.SetCharacterState(rig.Player, Enum.Parse<EnumCharacterState>(player), EnumCharacterStateChangeCause.FighterHit);

        // The first word of a row is the state. States are set from left to right, and a
        // knocked-out enemy still counts as living and holds the win back.
        for (var i = 0; i < rows.Length; i++) SetState(rig, rig.Enemies[i], Enum.Parse<EnumCharacterState>(rows[i].Split(' ')[0]));

        Assert.Equal(won, rig.Levels.lastLevelWon);
        Assert.Equal(won ? 1 : 0, rig.Levels.WinsCount);
    }

    /// <summary>The one team rule, as the win decision reads it: a living mate of the player does not hold the win back.</summary>
    [Theory]
    [MemberData(nameof(TeamRuleCases.All), MemberType = typeof(TeamRuleCases))]
    public void OnlyATeamMateOfThePlayerLeftStandingLetsTheBattleBeWon(bool playerInTeam, int playerTeam, bool otherInTeam, int otherTeam,
        bool mates)
    {
        var rig = new ReviveRig(online: false);
        (rig.Player.inTeam, rig.Player.teamId) = (playerInTeam, playerTeam);
        (rig.Enemies[1].inTeam, rig.Enemies[1].teamId) = (otherInTeam, otherTeam);

        // This death triggers the decision and leaves the second enemy as the one who can hold the
        // win back.
        rig.Kill(rig.Enemies[0]);

        Assert.Equal(mates, rig.Levels.lastLevelWon);
    }

    /// <summary>
    /// Each number is a fighter's place, counted from 0, in the order of the row. In the second row
    /// the living fighter gets 0 despite its 9 s, the one dead for 1 s gets 1 and the one dead for
    /// 3 s gets 2. Equal times keep the order of the list.
    /// </summary>
    [Theory]
    [InlineData("None 2,None 0.5,Dead 1", "1,0,2")]
    [InlineData("Dead 3,None 9,Dead 1", "2,0,1")]
    [InlineData("None 1,None 1,None 1", "0,1,2")]
    [InlineData("KnockedOut 0.1,Dead 0,StandingUp 4", "0,2,1")]
    public void PlacesRankTheLivingByTheirLastChangeAndThenTheDeadLastKilledFirst(string fighters, string places)
    {
        var rig = new ReviveRig(online: false);
        var rows = fighters.Split(',').Select(s => s.Split(' ')).ToArray();
        foreach (var (fighter, row) in rig.All.Zip(rows))
        {
            fighter.state = Enum.Parse<EnumCharacterState>(row[0]);
            // The invariant culture reads 0.5 the same on a machine that writes a decimal comma.
            fighter.timeFromLastStateChange = float.Parse(row[1], System.Globalization.CultureInfo.InvariantCulture);
        }

        rig.Logic.SetCharactersPlacesAtLeaderboard();

        Assert.Equal(places, string.Join(",", rig.Places));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARevivedPlayerStandsHalfAUnitAboveTheRespawnPointElseTheLobbyPoint(bool withRespawnPoint)
    {
        var rig = new ReviveRig(withRespawnPoint: withRespawnPoint).WaitForAd();
        // Taken before the revive, so that the stamp can be held between this and the time of the
        // check.
        var before = DateTime.Now;
        rig.OpenOffer();

        rig.View.reviveBtn!.Click();
        Assert.True(rig.Host.RunUntil(() => rig.Player.state == EnumCharacterState.None, 400));

        var point = withRespawnPoint ? ReviveRig.RespawnPoint : ReviveRig.LobbyPoint;
        Assert.True(Vector3.Distance(point + new Vector3(0, 0.5f, 0), rig.Player.mainBody!.Position) < 1e-3f);
        Assert.True(rig.Characters.PlayerRevived);
        Assert.False(rig.Player.canAttackAfterSpawn);
        Assert.InRange(rig.Player.reviveTime, before, DateTime.Now);
        // The turrets' grace after a revive counts the engine's real seconds, which no clock change moves.
        Assert.InRange(rig.Player.reviveRealTime, rig.Engine.Time.UnscaledTime - 0.1, rig.Engine.Time.UnscaledTime);
        Assert.False(rig.View.IsShown);
    }

    [Fact]
    public void TheReviveIsStampedWithTheLocalTimeOfTheEnginesClock()
    {
        var rig = new ReviveRig();
        var clock = new ManualClock(new DateTimeOffset(2031, 7, 14, 21, 30, 0, TimeSpan.Zero),
            TimeZoneInfo.CreateCustomTimeZone("Two east", TimeSpan.FromHours(2), "Two east", "Two east"));
        rig.Engine.Clock = clock;
        rig.WaitForAd();
        // 21:30 plus this hour is 22:30 in UTC, and the zone two hours east makes it half past
        // midnight on the next day. The clock moves by hand, so the stamp can be compared exactly.
        clock.Advance(TimeSpan.FromHours(1));
        rig.OpenOffer();

        rig.View.reviveBtn!.Click();
        Assert.True(rig.Host.RunUntil(() => rig.Characters.PlayerRevived, 400));

        Assert.Equal(new DateTime(2031, 7, 15, 0, 30, 0), rig.Player.reviveTime);
    }

    [Fact]
    public void TheLobbyGivesTheNextBattleItsReviveAgain()
    {
        var rig = new ReviveRig().WaitForAd();
        rig.OpenOffer();
        rig.View.reviveBtn!.Click();
        Assert.True(rig.Host.RunUntil(() => rig.Characters.PlayerRevived, 400));

        // Passing through the lobby clears the used revive, so the next battle can make an offer
        // again.
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Levels.SetState(EnumLevelState.Running);
        rig.WaitForAd();
        rig.Kill(rig.Player);
        // Just past the third of a second after which the offer opens.
        rig.Host.RunSeconds(0.35f);

        Assert.False(rig.Characters.PlayerRevived);
        Assert.True(rig.Logic.IsOfferOpen);
    }

    [Fact]
    public void TheLobbyCancelsAPendingWin()
    {
        var rig = new ReviveRig(online: false);
        rig.Enemies.ForEach(rig.Kill);

        // The win is decided here but the level is not yet complete; without the cancel, the
        // delayed end would pull the game out of the lobby during the run below.
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Host.RunSeconds(1.5f);

        Assert.Equal(EnumLevelState.Lobby, rig.Levels.state);
    }

    /// <summary>
    /// Turns the words after the state into a team, where 2 is the player's and 1 is another. A row
    /// ending in "outside teams" matches neither ending and keeps id 2 without being in a team,
    /// which checks that an equal id alone makes no mate.
    /// </summary>
    private static void Dress(CharacterRefs enemy, string row)
    {
        enemy.inTeam = row.EndsWith(" team") || row.EndsWith(" other team");
        enemy.teamId = row.EndsWith(" other team") ? 1 : 2;
    }

    /// <summary>
    /// Gives a death the cause DeadlyContact and other states FighterHit.
    /// </summary>
    private static void SetState(ReviveRig rig, CharacterRefs fighter, EnumCharacterState state) =>
        rig.Characters.SetCharacterState(fighter, state, state == EnumCharacterState.Dead
            ? EnumCharacterStateChangeCause.DeadlyContact : EnumCharacterStateChangeCause.FighterHit);
}

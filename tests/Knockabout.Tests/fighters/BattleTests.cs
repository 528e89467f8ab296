using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class BattleTests
{
    /// <summary>Every arena of the game is a plain arena for now.</summary>
    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void AScriptedPlayerAndTheRealAIFightABattleToItsDecisionAndTheLastFighterStanding(string arena)
    {
        // A battle has no clock: two fighters locked chest to chest can, rarely, go on for a long time. A battle
        // that stalls is played again from a fresh start; every one stalling fails.
        var stalled = new System.Collections.Generic.List<string>();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            using var rig = new BattleRig(GameArenas.IndexOf(arena), attempt: attempt);
            var player = new ScriptedPlayer(rig.Game.Input, rig.Characters, rig.Levels);
            var knockOuts = 0;
            rig.Characters.OnCharacterStateSet += c => { if (c.state == S.KnockedOut) knockOuts++; };
            if (!rig.FightToTheEnd(600, player.Step))
            {
                stalled.Add(rig.Describe());
                continue;
            }
            AssertDecided(rig, knockOuts);
            return;
        }
        Assert.Fail("every battle stalled: " + string.Join(" | ", stalled));
    }

    private static void AssertDecided(BattleRig rig, int knockOuts)
    {
        var dead = rig.Characters.allCharacters.Where(c => c.state == S.Dead).ToList();
        Assert.All(dead, c => Assert.Equal(ECharacterDeathReason.DeathZone, c.deathReason));
        if (!rig.Levels.lastLevelWon)
        {
            Assert.Equal(S.Dead, rig.Player.state);
            return;
        }
        // The win stands even when the player falls after it was decided.
        Assert.All(rig.Characters.allCharacters.Where(c => c != rig.Player), c => Assert.Equal(S.Dead, c.state));
        Assert.True(knockOuts > 0);
        Assert.True(rig.Characters.allCharacters.Sum(c => c.killsCount) > 0, "no fall was credited to a blow");
    }

    [Fact]
    public void TheAIStandsStillUntilTheTutorialIsDoneThenActs()
    {
        using var rig = new BattleRig(0, winsCount: 10, tutorialDone: false);
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 2);
        var ai = rig.Characters.allCharacters.Skip(1).ToArray();
        Assert.All(ai, c => Assert.Equal(Vector3.Zero, c.movementDirection));
        Assert.All(ai, c => Assert.Equal(S.None, c.state));

        rig.Levels.isControlsTutorialCompleted = true;
        rig.Game.Host.Step(2);
        Assert.Contains(ai, c => c.movementDirection != Vector3.Zero);
    }

    [Fact]
    public void AfterTheLeaderboardIsWatchedTheAIIsAtPeace()
    {
        using var rig = new BattleRig(0);
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 1);
        var ai = rig.Game.Find<CharactersAILogic>();
        rig.Game.Find<Knockabout.Levels.Screens.LevelCompleteViewFeature>().CallOnLevelCompleteLeaderboardWatched();
        Assert.False(ai.IsRunning);
        Assert.All(rig.Characters.allCharacters.Skip(1), c => Assert.True(c.peaceMode));
    }
}

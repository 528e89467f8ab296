using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class BattleTests
{
    /// <summary>A battle on every arena of the game, traps and all, always moves on: one that has not ended
    /// within the soak's limit fails; it is not played again.</summary>
    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void AScriptedPlayerAndTheRealAIFightABattleToItsDecisionAndTheLastFighterStanding(string arena)
    {
        using var rig = new BattleRig(GameArenas.IndexOf(arena));
        var knockOuts = 0;
        rig.Characters.OnCharacterStateSet += c => { if (c.state == S.KnockedOut) knockOuts++; };

        var result = SeededBattle.Run(rig, PlayerPlay.Scripted, BattleSoakTests.MaxBattleSeconds);

        Assert.True(result.Ended, result.ToString());
        AssertDecided(rig, knockOuts);
    }

    /// <summary>
    /// Every state change a whole battle makes is one the state machine's table allows for its cause, and no
    /// decider asks for one it does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void EveryStateChangeOfABattleIsInTheTable(string arena)
    {
        using var log = Log.Capture();
        using var rig = new BattleRig(GameArenas.IndexOf(arena), attempt: 1);
        var outside = new List<string>();
        var seen = new HashSet<string>();
        rig.Characters.OnBeforeCharacterStateSet += c =>
        {
            var change = $"{c.stateChangeCause}: {c.prevState} to {c.state}";
            seen.Add(change);
            if (!CharacterStateMachineTests.Allows(c.stateChangeCause, c.prevState, c.state)) outside.Add(change);
        };

        var result = SeededBattle.Run(rig, PlayerPlay.Scripted, BattleSoakTests.MaxBattleSeconds);

        Assert.True(result.Ended, result.ToString());
        Assert.Empty(outside);
        Assert.Contains(seen, c => c.StartsWith("FighterHit", StringComparison.Ordinal));
        // Where blows kill (rings, rounds) a fighter dies by a blow or a fall; elsewhere falls are how fighters die.
        if (rig.Levels.IsMortalCombatArena || rig.Levels.IsRingArena)
            Assert.Contains(seen, c => c.EndsWith("to Dead", StringComparison.Ordinal) &&
                (c.StartsWith("FighterHit", StringComparison.Ordinal) || c.StartsWith("DeathZoneFall", StringComparison.Ordinal)));
        // In the red-light yard the turrets kill whoever moves under red, besides the falls.
        else if (rig.Levels.IsSquidGameArena)
            Assert.Contains(seen, c => c.StartsWith("DeathZoneFall", StringComparison.Ordinal) || c.StartsWith("DeadlyContact", StringComparison.Ordinal));
        else Assert.Contains(seen, c => c.StartsWith("DeathZoneFall", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("Refused", StringComparison.Ordinal));
    }

    private static void AssertDecided(BattleRig rig, int knockOuts)
    {
        var dead = rig.Characters.allCharacters.Where(c => c.state == S.Dead).ToList();
        // A fall kills; so does the player's super punch; where blows kill (rounds, rings), any blow; and, on an
        // arena with one, a deadly object; nothing else.
        var blowsKill = rig.Levels.IsMortalCombatArena || rig.Levels.IsRingArena;
        var deadlyObjects = rig.Levels.currentLevel!.levelObjects.Any(o => o.Kind == EnumLevelObjectType.DeathObject);
        Assert.All(dead.Where(c => !(deadlyObjects && DiedOnADeadlyObject(c)) && !(rig.Levels.IsSquidGameArena && ShotByATurret(c))), c => Assert.True(c.deathReason == ECharacterDeathReason.DeathZone
            || (c.deathReason == ECharacterDeathReason.Character && (blowsKill || (c.lastAttackedByCharacter == rig.Player && !c.isPlayer))),
            $"{c.id} died of {c.deathReason} by {c.lastAttackedByCharacter?.id}"));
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

    private static bool ShotByATurret(CharacterRefs fighter) =>
        fighter.stateChangeCause == EnumCharacterStateChangeCause.DeadlyContact && fighter.damageSource == EnumDamageSourceType.Turret
        && fighter.lastAttackedByTurret.Exists();

    private static bool DiedOnADeadlyObject(CharacterRefs fighter) =>
        fighter.stateChangeCause == EnumCharacterStateChangeCause.DeadlyContact && fighter.damageSource == EnumDamageSourceType.LevelObject;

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

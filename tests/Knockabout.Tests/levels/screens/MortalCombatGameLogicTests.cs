/*
 * Checks how a battle in rounds moves from one enemy to the next. A RoundRig holds the game, the
 * player and all enemies; Start begins the battle, Kill ends a round, and the host then runs for a
 * chosen time so that the test can look before, during or after the pause. ActiveEnemies tells
 * which fighters are in the arena, while mortalCombatLiveEnemiesCount counts the living ones
 * there. Many durations rest on the pause lengths listed in Pauses, so a change to those timings
 * has to be carried through the tests.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>The flow of a battle fought in rounds: who comes in when, the pauses, deaths and revives between rounds.</summary>
public class MortalCombatGameLogicTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBattleStartsWithTheFirstEnemyAloneAndTheOthersHidden(int enemies)
    {
        using var rig = new RoundRig(enemies).Start();

        Assert.Equal(enemies, rig.Enemies.Length);
        Assert.Equal([rig.Enemies[0]], rig.ActiveEnemies);
        // The live count covers only the enemy in the arena, while the round settings keep the
        // full number, so with three enemies the values are 1 and 3.
        Assert.Equal(1, rig.Levels.mortalCombatLiveEnemiesCount);
        Assert.Equal(enemies, rig.Levels.mortalCombatRoundSettings.enemyCount);
    }

    /// <summary>Whether the round ended by a fatality, the time scale while waiting, and the real seconds until the next enemy.</summary>
    public static TheoryData<bool, float, float> Pauses => new()
    {
        { false, 1f, 1.2f + 0.6f },
        { true, 1f, 1.6f + 1.2f + 0.6f },
        { true, 0.2f, 1.6f + 1.2f + 0.6f },  // the fatality's slow-down does not stretch the pause
        { false, 0f, 1.2f + 0.6f },          // nor does a paused game hold it
    };

    [Theory]
    [MemberData(nameof(Pauses))]
    public void TheNextEnemyComesAfterThePauseInRealSeconds(bool byFatality, float timeScale, float seconds)
    {
        using var rig = new RoundRig(2).Start();
        var rounds = 0;
        rig.Levels.OnMortalCombatStartedNewRound += () => rounds++;

        rig.Kill(rig.Enemies[0], byFatality);
        Assert.Equal(0, rig.Levels.mortalCombatLiveEnemiesCount);
        // Changed after the kill, when the pause has already begun. The host runs real seconds, so
        // at a scale of 0.2 a pause counted in game time would have covered only 0.68 of its 3.4
        // seconds by then.
        rig.Game.Engine.Time.TimeScale = timeScale;
        // Looks 0.1 seconds on either side of the expected moment: an ordinary pause of 1.8
        // seconds is checked at 1.7 and 1.9, one after a fatality at 3.3 and 3.5.
        rig.Game.Host.RunSeconds(seconds - 0.1f);
        Assert.Equal(0, rounds);
        Assert.False(rig.Enemies[1].SceneObject.ActiveSelf, "the next enemy came early");
        rig.Game.Host.RunSeconds(0.2f);

        Assert.Equal(1, rounds);
        Assert.Equal([rig.Enemies[1]], rig.ActiveEnemies);
        Assert.Equal(1, rig.Levels.mortalCombatLiveEnemiesCount);
    }

    [Fact]
    public void BetweenRoundsThePlayerIsPutBackOnTheStartPointFacingTheLobbyPoint()
    {
        using var rig = new RoundRig(2).Start();
        // Arena points flagged for round spawns are passed over; the player's start is the first
        // one without the flag.
        var start = rig.Levels.currentLevel!.spawnPoints.First(p => p.type == EnumSpawnPointType.Arena && !p.mortalCombatRoundSpawn);
        // The offset is 5 units long, far outside the 0.3 allowed below, and the counters are set
        // to non-zero values, so the checks pass only if the round change really resets them.
        rig.Player.mainBody!.Position = start.Transform.Position + new System.Numerics.Vector3(4, 0, 3);
        rig.Player.fatalityHitCount = 2;
        rig.Player.attacksInARow = 3;

        rig.Kill(rig.Enemies[0]);
        // At 1.3 seconds the first part of the pause is over but the last 0.6 is not, so the reset
        // is seen before the next enemy comes in.
        rig.Game.Host.RunSeconds(1.2f + 0.1f);

        Assert.True(System.Numerics.Vector3.Distance(start.Transform.Position, rig.Player.mainBody.Position) < 0.3f,
            $"the player stands at {rig.Player.mainBody.Position}");
        Assert.Equal(0, rig.Player.fatalityHitCount);
        Assert.Equal(0, rig.Player.attacksInARow);
        Assert.Equal(EnumCharacterState.None, rig.Player.state);
        Assert.False(rig.Enemies[0].SceneObject.ActiveSelf, "the dead enemy should be cleared away");
    }

    [Fact]
    public void APlayerWhoDiesBetweenRoundsMeetsNoEnemyUntilRevivedAndThenAtOnce()
    {
        using var rig = new RoundRig(3).Start();
        rig.Kill(rig.Enemies[0]);
        rig.Game.Host.RunSeconds(0.5f);
        rig.Characters.SetCharacterState(rig.Player, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
        rig.Game.Host.RunSeconds(5f);
        // Bodies may still be active, so the check leaves out the dead and asks only that no
        // living enemy is present.
        Assert.DoesNotContain(rig.ActiveEnemies, e => e.state != EnumCharacterState.Dead);

        // Setting the flag has to bring in the enemy by itself: no time runs between this line and
        // the checks.
        rig.Characters.PlayerRevived = true;

        Assert.Equal([rig.Enemies[1]], rig.ActiveEnemies);
        Assert.Equal(1, rig.Levels.mortalCombatLiveEnemiesCount);
        Assert.Equal(EnumCharacterState.None, rig.Player.state);
    }

    [Fact]
    public void ARevivedPlayerGoesOnWithTheEnemyAlreadyInTheArena()
    {
        using var rig = new RoundRig(2).Start();
        rig.Characters.SetCharacterState(rig.Player, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
        rig.Characters.PlayerRevived = true;
        // Longer than a full pause, so a second enemy brought in by the revive would have shown up
        // by now.
        rig.Game.Host.RunSeconds(3f);

        Assert.Equal([rig.Enemies[0]], rig.ActiveEnemies);
    }

    /// <summary>
    /// Four enemies are tried as well as three to show that the top level belongs to the third one
    /// and not to whoever comes last.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void OnlyTheThirdEnemyComesAtTheTopLevel(int enemies)
    {
        using var rig = new RoundRig(enemies).Start();
        var max = rig.Characters.settings.maxLevel;

        for (var i = 0; i < enemies; i++)
        {
            var level = rig.Enemies[i].level;
            if (i == 2) Assert.Equal(max, level);
            else Assert.InRange(level, 1, 3);
        }
    }

    [Theory]
    [InlineData(EMortalCombatEnemyEquip.None, false)]
    [InlineData(EMortalCombatEnemyEquip.RandomCloth, true)]
    public void EnemiesAreDressedOnlyWhenTheRecordAsks(EMortalCombatEnemyEquip equip, bool dressed)
    {
        // A run without extra clothes gives the baseline, since fighters may be dressed at spawn
        // anyway. The extra cloth then has to show as exactly one more dressing for each enemy.
        var asSpawned = WornBy(EMortalCombatEnemyEquip.None);
        var worn = WornBy(equip);

        for (var i = 0; i < worn.Length; i++)
            Assert.Equal(dressed ? asSpawned[i] + 1 : asSpawned[i], worn[i]);
    }

    /// <summary>
    /// Counts, for each of three enemies, how often a fighter is dressed while the battle runs. The
    /// listener is added before Start so that dressing during the start is heard; dressing in other
    /// states is ignored, and a fighter who is not an enemy gives index -1 and is skipped.
    /// </summary>
    private static int[] WornBy(EMortalCombatEnemyEquip equip)
    {
        var dressings = new int[3];
        using var rig = new RoundRig(3, equip: equip);
        rig.Characters.OnCharacterDressedClothes += (fighter, _, _) =>
        {
            var i = System.Array.IndexOf(rig.Enemies, fighter);
            if (i >= 0 && rig.Levels.state == EnumLevelState.Running) dressings[i]++;
        };
        rig.Start();
        return dressings;
    }

    [Fact]
    public void TheFirstRoundStartsWhicheverOfTheTwoArenaHandlersRunsFirst()
    {
        using var rig = new RoundRig(2);
        // Subscribed again, the round logic now hears the arena after the spawn has: the opposite of the scene's order.
        var logic = rig.Game.Find<MortalCombatGameLogic>();
        logic.Enabled = false;
        logic.Enabled = true;
        rig.Start();

        Assert.Equal([rig.Enemies[0]], rig.ActiveEnemies);
        Assert.Equal(1, rig.Levels.mortalCombatLiveEnemiesCount);
    }

    [Fact]
    public void TheRoundsStopWhenTheBattleEnds()
    {
        using var rig = new RoundRig(2).Start();
        rig.Kill(rig.Enemies[0]);
        // The battle ends while the pause for the next enemy is under way, and the 4 seconds that
        // follow outlast that pause.
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        rig.Game.Host.RunSeconds(4f);

        Assert.DoesNotContain(rig.ActiveEnemies, e => e.state != EnumCharacterState.Dead);
    }

    [Fact]
    public void EnemiesWaitingHiddenCountAsAliveSoTheBattleIsWonOnlyByTheLast()
    {
        using var rig = new RoundRig(2, tutorialDone: true).Start();
        var wins = rig.Levels.WinsCount;

        rig.Kill(rig.Enemies[0]);
        // At 1.5 seconds the second enemy is still hidden, as the pause lasts 1.8. Nobody is left
        // to fight in the arena, yet the battle must go on with no win counted.
        rig.Game.Host.RunSeconds(1.5f);
        Assert.Equal((EnumLevelState.Running, wins), (rig.Levels.state, rig.Levels.WinsCount));

        // Brings the time to 2.5 seconds, so the second enemy is in the arena before it is killed.
        rig.Game.Host.RunSeconds(1f);
        rig.Kill(rig.Enemies[1]);
        rig.Game.Host.RunSeconds(1.2f);
        Assert.Equal((EnumLevelState.LevelComplete, wins + 1, true), (rig.Levels.state, rig.Levels.WinsCount, rig.Levels.lastLevelWon));
    }
}

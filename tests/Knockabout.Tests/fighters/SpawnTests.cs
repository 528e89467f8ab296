/*
 * Each test starts a game or battle and inspects allCharacters: who is in it, in what order, and
 * whose scene object is active. Together they cover the lone lobby fighter, a change of skin, the
 * number of fighters per arena and the late entry of AI fighters.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;

namespace Knockabout.Tests.Fighters;

public class SpawnTests
{
    [Fact]
    public void TheLobbyShowsThePlayersFighterAloneOnTheLobbyPoint()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var characters = game.Find<CharactersFeature>();
        var lobbyPoint = game.Find<LevelsFeature>().currentLevel!.spawnPoints.First(p => p.type == EnumSpawnPointType.Lobby);

        var player = Assert.Single(characters.allCharacters);
        Assert.Same(player, characters.player);
        Assert.Equal(characters.settings.basePlayerSkinId, player.id);
        // Half a metre of tolerance, since the body need not rest exactly on the point.
        Assert.True(System.Numerics.Vector3.Distance(lobbyPoint.Transform.Position, player.mainBody!.Position) < 0.5f);
    }

    [Theory]
    [InlineData(EnumLevelState.Lobby, true)]
    [InlineData(EnumLevelState.Running, false)] // a battle's fighters are never swapped for a lobby fighter
    public void AChangeOfSkinRespawnsThePlayerOnlyInTheLobby(EnumLevelState state, bool respawned)
    {
        using var rig = new BattleRig(0);
        if (state == EnumLevelState.Lobby) rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Game.Host.Step();
        // Keeps the earlier array so that fighters can be compared by identity: a respawn puts a
        // new object in first place, even if everything else about it were equal.
        var before = rig.Characters.allCharacters;

        rig.Characters.SetPlayerCharacterId("duke", true);

        Assert.Equal(respawned, before[0] != rig.Characters.allCharacters[0]);
        // During a battle the new id is not applied to the fighter on the field, which keeps its
        // old one.
        Assert.Equal(respawned, rig.Characters.player!.id == "duke");
    }

    /// <summary>
    /// At zero wins the first arena uses 0 + 1 + 1 = 2 points. Ten wins would ask for 12 but stop
    /// at the 6 it has, and arena 3 fills its 5 whatever the wins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)] // the first arena at zero wins: the player and one enemy
    [InlineData(0, 10, 6)]
    [InlineData(3, 0, 5)] // not one of the first two arenas: every point
    public void ABattleSpawnsThePlayerFirstAndAnAIFighterOnEachUsedPoint(int arena, int wins, int fighters)
    {
        using var rig = new BattleRig(arena, wins);
        var all = rig.Characters.allCharacters;
        Assert.Equal(fighters, all.Length);
        Assert.True(all[0].isPlayer);
        Assert.All(all.Skip(1), c => Assert.False(c.isPlayer));
        Assert.All(all.Skip(1), c => Assert.False(string.IsNullOrEmpty(c.name)));
    }

    [Theory]
    [InlineData(true, 1)] // after the tutorial AI fighters join late
    [InlineData(false, 6)] // in the tutorial's fight every fighter is there from the first frame
    public void AIFightersJoinAfterTheirDelaysExceptInTheTutorial(bool tutorialDone, int activeAtStart)
    {
        using var rig = new BattleRig(0, tutorialDone: tutorialDone);
        // Late fighters are already in allCharacters with their scene objects switched off, so the
        // active ones are counted and not the array.
        Assert.Equal(activeAtStart, rig.Characters.allCharacters.Count(c => c.SceneObject.ActiveSelf));
        // Y is the longest possible delay, so just after it the last AI fighter must have joined.
        rig.Game.Host.RunSeconds(rig.Characters.settings.spawnDelayRange.Y + 0.1f);
        Assert.All(rig.Characters.allCharacters, c => Assert.True(c.SceneObject.ActiveSelf));
    }
}

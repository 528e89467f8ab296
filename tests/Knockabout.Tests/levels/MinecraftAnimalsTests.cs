/*
 * Checks the animals of the river crossing arena in the running game: hidden in the lobby, active
 * and hopping in a battle, and brought back when they fall. Both tests select the arena, enter
 * Running through LevelsFeature and read the animals from currentLevel. Since each state may build
 * a new arena, the animals are fetched again after a change. Physics runs only while the host
 * steps, so movement is measured over host time.
 */
using System;
using System.Linq;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Xunit;

namespace Knockabout.Tests.Levels;

public class MinecraftAnimalsTests
{
    [Fact]
    public void Animals_wait_hidden_in_the_lobby_and_hop_in_a_battle()
    {
        using var game = new TestGame().PastTutorial();
        // A fixed seed, set before Boot, makes the random choices repeat from run to run.
        game.Engine.Random = new Random(8);
        game.Boot();
        var levels = game.Find<LevelsFeature>();
        levels.isControlsTutorialCompleted = true;
        // Written by hand because the lobby follows the battle at once, with no host step in which
        // a save could record the arena.
        game.Find<SaveAndLoadDataFeature>().data.lastPlayedLevelId = RiverCrossingArena.Id;
        levels.selectedLevelPrefab = GameArenas.In(levels, RiverCrossingArena.Id);
        levels.SetState(EnumLevelState.Running);
        levels.SetState(EnumLevelState.Lobby);
        var lobby = levels.currentLevel!;
        Assert.NotEmpty(lobby.animalsRefs);
        Assert.All(lobby.animalsRefs, a => Assert.False(a.SceneObject.ActiveSelf));

        levels.SetState(EnumLevelState.Running);
        var animals = levels.currentLevel!.animalsRefs;
        Assert.All(animals, a => Assert.True(a.SceneObject.ActiveSelf));
        game.Host.RunSeconds(1f);
        var rest = animals.Select(a => a.body!.Position.Y).ToArray();
        // A copy, so that raising the highest values below leaves the rest heights alone.
        var highest = rest.ToArray();
        // The predicate never ends the run. It serves as a hook that notes each animal's greatest
        // height until the limit of 240 is reached. One animal rising more than 0.05 above its
        // rest height is enough.
        game.Host.RunUntil(() =>
        {
            for (var i = 0; i < animals.Count; i++) highest[i] = MathF.Max(highest[i], animals[i].body!.Position.Y);
            return false;
        }, 60 * 4);
        Assert.Contains(Enumerable.Range(0, animals.Count), i => highest[i] > rest[i] + 0.05f);
    }

    /// <summary>The world origin is the death zone under every arena: a fallen animal comes back on the arena's floor instead.</summary>
    [Fact]
    public void A_fallen_animal_comes_back_at_the_arenas_centre_on_its_floor()
    {
        using var game = new TestGame().PastTutorial();
        game.Boot();
        var levels = game.Find<LevelsFeature>();
        levels.isControlsTutorialCompleted = true;
        levels.selectedLevelPrefab = GameArenas.In(levels, RiverCrossingArena.Id);
        levels.SetState(EnumLevelState.Running);
        var level = levels.currentLevel!;
        var animal = level.animalsRefs[0];
        // Far to the side and below the floor, which counts as fallen. Two steps must be enough to
        // bring the animal back.
        animal.body!.Position = new Vector3(30, -3, 30);
        game.Host.Step(2);
        // The first Respawn point stands for the arena's centre. Only X and Z are compared with
        // it, within 0.5, as the height is checked against the floor on its own.
        var centre = level.spawnPoints.First(p => p.type == EnumSpawnPointType.Respawn).Transform.Position;
        Assert.True(Vector2.Distance(new(centre.X, centre.Z), new(animal.body.Position.X, animal.body.Position.Z)) < 0.5f);
        Assert.InRange(animal.body.Position.Y, ArenaKit.FloorTop - 0.1f, ArenaKit.FloorTop + 1f);
    }
}

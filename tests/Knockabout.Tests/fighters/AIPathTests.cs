/*
 * Boots a whole game, builds a small arena in code, selects it and starts the level, then runs one
 * AI pass and reads which way the fighter heads. The navigation surface sits on a child of the
 * arena's root, so the test also covers how the level finds it.
 */
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class AIPathTests
{
    /// <summary>
    /// An arena keeps its floors and their navigation surface under a child object, with a wall between the
    /// player and the AI fighter: the fighter heads round the wall, not into it.
    /// </summary>
    [Fact]
    public void TheAIWalksAroundAWallOnASurfaceFoundDeepInTheArena()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var levels = game.Find<LevelsFeature>();
        var arena = LevelPrefabs.Create("walled", "Walled", (root, refs) =>
        {
            var ground = root.Engine.CreateObject("Ground", root);
            ArenaKit.Floor(ground, "Floor", new Vector3(0, ArenaKit.FloorTop - 0.5f, 0), new Vector3(20, 1, 20), Vector4.One);
            // The wall spans x from -3 to 3 midway between the spawn points at z = -4 and z = 4,
            // so the straight way from one to the other runs into it.
            ArenaKit.Prop(ground, "Wall", new Vector3(0, ArenaKit.FloorTop + 1, 0), new Vector3(6, 2, 1), Vector4.One);
            ArenaKit.Navigation(ground);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Arena, new Vector3(0, ArenaKit.FloorTop, -4), 0);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Arena, new Vector3(0, ArenaKit.FloorTop, 4), 180);
        });
        // The arena has to be listed and selected before the state turns to Running, which starts
        // the level with it.
        levels.settings.levels.Add(arena);
        levels.selectedLevelPrefab = arena;
        levels.SetState(EnumLevelState.Running);
        game.Host.Step(2);
        var fighter = game.Find<CharactersFeature>().allCharacters[1];

        game.Find<CharactersAILogic>().Pass();

        Assert.Same(levels.currentLevel!.SceneObject.Transform.Find("Ground")!.SceneObject.GetComponent<Knockabout.Platform.Navigation.NavMeshSurface>(),
            levels.currentLevel.navMeshSurface);
        // Straight at the wall, X would be about 0. From (0, 4) to the wall's corner at (3, 0.5)
        // the direction has an X of about 0.65. Either side will do, hence the absolute value.
        Assert.True(System.MathF.Abs(fighter.movementDirection.X) > 0.5f, "heads for the wall: " + fighter.movementDirection);
    }
}

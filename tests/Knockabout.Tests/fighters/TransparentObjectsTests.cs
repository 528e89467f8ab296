/*
 * Boots a whole game without a window, puts a wall between the battle camera and the player, and
 * follows its material frame by frame. The refs' isActive flag changes in the frame that finds or
 * loses the obstacle, and the renderer's material follows one frame later, so each move is checked
 * over two steps.
 */
using System;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class TransparentObjectsTests
{
    /// <summary>
    /// An obstacle shows see-through the frame after it comes between the battle camera and the player, and
    /// opaque again the frame after it leaves.
    /// </summary>
    [Fact]
    public void An_obstacle_turns_see_through_and_back_one_frame_late()
    {
        // One physics step a frame, so an obstacle moved between frames is where the next frame's ray looks.
        using var game = new TestGame(0.02f).PastTutorial();
        // A fixed seed keeps the battle the same from run to run.
        game.Engine.Random = new Random(6);
        game.Boot();
        var levels = game.Find<LevelsFeature>();
        var characters = game.Find<CharactersFeature>();
        levels.isControlsTutorialCompleted = true;
        levels.selectedLevelPrefab = GameArenas.In(levels, RiverCrossingArena.Id);
        levels.SetState(EnumLevelState.Running);
        foreach (var fighter in characters.allCharacters) fighter.peaceMode = !fighter.isPlayer;
        game.Host.RunSeconds(1f);

        var level = levels.currentLevel!;
        // Starts 50 units below the origin, out of the ray's way until Between moves it.
        var wall = ArenaKit.Prop(level.SceneObject, "Wall", new Vector3(0, -50, 0), new Vector3(2, 2, 2), Vector4.One);
        var renderer = wall.GetComponent<MeshRenderer>()!;
        var refs = wall.AddComponent<TransparentObjectRefs>();
        // Takes the renderer's own material instance, because the checks below compare by
        // reference.
        refs.opaqueMaterial = renderer.Material;
        refs.transparentMaterial = new Material(new Vector4(1, 1, 1, 0.3f)) { Transparent = true };
        refs.meshRenderers.Add(renderer);
        level.transparentObjects.Add(refs);

        void Between()
        {
            // Camera and player can move with each step, so the midpoint is worked out anew before
            // each frame that needs the wall in the way.
            var camera = levels.activeRunningCamera!.Transform.Position;
            var hip = characters.player!.hipRagdollPart!.Transform.Position;
            wall.Transform.Position = (camera + hip) / 2;
        }

        Between();
        game.Host.Step();
        Assert.True(refs.isActive, "not found between the camera and the player");
        Assert.Same(refs.opaqueMaterial, renderer.Material);
        Between();
        game.Host.Step();
        Assert.Same(refs.transparentMaterial, renderer.Material);

        wall.Transform.Position = new Vector3(0, -50, 0);
        game.Host.Step();
        Assert.False(refs.isActive);
        Assert.Same(refs.transparentMaterial, renderer.Material);
        game.Host.Step();
        Assert.Same(refs.opaqueMaterial, renderer.Material);
    }
}

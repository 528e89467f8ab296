/*
 * Measures what the battle cameras show by projecting points of the fighters into a window of
 * fixed size, without drawing anything. The tests cover the player's height on screen in each
 * running camera, both fighters being in view at the start of a first fight, and the winner facing
 * the win camera. QuietBattle supplies a battle in which the AI fighters do not disturb the
 * measured player, while the first fight runs in a plainly booted game. Head and HeightOnScreen
 * turn a fighter into points and pixels.
 */
using System;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>What the battle cameras show at 1280×720, measured by projecting fighters headless.</summary>
public class BattleFramingTests
{
    /// <summary>
    /// The bounds written as literals in the in-view test must match this size, because patterns
    /// accept only constants.
    /// </summary>
    private static readonly Vector2 Window = new(1280, 720);

    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void ThePlayersStandingFighterIsAnEighthOfTheWindowHighInEveryBattleCamera(string arena)
    {
        using var rig = QuietBattle(GameArenas.IndexOf(arena));
        var camera = rig.Levels.SceneRefs.camera!;
        rig.Game.Host.RunSeconds(0.6f); // the cut from the lobby camera is over; the battle opens on its wide lens
        // The list starts with the height under the opening lens and gains one entry per running
        // camera. Screen Y grows downwards, so feet minus head gives a positive height.
        var heights = new[] { HeightOnScreen(camera, rig.Player) }.ToList();
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay);
        var cameras = rig.Levels.SceneRefs.runningCameras;
        foreach (var front in cameras)
        {
            // The cameras are first levelled and then one is raised. In the other order the loop
            // would overwrite the raised priority, and the same view might be measured again.
            foreach (var other in cameras) other.Priority = CameraLogic.Shown;
            front.Priority = CameraLogic.Front;
            rig.Game.Host.RunSeconds(1f);
            heights.Add(HeightOnScreen(camera, rig.Player));
        }

        // An eighth of 720 is 90 pixels. The message lists all heights so that a failure shows
        // which camera is too far away.
        Assert.All(heights, h => Assert.True(h >= Window.Y / 8, $"{h:F0} px of {Window.Y}: {string.Join(", ", heights.Select(x => x.ToString("F0")))}"));
    }

    [Fact]
    public void AtTheStartOfTheFirstFightThePlayerAndTheOpponentAreBothInView()
    {
        using var game = new TestGame().Boot();
        var levels = game.Find<LevelsFeature>();
        var characters = game.Find<CharactersFeature>();
        // Guards the premise: with the controls tutorial still open, the battle that starts by
        // itself is the first one.
        Assert.False(levels.isControlsTutorialCompleted);
        Assert.True(game.Host.RunUntil(() => levels.state == EnumLevelState.Running && characters.allCharacters.Length >= 2, 600));
        game.Host.RunSeconds(0.6f);

        var camera = levels.SceneRefs.camera!;
        Assert.All(characters.allCharacters, fighter =>
        {
            foreach (var point in new[] { Head(fighter), fighter.mainBody!.Position })
            {
                // Z is the depth in front of the camera. It is checked as well because a point
                // behind the camera can still project to coordinates inside the window.
                var onScreen = camera.WorldToScreen(point, Window);
                Assert.True(onScreen.Z > 0 && onScreen.X is > 0 and < 1280 && onScreen.Y is > 0 and < 720, $"{fighter.id} at {onScreen}");
            }
        });
    }

    [Fact]
    public void TheWinnerFacesTheWinCamera()
    {
        using var rig = QuietBattle(0, winsCount: 0);
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 0.5f);
        // The enemies are killed through the feature, so the battle reaches LevelComplete by its
        // own rules instead of being set to it.
        foreach (var enemy in rig.Characters.allCharacters.Where(c => !c.isPlayer))
            rig.Characters.SetCharacterState(enemy, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
        Assert.True(rig.Game.Host.RunUntil(() => rig.Levels.state == EnumLevelState.LevelComplete, 300));
        rig.Game.Host.RunSeconds(2f);

        var camera = rig.Levels.SceneRefs.camera!;
        Assert.Same(rig.Levels.SceneRefs.winCamera, camera.ActiveVirtualCamera);
        var body = rig.Player.mainBody!;
        var toCamera = CharactersAnimationsLogic.Horizontal(camera.Transform.Position - body.Position);
        var facing = CharactersAnimationsLogic.Horizontal(body.Transform.Forward);
        // For unit vectors a dot product above cos 25°, about 0.906, means less than 25 degrees
        // between them. Height is left out, so a camera placed above the winner does not count
        // against the facing.
        Assert.True(Vector3.Dot(toCamera, facing) > MathF.Cos(25 * MathF.PI / 180), $"faces {facing}, the camera is towards {toCamera}");
    }

    /// <summary>A battle whose AI fighters stand in peace and leave the player be.</summary>
    private static BattleRig QuietBattle(int arena, int winsCount = 10)
    {
        var rig = new BattleRig(arena, winsCount);
        // This runs after the rig is built, because peaceMode is set on the fighters that exist by
        // then.
        rig.Characters.aiIngorePlayer = true;
        foreach (var fighter in rig.Characters.allCharacters.Where(c => !c.isPlayer)) fighter.peaceMode = true;
        return rig;
    }

    /// <summary>Pixels from the top of the head to the feet.</summary>
    private static float HeightOnScreen(Camera camera, CharacterRefs fighter) =>
        camera.WorldToScreen(fighter.mainBody!.Position, Window).Y - camera.WorldToScreen(Head(fighter), Window).Y;

    private static Vector3 Head(CharacterRefs fighter)
    {
        // A fighter must have a head part, or First throws. Without a sphere collider the radius
        // counts as zero, and the centre of the head is used.
        var head = fighter.ragdollParts.First(p => p.type == EnumBodyPart.Head);
        return head.Transform.Position + Vector3.UnitY * (head.GetComponent<SphereCollider>()?.Radius ?? 0);
    }
}

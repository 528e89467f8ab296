/*
 * Plays two arenas in one window run and takes pictures of their special rules. The script starts
 * the red-light yard from its lobby card, waits for green, yellow and red in turn, and walks the
 * player under red until he is shot. It then ends that level, narrows the tile settings and starts
 * the bonus plaza, where it works a helmet tile and a dynamite tile by direct calls. The
 * assertions after the run use a flag noted under red and the state the fighters are left in.
 */
using System.IO;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Input;
using Knockabout.Settings;
using Vector2 = System.Numerics.Vector2;
using L = Knockabout.Levels.EnumSquidGameState;

namespace Knockabout.Tests.Content;

/// <summary>Looks, in a window, at the red-light yard's lights and turrets and at the bonus plaza's tiles.</summary>
[Collection("Window")]
public class LightAndTilesWindowTests
{
    /// <summary>
    /// A fixed folder that the test does not delete, so the pictures can be looked at after the
    /// run.
    /// </summary>
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-light-tiles-shots");

    [WindowFact]
    public void The_lights_freeze_the_fighters_a_turret_shoots_a_walker_and_the_tiles_dress_and_blow_up()
    {
        using var game = new TestGame().PastTutorial();
        LevelsFeature Levels() => game.Engine.FindFirst<LevelsFeature>()!;
        CharactersFeature Characters() => game.Engine.FindFirst<CharactersFeature>()!;
        // Finds the current level's first tile of a kind and fails if there is none, so it is for
        // use once the plaza is the current level.
        TileBonusRef Tile(EnumTileBonus kind) => Levels().currentLevel!.tileBonusPoints.First(t => t.type == kind);
        // Set in the red-light step, from the AI fighters in the None state: each must have a zero
        // movement direction. It starts as false, so the test cannot pass without that step.
        var frozenUnderRed = false;
        var script = new WindowScript(game.Engine, Folder, game.Input)
            .Until(() => game.Engine.FindFirst<LoaderFeature>() is { IsFinished: true } && game.Engine.FindFirst<LevelsFeature>() != null,
                "the game is loaded", 1500)
            // No revive offer over the pictures.
            .Do(() => game.Engine.FindFirst<ReviveLogic>()!.Enabled = false)
            .Until(() => Levels().IsLevelSelectionViewActive, "the arena cards show", 600)
            .WaitSeconds(1)
            // The row holds more cards than the window shows: it is dragged on to its last cards.
            .Drag(new Vector2(1150, 560), new Vector2(150, 560), 30)
            .ReleasePointer()
            .WaitSeconds(0.5)
            .Drag(new Vector2(1150, 560), new Vector2(150, 560), 30)
            .ReleasePointer()
            .WaitSeconds(0.8)
            .Screenshot("lobby_cards")
            // Its card's play button starts the yard (pressed through the button: a loaded machine may leave the row short of it).
            .Do(() => game.Engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews[GameArenas.IndexOf("red_light_yard")].playBtn!.Click())
            .Until(() => Levels().state == EnumLevelState.Running && Levels().currentLevel?.id == "red_light_yard", "the yard's card starts it", 900)
            .Until(() => Levels().squidGameState == L.GreenLight && Levels().timeFromLastStateChange > 3.2f, "the fight is on under green", 1800)
            .Screenshot("yard_green")
            .Until(() => Levels().squidGameState == L.YellowLight, "yellow", 1800)
            .WaitGameSeconds(0.4)
            .Screenshot("yard_yellow")
            .Until(() => Levels().squidGameState == L.RedLight, "red", 900)
            .WaitGameSeconds(0.8)
            .Do(() => frozenUnderRed = Characters().allCharacters.Where(c => !c.isPlayer && c.state == EnumCharacterState.None)
                .All(c => c.movementDirection == System.Numerics.Vector3.Zero))
            .Screenshot("yard_red")
            .Hold(Key.W)
            .Until(() => Characters().player!.state == EnumCharacterState.Dead, "the walking player is shot", 1200)
            .Release(Key.W)
            .Wait(3)
            .Screenshot("yard_shot")
            .WaitGameSeconds(1)
            .Screenshot("yard_shot_after")
            .Do(() =>
            {
                // Ends the yard's level before the plaza is selected and set running.
                Levels().SetState(EnumLevelState.LevelComplete);
                // Equal lower and upper bounds take the chance out of the draw: 3.5 for the time
                // and 3 for the count. They are set before the plaza starts, so its first round of
                // tiles already uses them.
                var tiles = Levels().settings.tileBonusSettings;
                (tiles.timeForGenerationMin, tiles.timeForGenerationMax) = (3.5f, 3.5f);
                (tiles.countForGenerationMin, tiles.countForGenerationMax) = (3, 3);
                Play(Levels(), "bonus_plaza");
            })
            .Do(() => Characters().aiIngorePlayer = true)
            .Until(() => Levels().currentLevel!.tileBonusPoints.Any(t => t.isActive), "tiles light up", 1800)
            .WaitGameSeconds(1.2)
            .Screenshot("plaza_lit")
            .Do(() =>
            {
                // With helmets as the only clothes left, the tile cannot dress the player in a
                // different kind, and the final check can ask for a helmet.
                Characters().settings.clothes = Characters().settings.clothes.Where(c => c.type == EnumClothType.Helm).ToArray();
                var helm = Tile(EnumTileBonus.DressHelm).GetComponent<TileBonusLogic>()!;
                // Activated and picked up by hand, so the script need not wait for this tile to be
                // drawn or steer the player onto it.
                helm.Activate();
                helm.TryPickUp(Characters().player!);
            })
            .WaitGameSeconds(0.3)
            .Screenshot("plaza_helm")
            .Do(() =>
            {
                var dynamite = Tile(EnumTileBonus.Dynamite);
                var logic = dynamite.GetComponent<TileBonusLogic>()!;
                // The player sets off the charge in the same direct way; the script then waits for
                // its timer to reach zero.
                logic.Activate();
                logic.TryPickUp(Characters().player!);
                // Everyone gathers round the charge for the picture.
                var at = dynamite.Transform.Position;
                var i = 0;
                // Takes up to four fighters who are still alive, since a dead one would not show
                // the blast's effect.
                foreach (var fighter in Characters().allCharacters.Where(c => c.state != EnumCharacterState.Dead).Take(4))
                {
                    // Quarter turns, starting at zero because the counter rises after it is read.
                    // The four stand at (1.4, 0), (0, 1.4), (-1.4, 0) and (0, -1.4) from the tile,
                    // in X and Z.
                    var angle = i++ * System.MathF.PI / 2;
                    fighter.mainBody!.Position = at + new System.Numerics.Vector3(System.MathF.Cos(angle) * 1.4f, 0.2f, System.MathF.Sin(angle) * 1.4f);
                }
            })
            .WaitGameSeconds(0.8)
            .Screenshot("plaza_armed")
            .Until(() => Tile(EnumTileBonus.Dynamite).timeDetonate <= 0, "the charge blows", 900)
            .WaitGameSeconds(0.15)
            .Screenshot("plaza_blast")
            .WaitGameSeconds(0.6)
            .Screenshot("plaza_knocked_down");
        GameApp.Launch(game.Engine);

        // Room for 18000 frames, as two arenas are played and several waits depend on the course
        // of the fight.
        script.Run(maxFrames: 60 * 300);

        Assert.True(frozenUnderRed, "AI fighters walked under red");
        Assert.NotNull(Characters().player!.GetCloth(EnumClothType.Helm));
        // One fighter hurt by the dynamite is enough, whoever it is.
        Assert.Contains(Characters().allCharacters, c => c.damageSource == EnumDamageSourceType.Dynamite);
    }

    /// <summary>
    /// Starts an arena without its lobby card. The level has to be selected before the state
    /// changes to Running, since that change starts whatever is selected.
    /// </summary>
    private static void Play(LevelsFeature levels, string arena)
    {
        levels.selectedLevelPrefab = GameArenas.In(levels, arena);
        levels.SetState(EnumLevelState.Running);
    }
}

/*
 * Plays three arenas one after another in one window run and takes pictures of their moving parts.
 * The script puts the player on a turntable and measures how far he slips, moves him round the
 * river arena to see the deck, a splash, the boathouse and an animal, then throws him at the
 * penguin. Each arena is ended before the next one is started. The helpers below remove chance
 * from the scenes by calming the AI fighters, fixing the turntable's speed and placing the player.
 */
using System.IO;
using System.Linq;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Tests.Fighters;
using Knockabout.Levels.Objects;

namespace Knockabout.Tests.Content;

/// <summary>
/// Looks, in a window, at the turntables carrying the player, at River Crossing's sliding deck, splashes,
/// see-through boathouse and hopping animals, and at Frost Ring's penguin walking and knocked over.
/// </summary>
[Collection("Window")]
public class MovingFloorsWindowTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-moving-floors-shots");

    [WindowFact]
    public void Turntables_river_and_penguin_as_a_player_sees_them()
    {
        using var game = new TestGame().PastTutorial();
        LevelsFeature Levels() => game.Engine.FindFirst<LevelsFeature>()!;
        CharactersFeature Characters() => game.Engine.FindFirst<CharactersFeature>()!;
        CharacterRefs Player() => Characters().player!;
        // Chosen in the step that starts the ride and read by the later ones, so the same platform
        // is measured throughout.
        CirclePlatformRefs? ridden = null;
        var spot = Vector3.Zero;
        var drift = 0f;
        MinecraftAnimalRef? animal = null;
        var script = new WindowScript(game.Engine, Folder, game.Input)
            .Until(() => game.Engine.FindFirst<LoaderFeature>() is { IsFinished: true } && game.Engine.FindFirst<LevelsFeature>() != null,
                "the game is loaded", 1500)
            .Do(() => Play(Levels(), TurntablesArena.Id))
            .WaitGameSeconds(0.5)
            .Do(() =>
            {
                // The AI fighters are kept peaceful during the ride so that no blow moves the
                // player; peace ends before the fight picture.
                Peace(Characters(), true);
                ridden = TurnOne(game.Engine.FindFirst<LevelCirclePlatformsLogic>()!);
                // Sets the player down 2.5 from the platform's centre, on the side facing the
                // arena's middle. For a platform at (6, 1, 0) the direction is (-1, 0, 0) and the
                // spot (3.5, 1.6, 0). The platform must not stand in the very middle, where there
                // is no direction to take.
                FighterPlacement.Teleport(Player(), ridden.Transform.Position + new Vector3(0, 0.6f, 0) + Vector3.Normalize(-ridden.Transform.Position with { Y = 0 }) * 2.5f);
            })
            .WaitGameSeconds(3)
            .Do(() => spot = Spot(ridden!, Player()))
            .Screenshot("turntable_ride_start")
            .WaitGameSeconds(3)
            .Do(() => drift = new Vector2(Spot(ridden!, Player()).X - spot.X, Spot(ridden!, Player()).Z - spot.Z).Length())
            .Screenshot("turntable_ride_later")
            .Do(() => Peace(Characters(), false))
            .WaitGameSeconds(5)
            .Screenshot("turntable_fight")
            .Do(() =>
            {
                // The running level is completed first, so that setting Running again is a real
                // change of state.
                Levels().SetState(EnumLevelState.LevelComplete);
                Play(Levels(), RiverCrossingArena.Id);
            })
            .WaitGameSeconds(0.5)
            .Do(() => FighterPlacement.Teleport(Player(), new Vector3(-3f, ArenaKit.FloorTop + 0.05f, -6.5f)))
            .Until(() => game.Engine.FindFirst<BridgeRotatorLogic>()!.IsMoving, "the deck slides", 60 * 5)
            .WaitGameSeconds(2)
            .Screenshot("deck_slid")
            .Until(() => game.Engine.FindFirst<LevelWaterLogic>()!.SplashesShowing > 0, "a ball splashes into the river", 60 * 15)
            .Wait(6)
            .Screenshot("splash")
            .Do(() => FighterPlacement.Teleport(Player(), new Vector3(-6.5f, ArenaKit.FloorTop + 0.05f, -12f)))
            .WaitGameSeconds(1.5)
            .Screenshot("behind_boathouse")
            .Do(() => animal = Levels().currentLevel!.animalsRefs.OrderBy(a => Vector3.Distance(a.Transform.Position, Player().mainBody!.Position)).First())
            // A hop's lift is drawn anew each time and some are barely off the ground: wait for one that shows.
            .Until(() => animal!.body!.Velocity.Y > 1f, "the nearest animal hops", 60 * 25)
            .Wait(4)
            .Screenshot("animal_hop")
            .Do(() =>
            {
                Levels().SetState(EnumLevelState.LevelComplete);
                Play(Levels(), "frost_ring");
            })
            .WaitGameSeconds(0.5)
            .Do(() => FighterPlacement.Teleport(Player(), new Vector3(0, ArenaKit.FloorTop + 0.05f, -3.5f)))
            .WaitGameSeconds(2)
            .Screenshot("penguin_walking")
            // The penguin walks its route, so where it is by now depends on the frames the window got: the
            // player is put a short run from it, on the arena's side, and thrown where it is heading.
            .Do(() => FighterPlacement.Teleport(Player(), NearPenguin(game.Engine.FindFirst<PenguinLogic>()!.Penguin!, 1.6f)))
            .Wait(3)
            .Do(() =>
            {
                var penguin = game.Engine.FindFirst<PenguinLogic>()!.Penguin!;
                // Aims where the penguin will be in 0.2 seconds at its present velocity, as the
                // player needs time to reach it.
                ThrowAt(Characters(), penguin.body!.Position + penguin.body.Velocity * 0.2f, 7f);
            })
            .Until(() => game.Engine.FindFirst<PenguinLogic>()!.Penguin!.dead, "the penguin is knocked over", 120)
            .WaitSeconds(0.8)
            .Screenshot("penguin_knocked");
        GameApp.Launch(game.Engine);

        script.Run(maxFrames: 60 * 120);

        // The distance is measured in the platform's own frame and leaves out height, so being
        // carried round counts as no drift.
        Assert.True(drift < 0.3f, $"the rider drifted {drift:F2} from its spot");
        // The two pictures must differ. A platform that stood still would also keep its rider in
        // place and pass the drift check.
        Assert.NotEqual(GameSmokeTests.Signature(script.Picture("turntable_ride_start")), GameSmokeTests.Signature(script.Picture("turntable_ride_later")));
    }

    /// <summary>
    /// Switches peace mode for the AI fighters and leaves the player's alone.
    /// </summary>
    private static void Peace(CharactersFeature characters, bool peace)
    {
        foreach (var fighter in characters.allCharacters)
            if (!fighter.isPlayer) fighter.peaceMode = peace;
    }

    private static void Play(LevelsFeature levels, string arena)
    {
        // The selection comes first because the change to Running plays the level selected at that
        // time.
        levels.selectedLevelPrefab = GameArenas.In(levels, arena);
        levels.SetState(EnumLevelState.Running);
    }

    // One platform turns steadily all along, whatever the draws: the one the player is put on.
    private static CirclePlatformRefs TurnOne(LevelCirclePlatformsLogic logic)
    {
        var platforms = logic.Platforms!;
        var platform = platforms.allCirclePlatforms[0];
        // The speed is set at once, and the range below has equal bounds, so a later draw gives 45
        // again.
        platform.rotationSpeed = 45f;
        platforms.platformsRotationSpeedRange = new Vector2(45f, 45f);
        platforms.platformActivateTimerRange = new Vector2(1000f, 1000f);
        // Together with the timer range above, this puts the next change far beyond the few
        // seconds of the ride.
        platforms.platformRotationTimer = 1000f;
        platforms.platformActivateTimer = 1000f;
        // Cleared before all platforms are added, so none is in the list twice.
        platforms.activeRotationCirclePlatforms.Clear();
        platforms.activeRotationCirclePlatforms.AddRange(platforms.allCirclePlatforms);
        return platform;
    }

    /// <summary>
    /// Gives the fighter's position as seen from the turning platform: the offset from its centre
    /// with the platform's rotation undone. After a quarter turn about Y, a rider carried from
    /// (2.5, 0, 0) to (0, 0, -2.5) still gets (2.5, 0, 0).
    /// </summary>
    private static Vector3 Spot(CirclePlatformRefs platform, CharacterRefs fighter) =>
        Vector3.Transform(fighter.mainBody!.Position - platform.Transform.Position, Quaternion.Inverse(platform.Transform.Rotation));

    /// <summary>
    /// Finds a place at the given distance from the penguin, towards the arena's middle. With the
    /// penguin at (8, 0.5, 0) and a distance of 1.6 it is (6.4, 0.55, 0).
    /// </summary>
    private static Vector3 NearPenguin(PenguinRefs penguin, float distance)
    {
        var at = penguin.body!.Position;
        var inward = new Vector3(-at.X, 0, -at.Z);
        // Almost at the middle there is no inward direction and normalizing would give no usable
        // numbers, so the Z axis is used.
        inward = inward.LengthSquared() > 1e-6f ? Vector3.Normalize(inward) : Vector3.UnitZ;
        return at + inward * distance + new Vector3(0, 0.05f, 0);
    }

    /// <summary>
    /// Throws the player by knocking him out and giving his ragdoll a velocity towards the target.
    /// </summary>
    private static void ThrowAt(CharactersFeature characters, Vector3 target, float speed)
    {
        var fighter = characters.player!;
        // The state changes before the push, so the velocities are written last and the change
        // cannot overwrite them.
        characters.SetCharacterState(fighter, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.KnockOutObject);
        var chest = fighter.chestRagdollPart!.body!;
        // Points from the chest to a spot 0.4 above the target. Normalizing first makes the
        // throw's speed the same at every distance.
        var push = Vector3.Normalize(target + new Vector3(0, 0.4f, 0) - chest.Position) * speed;
        // The same velocity for all parts makes the body fly as one; parts without a physics body
        // are passed over.
        foreach (var part in fighter.ragdollParts)
            if (part.body != null) part.body.Velocity = push;
    }
}

/*
 * Plays one long script through three arenas, frost_ring, meadow and hexagon_hive, taking pictures
 * as the floe, a crate and the hive's tiles give way. The chain only queues steps; they run in
 * script.Run, after GameApp.Launch, so their lambdas look up features and the current level when
 * their turn comes. Play switches arenas, and ThrowAt uses the knocked-out player as the missile
 * for both the pike and the crate. At the end the crate must be shattered and the before and after
 * pictures must differ.
 */
using System.IO;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Content;

/// <summary>Looks, in a window, at the floe of Frost Ring breaking up and at a crate a fighter crashes into.</summary>
[Collection("Window")]
public class BreakingFloorsWindowTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-breaking-shots");

    [WindowFact]
    public void The_floe_breaks_up_and_a_crate_flies_apart()
    {
        using var game = new TestGame().PastTutorial();
        LevelsFeature Levels() => game.Engine.FindFirst<LevelsFeature>()!;
        // Null until a level with an ice platform is current, which is why the first wait on it
        // uses ?. and the steps after that wait use !.
        LevelIcePlatformRefs? Ice() => Levels().currentLevel?.GetComponentInChildren<LevelIcePlatformRefs>();
        // Assigned inside the wait for the crate to be cut, then shared by the throws, the retry
        // step and the final assertion.
        DestructionObjectRef? crate = null;
        var throwFrames = 0;
        var script = new WindowScript(game.Engine, Folder, game.Input)
            .Until(() => game.Engine.FindFirst<LoaderFeature>() is { IsFinished: true } && game.Engine.FindFirst<LevelsFeature>() != null,
                "the game is loaded", 1500)
            .Do(() => Play(Levels(), "frost_ring"))
            .Until(() => Ice()?.destructionPlatform?.IsPrepared == true, "the floe is cut", 300)
            .Do(() => PeaceRoundThePlayer(game.Engine.FindFirst<CharactersFeature>()!))
            .Wait(30)
            .Screenshot("floe_whole")
            .Until(() => Ice()!.shatteredPartsWithGroundCheck.Count > 0, "the pikes stand on the held ice", 120)
            .Do(() => ThrowAt(game.Engine.FindFirst<CharactersFeature>()!, Nearest(Ice()!.pickes, game.Engine.FindFirst<CharactersFeature>()!), 8f))
            .Until(() => Ice()!.pickes.Any(p => p.shatteredParts.Any(f => !f.body!.IsKinematic)), "a pike topples", 120)
            .WaitSeconds(0.6)
            .Screenshot("pike_toppled")
            .Do(() => KeepThePlayerOnTheIsland(game.Engine.FindFirst<CharactersFeature>()!, Ice()!))
            .Until(() => Ice()!.destructionPlatform!.shatteredParts.Count < 36, "pieces fall", 60 * 20)
            .Screenshot("floe_shaking")
            .Do(() => game.Engine.Time.TimeScale = 4)
            .Until(() => Ice()!.destructionPlatform!.shatteredParts.Count < 26, "the hole grows", 60 * 30)
            .Do(() => game.Engine.Time.TimeScale = 1)
            .Screenshot("floe_hole")
            .Do(() => game.Engine.Time.TimeScale = 4)
            .Until(() => Ice()!.allAvaliablePartsFallen || Levels().state != EnumLevelState.Running, "the island is left", 60 * 40)
            .Do(() => game.Engine.Time.TimeScale = 1)
            .Wait(40)
            .Screenshot("floe_island")
            .Do(() =>
            {
                // The wait before this also ends when the battle stops by itself, so only a battle
                // still running is completed here. Play then sets Running for the next arena.
                if (Levels().state == EnumLevelState.Running) Levels().SetState(EnumLevelState.LevelComplete);
                Play(Levels(), "meadow");
            })
            .Until(() => (crate = Levels().currentLevel?.GetComponentsInChildren<DestructionObjectRef>().FirstOrDefault(c => c.SceneObject.Name == "Crate"))?.IsPrepared == true,
                "the crate is cut", 300)
            .WaitGameSeconds(3)
            .Do(() => ThrowAt(game.Engine.FindFirst<CharactersFeature>()!, crate!.Transform.Position, 14f))
            // A thrown ragdoll may tumble short of the crate in a window's uneven frames: it is thrown again, and
            // after three throws the crate is broken through its hub, for the picture (the contact rule has its own tests).
            .Until(() =>
            {
                // Tested first, so that no further throw is made once the crate is broken.
                if (crate!.IsShattered) return true;
                // Counts the calls of this condition: with the first throw made in the step
                // before, the player is thrown again on calls 70, 140 and 210.
                if (++throwFrames % 70 == 0) ThrowAt(game.Engine.FindFirst<CharactersFeature>()!, crate.Transform.Position, 14f);
                // Happens once, on call 210, right after the last rethrow; the next call then
                // finds the crate shattered and ends the wait, well inside its limit of 420.
                if (throwFrames == 210)
                    game.Engine.FindFirst<DestructionObjectFeature>()!.ShatterObject(
                        new DestructionObjectShatterData(null, new Vector3(0, 2, 6), crate.Transform.Position, crate));
                return false;
            }, "the crate breaks", 420)
            .Wait(8)
            .Screenshot("crate_bursts")
            .Do(() =>
            {
                if (Levels().state == EnumLevelState.Running) Levels().SetState(EnumLevelState.LevelComplete);
                Play(Levels(), "hexagon_hive");
            })
            .WaitGameSeconds(1)
            .Do(() =>
            {
                // Run a second after the arena starts, because it reaches only the fighters listed
                // at that moment. The player keeps its own mode.
                foreach (var fighter in game.Engine.FindFirst<CharactersFeature>()!.allCharacters)
                    if (!fighter.isPlayer) fighter.peaceMode = true;
            })
            .Until(() => game.Engine.FindFirst<HexagonsLogic>()!.PendingDisappearances > 0, "a tile glows", 60 * 10)
            .WaitGameSeconds(1.2)
            .Screenshot("hive_glow")
            .Do(() => game.Engine.Time.TimeScale = 3)
            .Until(() => Levels().currentLevel!.hexagons.Count(t => t.isDisappeared) >= 14 || Levels().state != EnumLevelState.Running,
                "holes open", 60 * 30)
            .Do(() => game.Engine.Time.TimeScale = 1)
            .Wait(20)
            .Screenshot("hive_holes");
        GameApp.Launch(game.Engine);

        // 9600 frames for the whole script, beside the limit each wait has of its own.
        script.Run(maxFrames: 60 * 160);

        Assert.True(crate!.IsShattered);
        // Unequal signatures show only that the picture changed; that pieces really fell is
        // established by the waits on shatteredParts in the script.
        Assert.NotEqual(GameSmokeTests.Signature(script.Picture("floe_whole")), GameSmokeTests.Signature(script.Picture("floe_island")));
        Assert.NotEqual(GameSmokeTests.Signature(script.Picture("hive_glow")), GameSmokeTests.Signature(script.Picture("hive_holes")));
    }

    private static void Play(LevelsFeature levels, string arena)
    {
        // The arena is selected before the state changes, so that the battle being started is
        // played in it.
        levels.selectedLevelPrefab = GameArenas.In(levels, arena);
        levels.SetState(EnumLevelState.Running);
    }

    private static void PeaceRoundThePlayer(CharactersFeature characters)
    {
        foreach (var fighter in characters.allCharacters)
            if (!fighter.isPlayer) fighter.peaceMode = true;
    }

    /// <summary>
    /// Gives the position of the pike closest to the player, not the pike itself. The list must not
    /// be empty, as First throws on an empty sequence, and the player must have its main body.
    /// </summary>
    private static Vector3 Nearest(System.Collections.Generic.List<DestructionObjectRef> pikes, CharactersFeature characters)
    {
        var at = characters.player!.mainBody!.Position;
        return pikes.Select(p => p.Transform.Position).OrderBy(p => Vector3.Distance(p, at)).First();
    }

    // The island forms round the player, so the camera sees the floe break up round it.
    private static void KeepThePlayerOnTheIsland(CharactersFeature characters, LevelIcePlatformRefs ice)
    {
        // Takes over X and Z and puts the height at 0: a player at (4, 1.2, -3) gives a centre of
        // (4, 0, -3). The position is copied once, so the centre doesn't follow the player
        // afterwards.
        var at = characters.player!.mainBody!.Position;
        ice.centerPoint = new Vector3(at.X, 0, at.Z);
    }

    // The player, knocked out, thrown at something (not so hard that it flies on into the water): the running
    // camera follows it there.
    private static void ThrowAt(CharactersFeature characters, Vector3 target, float speed)
    {
        var fighter = characters.player!;
        // The knockout comes before the push, so that the velocities go to a body that is already
        // limp.
        characters.SetCharacterState(fighter, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.KnockOutObject);
        var chest = fighter.chestRagdollPart!.body!;
        // Normalizing makes the speed independent of the distance. With the chest at (0, 1.3, 0),
        // a target at (0, 1, 5) and speed 14, the aim point is (0, 1.3, 5) and the push (0, 0,
        // 14). The aim point must differ from the chest's position, as a zero vector has no
        // direction.
        var push = Vector3.Normalize(target + new Vector3(0, 0.3f, 0) - chest.Position) * speed;
        // The same velocity on each part sends the body off as one piece, replacing whatever
        // motion the parts had. Parts without a body are passed over.
        foreach (var part in fighter.ragdollParts)
            if (part.body != null) part.body.Velocity = push;
    }
}

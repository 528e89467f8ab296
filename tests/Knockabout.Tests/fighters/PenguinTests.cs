/*
 * Drives a penguin along a patrol route in a small arena and checks its pace, what knocks it over
 * and when it stops. The nested rig builds a level, selects it, sets the level state to Running
 * and only then looks up the penguin. The tests run the host for some seconds and read the
 * penguin's flags and position. A rig owns its game, so it must be disposed.
 */
using System;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class PenguinTests
{
    /// <summary>Its speed is a speed: the same whatever the physics step (slow motion and fatalities change it).</summary>
    [Fact]
    public void The_penguin_walks_at_its_speed_whatever_the_physics_step()
    {
        // Measures over two seconds, after a first second that keeps the start out of the reading.
        // Each call makes a fresh rig, so one step size cannot affect the next.
        float Speed(float step)
        {
            using var rig = new PenguinRig(playerOnRoute: false);
            rig.Game.Engine.Time.FixedDeltaTime = step;
            rig.Game.Host.RunSeconds(1f);
            var from = rig.Penguin.body!.Position;
            rig.Game.Host.RunSeconds(2f);
            var to = rig.Penguin.body.Position;
            // Height is left out, so settling on the floor does not count as walking.
            return new Vector2(to.X - from.X, to.Z - from.Z).Length() / 2f;
        }
        float[] steps = [0.01f, 0.02f, 0.04f];
        foreach (var step in steps)
        {
            var speed = Speed(step);
            // The tolerance is a tenth of 1.2, so 1.08 to 1.32 m/s passes.
            Assert.True(MathF.Abs(speed - PenguinRig.WalkSpeed) < 0.1f * PenguinRig.WalkSpeed, $"{speed:F2} m/s at a step of {step} s");
        }
    }

    /// <summary>
    /// The text names the case in a failure message; the test does not branch on it.
    /// </summary>
    public static TheoryData<string, bool, bool> Meetings => new()
    {
        // who meets it, thrown knocked out, knocked over
        { "an idle fighter standing in its way", false, false },
        { "a knocked-out fighter thrown at it", true, true },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Only_a_fighter_that_is_not_upright_and_idle_knocks_it_over(string who, bool thrown, bool knockedOver)
    {
        using var rig = new PenguinRig(playerOnRoute: true);
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay);
        if (thrown)
        {
            var player = rig.Player;
            rig.Characters.SetCharacterState(player, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.KnockOutObject);
            // Aims from the fighter's chest at a point 0.4 above the penguin's position, with a
            // speed of 7.
            var push = Vector3.Normalize(rig.Penguin.body!.Position + new Vector3(0, 0.4f, 0) - player.chestRagdollPart!.body!.Position) * 7f;
            // Parts without a body are skipped; one shared velocity makes the ragdoll fly as a
            // whole.
            foreach (var part in player.ragdollParts)
                if (part.body != null) part.body.Velocity = push;
        }
        // At 1.2 m/s five seconds cover about 6 m, more than the 2.5 m between the penguin's start
        // and the fighter on its route.
        rig.Game.Host.RunSeconds(5f);
        Assert.True(knockedOver == rig.Penguin.dead, who);
        Assert.Equal(!knockedOver, rig.Penguin.walking);
    }

    [Fact]
    public void It_falls_over_when_it_walks_off_the_ice_and_stands_idle_after_the_battle()
    {
        using (var rig = new PenguinRig(playerOnRoute: false, offTheEdge: true))
        {
            // The floor ends at x = 21, 25 m from the start at x = -4, so the walk to the edge
            // takes about 21 s.
            rig.Game.Host.RunUntil(() => rig.Penguin.dead, 60 * 40);
            Assert.True(rig.Penguin.dead);
        }
        using var done = new PenguinRig(playerOnRoute: false);
        done.Game.Host.RunSeconds(1f);
        done.Levels.SetState(EnumLevelState.LevelComplete);
        // No step runs between the state change and these checks, so the walk must stop at once.
        Assert.False(done.Penguin.walking);
        Assert.False(done.Penguin.dead);
    }

    /// <summary>A long floor with the penguin walking along it to a point 16 m off, and back.</summary>
    private sealed class PenguinRig : IDisposable
    {
        public const float WalkSpeed = 1.2f;
        private readonly bool playerOnRoute;
        private readonly bool offTheEdge;

        public PenguinRig(bool playerOnRoute, bool offTheEdge = false)
        {
            // Both are set before the level is started, because Build reads them to place the
            // route and the player.
            this.playerOnRoute = playerOnRoute;
            this.offTheEdge = offTheEdge;
            Game = new TestGame().PastTutorial();
            Game.Engine.Random = new Random(2);
            Game.Boot();
            Levels = Game.Find<LevelsFeature>();
            Characters = Game.Find<CharactersFeature>();
            Levels.isControlsTutorialCompleted = true;
            Levels.selectedLevelPrefab = LevelPrefabs.Create("penguin_test", "Penguin Test", Build);
            Levels.settings.levels.Add(Levels.selectedLevelPrefab);
            Levels.SetState(EnumLevelState.Running);
            // Everyone but the player is put in peace mode, so that a fight does not disturb the
            // walk.
            foreach (var fighter in Characters.allCharacters) fighter.peaceMode = !fighter.isPlayer;
            Penguin = Game.Find<PenguinLogic>().Penguin!;
        }

        public TestGame Game { get; }
        public LevelsFeature Levels { get; }
        public CharactersFeature Characters { get; }
        public PenguinRefs Penguin { get; }
        public CharacterRefs Player => Characters.player!;

        public void Dispose() => Game.Dispose();

        private void Build(SceneObject root, LevelRefs refs)
        {
            var top = ArenaKit.FloorTop;
            ArenaKit.Floor(root, "Ice", new Vector3(6, top - 0.5f, 0), new Vector3(30, 1, 12), Vector4.One);
            var ice = root.Engine.CreateObject("Ice", root).AddComponent<LevelIcePlatformRefs>();
            ice.penguin = PenguinModel.Build(root, new Vector3(-4, top + 0.05f, 0));
            ice.penguin.movementSpeed = WalkSpeed;
            ice.penguinYKillPos = top - 2;
            // The far point comes first: x = 12 is still on the floor, while x = 40 lies beyond
            // its end at 21 and leads the penguin off. The second point is the penguin's own
            // start.
            foreach (var x in new[] { offTheEdge ? 40f : 12f, -4f })
            {
                var point = root.Engine.CreateObject("Point", root);
                point.Transform.LocalPosition = new Vector3(x, top, 0);
                ice.penguinRunningPatrollPoints.Add(point.Transform);
            }
            // On the route the player stands 2.5 m ahead of the penguin; otherwise 4.5 m to the
            // side of its line at z = 0.
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Arena, playerOnRoute ? new Vector3(-1.5f, top, 0) : new Vector3(6, top, 4.5f), 270);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(15, top, -4), 0);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(15, top, -4), 0);
            ArenaKit.ArenaSpawnRing(root, new Vector3(17, top, -3), 1.5f, 3);
            ArenaKit.Navigation(root);
        }
    }
}

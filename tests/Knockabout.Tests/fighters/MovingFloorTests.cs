/*
 * Checks that a fighter standing on a turning round platform is carried with it, and that
 * platforms turn and pause on schedule. Each test builds its own RideRig, which boots a game,
 * creates a small level from the rig's Build method and sets it running. Most tests then call
 * Settle before measuring; the two on phases and pauses skip it, because they count seconds from
 * the start of the level. Progress is made with RunGameSeconds, and results are read as the
 * player's spot in the platform's frame, the platform's heading, its timers or the player's
 * connection record.
 */
using System;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class MovingFloorTests
{
    /// <summary>
    /// An idle fighter on a turntable turning at 45 degrees a second keeps its spot on it, whatever the frame
    /// rate, and in slow motion with the physics step scaled down with the time.
    /// </summary>
    [Theory]
    [InlineData(30, 1f)]
    [InlineData(60, 1f)]
    [InlineData(144, 1f)]
    [InlineData(60, 0.2f)]
    public void An_idle_fighter_keeps_its_spot_on_a_turning_platform(int fps, float timeScale)
    {
        using var rig = new RideRig(45f, fps);
        rig.Settle();
        var spot = rig.SpotOnPlatform();
        // Slowed only after settling, so the start of the battle runs at normal speed in each
        // case.
        rig.SetTimeScale(timeScale);
        // Holds the largest drift seen on any frame, so a fighter that slides away and comes back
        // still fails.
        var worst = 0f;
        // Holds the heading at the start, to be compared with the one at the end.
        var turned = rig.PlatformYaw();
        rig.RunGameSeconds(10f, () => worst = MathF.Max(worst, Flat(rig.SpotOnPlatform() - spot)));
        Assert.True(worst < 0.1f, $"drifted {worst:F3} from its spot {spot} now {rig.SpotOnPlatform()} {rig.Player.mainBody!.Position} {rig.Player.state}");
        // It did turn a good way meanwhile (about 450 degrees: seen as 90 modulo a turn).
        Assert.True(MathF.Abs(MathUtil.SignedAngle(turned, rig.PlatformYaw(), Vector3.UnitY)) > 60f);
    }

    [Fact]
    public void A_walker_keeps_its_own_speed_relative_to_a_turning_platform()
    {
        // Walks for 1.2 s in a fresh rig and returns the distance in the platform's own frame,
        // where the ride cancels out and only the fighter's own steps remain.
        float Walked(float speed)
        {
            using var rig = new RideRig(speed, 60);
            rig.Settle();
            var from = rig.SpotOnPlatform();
            rig.Game.Input.Hold(Key.W);
            rig.RunGameSeconds(1.2f);
            rig.Game.Input.Release(Key.W);
            return Flat(rig.SpotOnPlatform() - from);
        }
        var still = Walked(0);
        var turning = Walked(45);
        // A real walk is required first, so the 10 percent band below compares meaningful
        // distances: 3 units on a still platform allow 2.7 to 3.3 on a turning one.
        Assert.True(still > 1f, $"walked only {still:F2} on a still platform");
        Assert.True(turning > still * 0.9f && turning < still * 1.1f, $"{still} {turning}");
    }

    public static TheoryData<string, bool, bool> Cases => new()
    {
        // who, knocked out, carried
        { "standing on the turning platform", false, true },
        { "knocked out on the turning platform", true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_upright_fighter_rides(string why, bool knockedOut, bool carried)
    {
        using var rig = new RideRig(45f, 60);
        rig.Settle();
        // Knocked out after settling on the platform, so the case covers a fighter who loses the
        // ride, not one who never had it.
        if (knockedOut)
            rig.Characters.SetCharacterState(rig.Player, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.KnockOutObject);
        rig.RunGameSeconds(0.5f);
        var record = rig.Record();
        // At 45 degrees (0.785 radians) a second and 3 units from the centre the floor moves at
        // about 2.4 units a second, so 0.1 clearly separates riding from not riding.
        Assert.True(carried == (record.connectionVelocity.Length() > 0.1f), why);
        Assert.True(carried == (record.rootMotion!.FloorVelocity.Length() > 0.1f), why + " (the walk's share)");
    }

    [Fact]
    public void A_moving_dynamic_body_underfoot_is_no_floor_to_ride()
    {
        using var rig = new RideRig(45f, 60, crate: true);
        rig.Settle();
        var crate = rig.Crate!;
        // The sideways speed is set again after each frame so friction can't stop the slab, while
        // its own vertical speed is kept. In 0.3 s it moves about 0.45, less than its half width
        // of 1.5, so it stays under the fighter.
        rig.RunGameSeconds(0.3f, () => crate.Velocity = new Vector3(1.5f, crate.Velocity.Y, 0));
        var record = rig.Record();
        // Rules out a fighter who has dropped to the floor, for whom the missing connection would
        // prove nothing. The slab's top is 0.6 above the floor.
        Assert.True(rig.Player.mainBody!.Position.Y > ArenaKit.FloorTop + 0.4f, "the fighter is not on the crate");
        Assert.Null(record.previousConnectedBody);
        Assert.Equal(Vector3.Zero, record.connectionVelocity);
    }

    [Fact]
    public void The_level_complete_screen_stops_the_platforms_and_the_ride()
    {
        using var rig = new RideRig(45f, 60);
        rig.Settle();
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        // Read after the state change, so only turning on the level complete screen counts; a
        // platform still running would cover 45 degrees in the second.
        var yaw = rig.PlatformYaw();
        rig.RunGameSeconds(1f);
        Assert.True(MathF.Abs(MathUtil.SignedAngle(yaw, rig.PlatformYaw(), Vector3.UnitY)) < 0.5f);
        // A connection without root motion counts as having no floor velocity.
        Assert.All(rig.Logic.Connections, c => Assert.Equal(Vector3.Zero, c.rootMotion?.FloorVelocity ?? Vector3.Zero));
    }

    [Theory]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.6f, 5, 3)]
    [InlineData(1f, 5, 5)]
    [InlineData(0.19f, 5, 0)]
    [InlineData(0f, 3, 0)]
    public void The_share_of_turning_platforms_is_rounded_down(float share, int platforms, int turning)
    {
        // The rounding is checked by itself first, then on a built level: 0.5 of 5 is 2.5 and
        // gives 2, 0.19 of 5 is 0.95 and gives 0.
        Assert.Equal(turning, LevelCirclePlatformsLogic.ActiveCount(share, platforms));
        // The rig already builds one platform, hence one fewer extra.
        using var rig = new RideRig(30f, 60, tune: p => p.percentOfActivePlatforms = share, extraPlatforms: platforms - 1);
        Assert.Equal(turning, rig.Logic.Platforms!.activeRotationCirclePlatforms.Count);
        Assert.All(rig.Logic.Platforms.allCirclePlatforms, p => Assert.True(p.ready));
    }

    [Fact]
    public void A_phase_turns_then_a_pause_holds_still_then_a_new_phase_turns()
    {
        // Phases of 1 s, pauses of 2 s: turning over [0, 1), still over [1, 3), turning again from 3 s.
        using var rig = new RideRig(60f, 60, tune: p =>
        {
            // Equal ends make each draw a fixed length, so the times below can be worked out
            // exactly.
            p.platformRotationTimeRange = new Vector2(1, 1);
            p.platformActivateTimerRange = new Vector2(2, 2);
        });
        var platforms = rig.Logic.Platforms!;
        float Turned(float seconds)
        {
            var before = rig.PlatformYaw();
            rig.RunGameSeconds(seconds);
            return MathF.Abs(MathUtil.SignedAngle(before, rig.PlatformYaw(), Vector3.UnitY));
        }
        // 0.8 s at 60 degrees a second is 48 degrees.
        Assert.InRange(Turned(0.8f), 40f, 56f);
        // Runs on to 1.2 s, past the end of the phase at 1 s; the angle is of no interest here.
        Turned(0.4f);
        Assert.True(platforms.platformRotationTimer <= 0);
        // The pause began at 1 s, so about 1.8 of its 2 s are left.
        Assert.InRange(platforms.platformActivateTimer, 1.5f, 2f);
        Assert.True(Turned(1.2f) < 0.5f, "turned during the pause");
        // From 2.4 s to 3.1 s, just into the second phase, which leaves about 0.9 s on its timer.
        Turned(0.7f);
        Assert.InRange(platforms.platformRotationTimer, 0.1f, 1f);
        Assert.True(Turned(0.3f) > 10f, "the new phase did not turn");
    }

    [Fact]
    public void A_pause_that_ends_first_restarts_the_phase_with_new_speeds()
    {
        // Phases of 10 s, but the first pause (drawn alongside) ends after 1 s.
        using var rig = new RideRig(60f, 60, tune: p =>
        {
            p.platformRotationTimeRange = new Vector2(10, 10);
            p.platformActivateTimerRange = new Vector2(1, 1);
            // The ends differ here, unlike the rig's default, so that a new draw can give a
            // different speed.
            p.platformsRotationSpeedRange = new Vector2(10, 50);
        });
        var platforms = rig.Logic.Platforms!;
        // Taken before the run, since the restart writes a new speed to the platform.
        var firstSpeed = rig.Platform.rotationSpeed;
        rig.RunGameSeconds(1.2f);
        // Restarted at 1 s, the timer reads about 9.8 after 1.2 s; without a restart it would be
        // at 8.8 and fall outside the range.
        Assert.InRange(platforms.platformRotationTimer, 9.5f, 10f);
        Assert.NotEqual(firstSpeed, rig.Platform.rotationSpeed);
        // No pause is drawn until this phase runs out.
        Assert.True(platforms.platformActivateTimer <= 0);
    }

    /// <summary>
    /// Horizontal length only, so small changes in the body's height don't count as drift.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// One turntable in a battle, turning steadily, with the player standing on it off its centre and the
    /// others at peace on a floor far away, so nobody moves unasked.
    /// </summary>
    private sealed class RideRig : IDisposable
    {
        /// <summary>
        /// The constructor's arguments are kept in fields because Build, passed on as a delegate,
        /// reads them when it lays out the level. They must be set before the level is created.
        /// </summary>
        private readonly float speed;
        private readonly bool crate;
        private readonly Action<LevelCirclePlatformsRefs>? tune;
        private readonly int extraPlatforms;

        public RideRig(float degreesPerSecond, int fps, bool crate = false, Action<LevelCirclePlatformsRefs>? tune = null, int extraPlatforms = 0)
        {
            speed = degreesPerSecond;
            this.crate = crate;
            this.tune = tune;
            this.extraPlatforms = extraPlatforms;
            Game = new TestGame(1f / fps).PastTutorial();
            // A fixed seed, set before the boot, makes the random draws repeat from run to run.
            Game.Engine.Random = new Random(3);
            Game.Boot();
            Levels = Game.Find<LevelsFeature>();
            Characters = Game.Find<CharactersFeature>();
            Logic = Game.Find<LevelCirclePlatformsLogic>();
            Levels.isControlsTutorialCompleted = true;
            Levels.selectedLevelPrefab = LevelPrefabs.Create("ride_test", "Ride Test", Build);
            Levels.settings.levels.Add(Levels.selectedLevelPrefab);
            Levels.SetState(EnumLevelState.Running);
            foreach (var fighter in Characters.allCharacters) fighter.peaceMode = !fighter.isPlayer;
            // Looked up by the name Build gives it. The extra platforms are called "More", so this
            // finds the one the player stands on.
            Platform = Levels.currentLevel!.SceneObject.Transform.Find("Platform")!.SceneObject.GetComponent<CirclePlatformRefs>()!;
        }

        public TestGame Game { get; }
        public LevelsFeature Levels { get; }
        public CharactersFeature Characters { get; }
        public LevelCirclePlatformsLogic Logic { get; }
        public CirclePlatformRefs Platform { get; }
        public CharacterRefs Player => Characters.player!;
        /// <summary>
        /// Null unless the rig was asked for a crate; Build fills it in.
        /// </summary>
        public Rigidbody? Crate { get; private set; }

        public CharacterConnectionData Record() => Logic.Connections.Find(c => c.character == Player)!;

        /// <summary>Past the battle start, so the player's input is read and the fighter stands still.</summary>
        public void Settle() => RunGameSeconds(Levels.settings.startBattleDelay + 0.5f);

        /// <summary>
        /// Scales the physics step with the time, so a frame holds as many physics steps as at full
        /// speed: at 0.2 the step is 0.004 s.
        /// </summary>
        public void SetTimeScale(float scale)
        {
            Game.Engine.Time.TimeScale = scale;
            Game.Engine.Time.FixedDeltaTime = 0.02f * scale;
        }

        /// <summary>
        /// Counts on the game's clock, not in frames, so slow motion takes more steps for the same
        /// span. The callback runs after each step and sees its result. The small tolerance keeps
        /// rounding from adding a frame.
        /// </summary>
        public void RunGameSeconds(float seconds, Action? eachFrame = null)
        {
            var time = Game.Engine.Time;
            var end = time.Time + seconds;
            while (time.Time < end - 1e-6)
            {
                Game.Host.Step();
                eachFrame?.Invoke();
            }
        }

        /// <summary>Where the player stands, in the platform's own (unscaled) frame.</summary>
        public Vector3 SpotOnPlatform() =>
            Vector3.Transform(Player.mainBody!.Position - Platform.Transform.Position, Quaternion.Inverse(Platform.Transform.Rotation));

        /// <summary>
        /// A flattened forward vector, not an angle. Callers measure the signed angle between two
        /// of these, which can't tell whole turns apart, so a span to be measured exactly must stay
        /// under half a turn.
        /// </summary>
        public Vector3 PlatformYaw() => Platform.Transform.Forward with { Y = 0 };

        public void Dispose() => Game.Dispose();

        private void Build(SceneObject root, LevelRefs refs)
        {
            var top = ArenaKit.FloorTop;
            var platform = ArenaKit.MovingRoundFloor(root, "Platform", new Vector3(0, top - 0.5f, 0), 6f, 1f, Vector4.One);
            platform.AddComponent<CirclePlatformRefs>().body = platform.GetComponent<Rigidbody>();
            var turning = root.AddComponent<LevelCirclePlatformsRefs>();
            turning.platformsRotationSpeedRange = new Vector2(speed, speed);
            // Phase and pause both outlast any test that keeps these values, so the platform turns
            // without a break.
            turning.platformRotationTimeRange = new Vector2(1000, 1000);
            turning.platformActivateTimerRange = new Vector2(2000, 2000);
            // Runs after the defaults are set, so a test can override any of them.
            tune?.Invoke(turning);
            for (var i = 0; i < extraPlatforms; i++)
            {
                var more = ArenaKit.MovingRoundFloor(root, "More", new Vector3(-20 - 8 * i, top - 0.5f, 20), 3f, 1f, Vector4.One);
                more.AddComponent<CirclePlatformRefs>().body = more.GetComponent<Rigidbody>();
            }
            ArenaKit.Floor(root, "Far Floor", new Vector3(40, top - 0.5f, 0), new Vector3(30, 1, 12), Vector4.One);
            // Off the centre of the platform, where turning moves the floor underfoot; at the very
            // centre there would be no ride to see.
            var stand = new Vector3(3f, top, 0);
            if (crate)
            {
                // A heavy slab on the far floor, to be shoved along under the fighter.
                var box = ArenaKit.Decoration(root, "Crate", new Vector3(30f, top + 0.3f, 0), new Vector3(3f, 0.6f, 3f), PrimitiveMeshes.Box, Vector4.One);
                box.Layer = FighterLayers.Ground;
                box.AddComponent<BoxCollider>();
                Crate = box.AddComponent<Rigidbody>();
                Crate.Mass = 400f;
                // The slab's centre is 0.3 above the floor and it is 0.6 high, so its top is at
                // 0.6.
                stand = new Vector3(30f, top + 0.6f, 0);
            }
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Arena, stand, 0);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(40, top, 0), 0);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(40, top, 0), 0);
            ArenaKit.ArenaSpawnRing(root, new Vector3(40, top, 0), 3f, 4);
            ArenaKit.Navigation(root);
        }
    }
}

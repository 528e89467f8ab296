/*
 * Checks how the water logic answers colliders that touch it: whether a splash shows, how often,
 * where, and for how long, and how the river's texture offset moves. Each test builds its own
 * WaterRig, which boots a whole game into a running battle on the river arena and is disposed with
 * the test. The fighter and object tests hand colliders straight to TryShowSplash, while the ball
 * test lets the physics bring the contact about. All three read the outcome from SplashesShowing.
 */
using System;
using System.Linq;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Xunit;

namespace Knockabout.Tests.Levels.Objects;

public class LevelWaterTests
{
    [Fact]
    public void A_fighter_splashes_once_until_its_next_change_of_state()
    {
        using var rig = new WaterRig();
        var player = rig.Player;
        // Offers all the body parts in a row. The flag that stops repeats sits on the fighter and
        // not on the part, so the count ends at 1 however many parts touch the water.
        foreach (var part in player.ragdollParts) rig.Water.TryShowSplash(part.GetComponent<Collider>()!);
        Assert.Equal(1, rig.Water.SplashesShowing);
        Assert.True(player.waterSplashSpawned);
        // The change of state clears the flag, which lets the next contact splash again. No frame
        // runs in between, so the first splash is still showing and the total becomes 2.
        rig.Characters.SetCharacterState(player, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.KnockOutObject);
        Assert.False(player.waterSplashSpawned);
        foreach (var part in player.ragdollParts) rig.Water.TryShowSplash(part.GetComponent<Collider>()!);
        Assert.Equal(2, rig.Water.SplashesShowing);
    }

    public static TheoryData<string, bool> Objects => new()
    {
        { "a ball", true },
        { "an object without a body", false },
    };

    [Theory]
    [MemberData(nameof(Objects))]
    public void An_arena_object_splashes_every_time_where_it_is(string what, bool withBody)
    {
        using var rig = new WaterRig();
        var thing = rig.Game.Engine.CreateObject("Thing", rig.Levels.currentLevel!.SceneObject);
        thing.Transform.Position = new Vector3(-5, ArenaKit.FloorTop + 1, 0.5f);
        var collider = thing.AddComponent<SphereCollider>();
        var refs = thing.AddComponent<LevelObjectRefs>();
        refs.type = EnumLevelObjectType.BeachBall;
        if (withBody)
        {
            refs.body = thing.AddComponent<Rigidbody>();
            refs.body.IsKinematic = true;
            // The body stands elsewhere than its object's transform says until the next step: the body counts.
            refs.body.Position = new Vector3(-7, ArenaKit.FloorTop + 1, 0.5f);
        }
        // Two contacts with no frame between them must give two splashes: the once-only rule for
        // fighters does not hold for arena objects.
        rig.Water.TryShowSplash(collider);
        rig.Water.TryShowSplash(collider);
        Assert.True(rig.Water.SplashesShowing == 2, what);
        // With a body the splash belongs at x = -7, without one at x = -5, each plus the offset.
        // The places lie two units apart against a tolerance of 0.01, so using the wrong one
        // fails.
        var expected = (withBody ? refs.body!.Position : thing.Transform.Position) + rig.Levels.settings.waterSplashOffset;
        Assert.Contains(rig.Bursting(), e => Vector3.Distance(e.Transform.Position, expected) < 0.01f);
    }

    [Fact]
    public void A_ball_dropped_in_the_river_splashes_and_the_splash_is_gone_after_five_seconds()
    {
        using var rig = new WaterRig();
        var ball = ArenaObjectTemplates.BeachBall.Instantiate(rig.Levels.currentLevel!.Transform);
        ball.Transform.Position = new Vector3(-6, RiverCrossingArena.WaterTop + 2f, 0);
        rig.Game.Host.RunUntil(() => rig.Water.SplashesShowing > 0, 120);
        Assert.Equal(1, rig.Water.SplashesShowing);
        // The time counts from the moment the splash was first seen; the extra 0.1 s carries the
        // run past the end of its life.
        rig.Game.Host.RunSeconds(Knockabout.Settings.LevelsSettings.WaterSplashSeconds + 0.1f);
        Assert.Equal(0, rig.Water.SplashesShowing);
    }

    [Fact]
    public void The_river_scrolls_and_its_offset_stays_within_one_texture()
    {
        using var rig = new WaterRig();
        var material = rig.Levels.currentLevel!.waterMeshRenderer!.Material!;
        var before = material.GetTextureOffset(ShaderProperty.BaseMap);
        rig.Game.Host.RunSeconds(1f);
        Assert.NotEqual(before, material.GetTextureOffset(ShaderProperty.BaseMap));
        var offset = rig.Water.WaterOffset;
        Assert.InRange(offset.X, 0f, 1f);
        Assert.InRange(offset.Y, 0f, 1f);
    }

    /// <summary>
    /// Wrapping keeps the fractional part and makes it positive: 3.75 becomes 0.75, and -0.25
    /// becomes 0.75 rather than staying below zero. A whole number such as 2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0.25f, 0.5f)]
    [InlineData(3.75f, -0.25f, 0.75f, 0.75f)]
    [InlineData(100000.5f, 2f, 0.5f, 0f)]
    public void Offsets_wrap_to_the_same_look(float x, float y, float wrappedX, float wrappedY)
    {
        var wrapped = LevelWaterLogic.Wrap(new Vector2(x, y));
        Assert.Equal(wrappedX, wrapped.X, 3);
        Assert.Equal(wrappedY, wrapped.Y, 3);
    }

    private sealed class WaterRig : IDisposable
    {
        public WaterRig()
        {
            Game = new TestGame().PastTutorial();
            Game.Engine.Random = new Random(4);
            Game.Boot();
            Levels = Game.Find<LevelsFeature>();
            // No balls drop on their own: a test counts the splashes it makes.
            Levels.settings.ballSpawnDelayRange = new Vector2(1000, 1000);
            Characters = Game.Find<CharactersFeature>();
            Water = Game.Find<LevelWaterLogic>();
            Levels.isControlsTutorialCompleted = true;
            Levels.selectedLevelPrefab = GameArenas.In(Levels, RiverCrossingArena.Id);
            Levels.SetState(EnumLevelState.Running);
            // Everyone but the player is set to peace mode.
            foreach (var fighter in Characters.allCharacters) fighter.peaceMode = !fighter.isPlayer;
            Game.Host.Step(2);
        }

        public TestGame Game { get; }
        public LevelsFeature Levels { get; }
        public CharactersFeature Characters { get; }
        public LevelWaterLogic Water { get; }
        public CharacterRefs Player => Characters.player!;

        /// <summary>
        /// Picks the emitters under the current level that have live particles, so idle ones cannot
        /// match an expected place.
        /// </summary>
        public ParticleEmitter[] Bursting() =>
            Levels.currentLevel!.GetComponentsInChildren<ParticleEmitter>().Where(e => e.ParticleCount > 0).ToArray();

        public void Dispose() => Game.Dispose();
    }
}

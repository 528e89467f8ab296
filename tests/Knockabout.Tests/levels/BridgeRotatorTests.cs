/*
 * Checks the moving bridge of the river crossing arena: a wheel that turns in every state tried
 * here, and a deck that slides along X only during a battle. BridgeRig boots the game and brings
 * that arena up with Lobby or Battle; one of them must run before the deck is read. The tests then
 * advance the host and compare the angle and the deck's X with values taken earlier. Times are
 * measured from the battle's start delay in the level settings.
 */
using System;
using Knockabout.Content.Arenas;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Xunit;

namespace Knockabout.Tests.Levels;

public class BridgeRotatorTests
{
    [Fact]
    public void The_wheel_spins_in_the_lobby_while_the_deck_stays()
    {
        using var rig = new BridgeRig();
        rig.Lobby();
        var deckX = rig.DeckX;
        var angle = rig.Logic.Rotation;
        rig.Game.Host.RunSeconds(4f);
        Assert.True(rig.Logic.IsRotating);
        Assert.False(rig.Logic.IsMoving);
        Assert.NotEqual(angle, rig.Logic.Rotation);
        Assert.Equal(deckX, rig.DeckX, 3);
    }

    [Fact]
    public void The_deck_slides_toward_negative_x_first_once_the_battle_has_begun()
    {
        using var rig = new BridgeRig();
        rig.Battle();
        var start = rig.DeckX;
        // Stops 0.3 s short of the start delay, where the deck must still rest. The next 1.5 s end
        // about 1.2 s past it, leaving time for a visible slide.
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay - 0.3f);
        Assert.False(rig.Logic.IsMoving);
        Assert.Equal(start, rig.DeckX, 3);
        rig.Game.Host.RunSeconds(1.5f);
        Assert.True(rig.Logic.IsMoving);
        Assert.True(rig.DeckX < start - 0.3f, $"the deck went from {start} to {rig.DeckX}");
        // It turns back past the far end of its range, as far from the middle as it started.
        var range = Math.Abs(start);
        var lowest = rig.DeckX;
        // Tracks the lowest X on each check and stops once the deck is 0.5 above it with direction
        // -1, which is the way back toward positive X. For a start at 4, the lowest point must lie
        // between -4.2 and -3.95.
        rig.Game.Host.RunUntil(() =>
        {
            lowest = Math.Min(lowest, rig.DeckX);
            return rig.Logic.MovingDirection == -1 && rig.DeckX > lowest + 0.5f;
        }, 60 * 30);
        Assert.InRange(lowest, -range - 0.2f, -range + 0.05f);
    }

    [Fact]
    public void The_wheel_keeps_its_angle_into_the_next_arena()
    {
        using var rig = new BridgeRig();
        rig.Lobby();
        rig.Game.Host.RunSeconds(1.3f);
        var angle = rig.Logic.Rotation;
        rig.Battle();
        // No frame has run since Battle, so any difference here would come from the arena switch
        // itself.
        Assert.Equal(angle, rig.Logic.Rotation, 3);
        rig.Game.Host.Step();
        var step = rig.Levels.settings.bridgeRotatorRotationSpeed * rig.Game.Host.FrameDelta;
        // Wrap keeps the difference right across a full turn: from 359 to 1 degrees it is -358,
        // which wraps to 2. A turn backwards would wrap to nearly 360 and fail.
        Assert.InRange(BridgeRotatorLogic.Wrap(rig.Logic.Rotation - angle), 0f, step * 1.5f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_won_battle_stops_the_deck(bool won, bool stillSliding)
    {
        using var rig = new BridgeRig();
        rig.Battle();
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 0.5f);
        // The outcome is set before the state, as BattleDecisionStandIn does, so whatever reacts
        // to LevelComplete already finds it.
        rig.Levels.lastLevelWon = won;
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        var x = rig.DeckX;
        rig.Game.Host.RunSeconds(0.5f);
        Assert.Equal(stillSliding, rig.Logic.IsMoving);
        Assert.Equal(stillSliding, Math.Abs(rig.DeckX - x) > 0.2f);
        Assert.True(rig.Logic.IsRotating, "the wheel never stops");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(370f, 10f)]
    [InlineData(-30f, 330f)]
    [InlineData(360f * 1000 + 45f, 45f)]
    public void The_spin_angle_stays_within_one_turn(float degrees, float wrapped) =>
        Assert.Equal(wrapped, BridgeRotatorLogic.Wrap(degrees), 2);

    private sealed class BridgeRig : IDisposable
    {
        public BridgeRig()
        {
            Game = new TestGame().PastTutorial();
            // Seeded before Boot, so random choices made while booting repeat from run to run as
            // well.
            Game.Engine.Random = new Random(9);
            Game.Boot();
            Levels = Game.Find<LevelsFeature>();
            Logic = Game.Find<BridgeRotatorLogic>();
            Levels.isControlsTutorialCompleted = true;
        }

        public TestGame Game { get; }
        public LevelsFeature Levels { get; }
        public BridgeRotatorLogic Logic { get; }
        public float DeckX => Logic.Bridge!.toMove!.LocalPosition.X;

        public void Lobby()
        {
            // The id has to be stored before the state changes, because the lobby entered below is
            // expected to show the last played arena.
            Game.Find<SaveAndLoadDataFeature>().data.lastPlayedLevelId = RiverCrossingArena.Id;
            Levels.SetState(EnumLevelState.Running);
            Levels.SetState(EnumLevelState.Lobby);
            Assert.Equal(RiverCrossingArena.Id, Levels.currentLevel!.id);
        }

        public void Battle()
        {
            Levels.selectedLevelPrefab = GameArenas.In(Levels, RiverCrossingArena.Id);
            Levels.SetState(EnumLevelState.Running);
        }

        public void Dispose() => Game.Dispose();
    }
}

using System;
using Knockabout.Fighters;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Content;

/// <summary>
/// Frames of a running game make no garbage once it has settled: UI, events, animation, AI, ray casts, cameras
/// and sounds reuse what they made. Counted in bytes on the game's thread, so it does not depend on speed.
/// </summary>
[Collection(PlayedAlone.Name)]
public class SteadyFrameAllocationTests
{
    private const int Frames = 300;

    /// <summary>
    /// A battle's own code allocates nothing per frame; what is left is Jitter2 growing its contact and island
    /// pools as new pairs of parts touch, a few dozen bytes a frame on average. One object per frame is more.
    /// </summary>
    private const int BattleBytesPerFrame = 128;

    [Fact]
    public void TheLobbyAllocatesNothingInSteadyFrames()
    {
        using var game = new TestGame().PastTutorial().Boot();
        game.Host.RunSeconds(6);

        Assert.Equal(0, AllocatedOver(game, Frames));
    }

    [Fact]
    public void TheLobbyWithTheDailyRewardUpAllocatesNothingInSteadyFrames()
    {
        // Day 7 with its fighter: the rays turn and the frame pulses.
        var record = new Knockabout.Frame.Save.StoredData
        {
            isTutorialComplete = true, battlesCount = 9, dailyRewardCurrentDay = 6,
            dailyRewardSavedTime = Knockabout.Progression.DailyRewardCalendar.WriteMoment(DateTimeOffset.UtcNow.AddDays(-1)),
        };
        using var game = new TestGame().WithRecord(record, dailyRewardDue: true);
        ((Knockabout.Platform.Device.DesktopDevice)game.Engine.Device).ForcedReachability = true;
        game.Boot();
        var daily = game.Find<Knockabout.Progression.DailyRewardFeature>();
        Assert.True(game.Host.RunUntil(() => daily.IsViewShown, 600));
        game.Host.RunSeconds(6);
        Assert.True(daily.IsViewShown);

        // Online, the ad service loads now and then, an event rather than a steady frame; garbage made by every
        // frame would show in every stretch, so the quietest of a few stretches must be clean.
        var quietest = long.MaxValue;
        for (var i = 0; i < 4; i++) quietest = Math.Min(quietest, AllocatedOver(game, Frames / 3));
        Assert.Equal(0, quietest);
    }

    /// <summary>Every arena, those full of balls, cannons and traps too.</summary>
    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void ABattleAllocatesNextToNothingInSteadyFrames(string arena)
    {
        using var rig = new BattleRig(GameArenas.IndexOf(arena));

        Assert.InRange(SettledBattleAllocation(rig), 0, BattleBytesPerFrame * Frames);
    }

    /// <summary>
    /// Dressed for an event: the ghosts bob and the lobby fog has swept in; the snow has filled its box (its flakes
    /// live about ten seconds, so the pool has stopped growing by then).
    /// </summary>
    [Theory]
    [InlineData(Knockabout.Settings.EEventType.Halloween)]
    [InlineData(Knockabout.Settings.EEventType.NewYear)]
    public void AnEventLobbyAllocatesNothingInSteadyFrames(Knockabout.Settings.EEventType gameEvent)
    {
        using var game = new TestGame().PastTutorial();
        Knockabout.Frame.Startup.GameOptions.Of(game.Engine).Event = gameEvent;
        game.Boot();
        game.Host.RunSeconds(14);

        Assert.Equal(0, AllocatedOver(game, Frames));
    }

    [Fact]
    public void AHalloweenBattleAllocatesNextToNothingInSteadyFrames()
    {
        using var rig = new BattleRig(GameArenas.IndexOf("meadow"),
            beforeBoot: g => Knockabout.Frame.Startup.GameOptions.Of(g.Engine).Event = Knockabout.Settings.EEventType.Halloween);

        Assert.InRange(SettledBattleAllocation(rig), 0, BattleBytesPerFrame * Frames);
    }

    /// <summary>The bytes of the measured frames once the battle has settled, the AI leaving the player be and no revive offered.</summary>
    private static long SettledBattleAllocation(BattleRig rig)
    {
        rig.Characters.aiIngorePlayer = true;
        var revive = rig.Game.Engine.FindFirst<ReviveLogic>();
        if (revive != null) revive.Enabled = false;
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 12);
        return AllocatedOver(rig.Game, Frames);
    }

    private static long AllocatedOver(TestGame game, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

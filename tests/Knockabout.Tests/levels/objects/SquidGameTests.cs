/*
 * Drives the red and green light logic through whole battles: the cycle of lights, the turrets'
 * choice of target and fire, the doll's head, the banner and the song. A test places fighters,
 * hands them to SetAll, then calls Yard, which sets the level state and the level, and runs time
 * forward. The waits are reckoned against the short times set in SquidGameRig: 0.5 s of green, 0.5
 * s of yellow, 5 s of red. Changing those times shifts the moments at which the tests look.
 */
using System;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using L = Knockabout.Levels.EnumSquidGameState;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Levels.Objects;

public class SquidGameTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the fighters, clock
    /// or settings of another.
    /// </summary>
    private readonly SquidGameRig rig = new();

    /// <summary>Under red the turret sees steering, a swing, standing up and a fast tumble; not a still fighter,
    /// nor one just revived, nor one it only just switched to.</summary>
    [Theory]
    [InlineData("still", false)]
    [InlineData("slow drift", false)]
    [InlineData("walking", true)]
    [InlineData("attacking", true)]
    [InlineData("standing up", true)]
    [InlineData("tumbling fast", true)]
    [InlineData("lying still", false)]
    [InlineData("just revived", false)]
    [InlineData("revived 2 s ago", true)]
    [InlineData("just re-targeted", false)]
    [InlineData("re-targeted 0.5 s ago", true)]
    public void ATurretShootsWhatMovesUnderRed(string situation, bool shot)
    {
        var far = rig.Fighter(new Vector3(0, 0, -6));
        var near = rig.Fighter(new Vector3(0, 0, 4));
        rig.Fight.SetAll(far, near);
        // The near fighter stays switched off while the turret picks its target. It would
        // otherwise win, being about 7 units from the turret against about 16 for the far one.
        near.SceneObject.SetActive(false);
        rig.Yard(EnumLevelState.Running);
        // 0.6 s outlasts the 0.5 s a turret holds its fire after a change of target, so from here
        // on only the situation under test decides whether it shoots.
        rig.RunIntoRed(0.6f);
        Assert.Same(far, rig.Turret.target);

        var victim = far;
        var now = rig.Engine.Time.UnscaledTime;
        switch (situation)
        {
            // 2 units a second is below the rig's minSpeedToShoot of 2.5. The head is a body
            // without gravity, so falling adds nothing to its speed.
            case "slow drift": far.HeadPart()!.body!.Velocity = new Vector3(0, 0, 2f); break;
            case "walking": far.movementDirection = new Vector3(0, 0, 1); break;
            case "attacking": far.state = S.Attacking; break;
            case "standing up": far.state = S.StandingUp; break;
            // Speed 3 is above the limit of 2.5. The "lying still" case has the same state without
            // the speed and must be spared, so being knocked out does not draw fire by itself.
            case "tumbling fast": far.state = S.KnockedOut; far.HeadPart()!.body!.Velocity = new Vector3(0, 3f, 0); break;
            case "lying still": far.state = S.KnockedOut; break;
            // The final run adds 0.1 s, so this fighter is judged up to 1.6 s after its revival
            // and the next one from 2.0 s on. Both steer, which leaves the time since revival as
            // the only difference.
            case "just revived": far.reviveRealTime = now - 1.5; far.movementDirection = Vector3.UnitX; break;
            case "revived 2 s ago": far.reviveRealTime = now - 2.0; far.movementDirection = Vector3.UnitX; break;
            case "just re-targeted" or "re-targeted 0.5 s ago":
                // A nearer fighter comes in: the turret switches to it, and holds its fire for a moment.
                near.SceneObject.SetActive(true);
                // The newcomer steers from the start, so only the wait after the change of target
                // can hold the turret back.
                near.movementDirection = Vector3.UnitX;
                victim = near;
                // With the 0.1 s run below this makes 0.6 s on the new target, past the 0.5 s
                // wait; the other case gets just 0.1 s.
                if (situation != "just re-targeted") rig.Run(0.5f);
                break;
        }
        rig.Run(0.1f);

        Assert.Equal(shot, victim.state == S.Dead);
        if (!shot) return;
        Assert.Equal(EnumDamageSourceType.Turret, victim.damageSource);
        Assert.Same(rig.Turret, victim.lastAttackedByTurret);
        Assert.Same(victim.HeadPart(), victim.lastDamagedRagdollPart);
        Assert.True(rig.Playing(rig.Shot));
        Assert.True(rig.Turret.cooldown > 0);
    }

    [Fact]
    public void NobodyIsShotUnderGreenOrYellowAndTheBeamShowsOnlyUnderYellowAndRedOnAReadyTurret()
    {
        var walker = rig.Fighter(new Vector3(0, 0, -6));
        walker.movementDirection = Vector3.UnitZ;
        rig.Fight.SetAll(walker);
        rig.Yard(EnumLevelState.Running);
        var beam = rig.Turret.lazer!.SceneObject;

        // Green lasts from 0 to 0.5 s and yellow from 0.5 to 1 s, so the looks at 0.3 s and 0.8 s
        // fall well inside each. The walker steers all the time, so it is the light that spares
        // it.
        rig.Run(0.3f);
        Assert.Equal(L.GreenLight, rig.Levels.squidGameState);
        Assert.False(beam.ActiveSelf);
        rig.Run(0.5f);
        Assert.Equal(L.YellowLight, rig.Levels.squidGameState);
        Assert.True(beam.ActiveSelf);
        // The beam reaches from the turret to the head it aims at.
        var head = walker.HeadPart()!.Transform.Position;
        // The beam's length is its local Y scale, which must equal the distance from the beam's
        // own place to the head.
        Assert.Equal(Vector3.Distance(rig.Turret.lazer.Position, head), rig.Turret.lazer.LocalScale.Y, 3);
        Assert.Equal(S.None, walker.state);

        // The shot falls within these 0.6 s, less than the 1 s cooldown, so the turret is still
        // resting when the beam is checked.
        rig.RunIntoRed(0.6f);
        Assert.Equal(S.Dead, walker.state);
        // Resting after the shot, the turret hides its beam.
        Assert.False(beam.ActiveSelf);
    }

    [Fact]
    public void AShotThatEndsTheBattleStopsTheOtherTurretsInTheSameFrame()
    {
        // The turrets stand at x = 0 and x = 2. The first fighter is 3 units along x from the one
        // and 5 from the other, the second fighter the reverse, so each turret has its own nearest
        // target.
        var first = rig.Fighter(new Vector3(-3, 0, 10));
        var second = rig.Fighter(new Vector3(5, 0, 10));
        first.movementDirection = second.movementDirection = Vector3.UnitX;
        rig.Fight.SetAll(first, second);
        rig.Yard(EnumLevelState.Running, turrets: 2);
        // As when the player falls with no revive to offer: the battle is decided inside the shot.
        rig.Characters.OnCharacterStateSet += c => { if (c == first && c.state == S.Dead) rig.Levels.SetState(EnumLevelState.LevelComplete); };
        rig.RunIntoRed(0.6f);

        Assert.Equal(S.Dead, first.state);
        Assert.Equal(EnumLevelState.LevelComplete, rig.Levels.state);
        // The second fighter steers as well and has a turret of its own, so it lives only if the
        // level state is looked at again after the first shot.
        Assert.NotEqual(S.Dead, second.state);
    }

    [Fact]
    public void FightersNotSwitchedOnYetAreNeitherAimedAtNorShot()
    {
        var waiting = rig.Fighter(new Vector3(0, 0, 6));
        waiting.movementDirection = Vector3.UnitX;
        waiting.SceneObject.SetActive(false);
        rig.Fight.SetAll(waiting);
        rig.Yard(EnumLevelState.Running);
        rig.RunIntoRed(1f);

        Assert.Null(rig.Turret.target);
        // Without a target the beam stays hidden, even under red.
        Assert.False(rig.Turret.lazer!.SceneObject.ActiveSelf);
        Assert.Equal(S.None, waiting.state);
    }

    [Fact]
    public void TheLightCyclesGreenYellowRedAndTheBannerAndDollFollow()
    {
        rig.Fight.SetAll(rig.Fighter(Vector3.Zero));
        var level = rig.Yard(EnumLevelState.Running);
        var head = level.dollHead!.toRotate!;
        var seen = new System.Collections.Generic.List<string>();
        // At sixty frames a second this is 8 s. One cycle takes 0.5 + 0.5 + 5 = 6 s, so the run
        // ends inside the second red.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            rig.Fight.Host.Step();
            var now = rig.Levels.squidGameState + (rig.Banner.IsVisible ? " with banner" : "");
            // Notes changes only. A banner that came a frame later than its light would add an
            // entry and fail the comparison.
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        Assert.Equal(["GreenLight", "YellowLight with banner", "RedLight with banner", "GreenLight", "YellowLight with banner",
            "RedLight with banner"], seen);

        // Each change of light turns the head half round about its forward axis: after two greens and two
        // yellows it has come full circle twice.
        var forwardAngle = MathF.Abs(Quaternion.Dot(Quaternion.Identity, head.LocalRotation));
        // The dot product with the identity is the rotation's W. Both 1 and -1 mean no net turn,
        // hence the absolute value.
        Assert.Equal(1f, forwardAngle, 3);
    }

    [Fact]
    public void TheDollHeadTurnsToFaceTheFieldAtYellowAndAwayAtGreen()
    {
        rig.Fight.SetAll(rig.Fighter(Vector3.Zero));
        var level = rig.Yard(EnumLevelState.Running);
        var head = level.dollHead!.toRotate!;
        var up = Vector3.UnitY;
        rig.Run(0.1f);
        // The Y of the turned up vector is the cosine of the turn: 1 is upright, -1 is half round.
        // A value strictly between shows that the head moves gradually and does not jump.
        Assert.InRange(Vector3.Transform(up, head.LocalRotation).Y, -0.99f, 0.99f);
        rig.Run(0.35f);
        // The start of green turned it away: half round about its own forward axis.
        Assert.Equal(-1f, Vector3.Transform(up, head.LocalRotation).Y, 3);
        // Brings the clock to 0.75 s: yellow began at 0.5 s, and the 0.2 s turn back has had time
        // to finish.
        rig.Run(0.1f + rig.Settings.headRotationToTime);
        Assert.Equal(L.YellowLight, rig.Levels.squidGameState);
        Assert.Equal(1f, Vector3.Transform(up, head.LocalRotation).Y, 3);
    }

    [Fact]
    public void ABattleOpensOnAFreshGreenWhateverThePreviousBattleLeftOnTheClock()
    {
        rig.Fight.SetAll(rig.Fighter(Vector3.Zero));
        // A long red leaves about 29 s on the clock when the battle is abandoned, so a leftover
        // could not pass for a fresh green.
        rig.Settings.redLightDuration = 30f;
        rig.Yard(EnumLevelState.Running);
        rig.RunIntoRed(1f);

        rig.Levels.state = EnumLevelState.Lobby;
        rig.Yard(EnumLevelState.Lobby);
        rig.Run(0.5f);
        Assert.Equal(L.None, rig.Levels.squidGameState);
        rig.Yard(EnumLevelState.Running);

        // No frame has run since Yard, so the light and its full time must be set while the level
        // is being set.
        Assert.Equal(L.GreenLight, rig.Levels.squidGameState);
        Assert.Equal(rig.Settings.greenLightDuration, rig.Levels.squidGameStateTimeLeft);
        rig.Run(0.1f);
        Assert.Equal(L.GreenLight, rig.Levels.squidGameState);
    }

    [Theory]
    [InlineData(0, true, EnumLevelState.Running)] // no turrets
    [InlineData(1, false, EnumLevelState.Running)] // no doll: not a light arena
    [InlineData(1, true, EnumLevelState.Lobby)]
    public void WithoutTurretsADollOrABattleTheLightStaysOff(int turrets, bool doll, EnumLevelState state)
    {
        rig.Fight.SetAll(rig.Fighter(Vector3.Zero));
        rig.Yard(state, turrets, doll);
        // Long enough to reach red, and to pass the song's 0.2 s delay, had the light been
        // running.
        rig.Run(3f);
        Assert.Equal(L.None, rig.Levels.squidGameState);
        Assert.False(rig.Playing(rig.Song));
    }

    [Fact]
    public void TheSongStartsAfterItsDelayAndAFallToNoneStopsIt()
    {
        rig.Fight.SetAll(rig.Fighter(Vector3.Zero));
        rig.Yard(EnumLevelState.Running);
        rig.Run(0.1f);
        Assert.False(rig.Playing(rig.Song));
        rig.Run(0.2f);
        Assert.True(rig.Playing(rig.Song));

        // The song lasts 20 s, so silence 0.1 s later means it was stopped and did not run out.
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        rig.Run(0.1f);
        Assert.Equal(L.None, rig.Levels.squidGameState);
        Assert.False(rig.Playing(rig.Song));
    }

    [Fact]
    public void ASongStillPendingWhenTheLightFallsToNoneNeverStarts()
    {
        rig.Settings.redGreenSoundDelay = 1f;
        rig.Fight.SetAll(rig.Fighter(Vector3.Zero));
        rig.Yard(EnumLevelState.Running);
        rig.Run(0.3f);
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        // Ends 1.8 s after the battle began, well past the 1 s delay at which the song would have
        // started.
        rig.Run(1.5f);

        Assert.False(rig.Logic().IsSongPending);
        Assert.False(rig.Playing(rig.Song));
    }
}

/// <summary>
/// Gives tests the light logic itself, for what neither the level nor the audio shows, such as a
/// song still waiting to start.
/// </summary>
internal static class SquidGameRigExtensions
{
    public static Knockabout.Levels.Objects.SquidGameLogic Logic(this SquidGameRig rig) => rig.Fight.Logic;
}

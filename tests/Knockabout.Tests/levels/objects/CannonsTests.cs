/*
 * Checks when cannons fire, what they fire and what stops them. A test sets its delays, builds an
 * arena through the rig with cannons from the local helper, then advances time in steps that end
 * just before or just after a shot is due. Timed cannons fire by themselves, tower cannons when
 * called. Results are read from the arena's unparked balls, its pool's live count or its list of
 * big balls.
 */
using System;
using System.Linq;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using T = Knockabout.Levels.EnumLevelObjectType;

namespace Knockabout.Tests.Levels.Objects;

public class CannonsTests
{
    private readonly LevelObjectsRig rig = new();

    public CannonsTests() => rig.Fight.Add<CannonsLogic>();

    /// <summary>
    /// Builds a cannon whose muzzle sits one unit above it. The target hangs under the arena root
    /// and not under the cannon, so turning the cannon leaves the target where it is.
    /// </summary>
    private static LevelObjectRefs Cannon(SceneObject root, T type, Vector3 at, Vector3 target)
    {
        var cannon = root.Engine.CreateObject(type.ToString(), root);
        cannon.Transform.Position = at;
        var refs = cannon.AddComponent<LevelObjectRefs>();
        refs.type = type;
        var muzzle = root.Engine.CreateObject("Muzzle", cannon);
        muzzle.Transform.Position = at + Vector3.UnitY;
        refs.cannonBallSpawnPoint = muzzle.Transform;
        var destination = root.Engine.CreateObject("Target", root);
        destination.Transform.Position = target;
        refs.cannonBallDestination = destination.Transform;
        // A tower cannon waits for CallToAction; the other types used here keep their default
        // activation and fire on a timer.
        if (type == T.CannonFallGuys) refs.activatedType = EnumActivateType.OnCall;
        return refs;
    }

    /// <summary>
    /// Parked balls sit in the arena too, waiting for use, so they are left out to count what is in
    /// play.
    /// </summary>
    private static LevelObjectRefs[] Shown(LevelRefs level, T kind) => level.GetComponentsInChildren<LevelObjectRefs>()
        .Where(o => o.type == kind && !o.parked).ToArray();

    [Fact]
    public void ATimedCannonFiresItsOwnKindOfBallAfterOneIntervalNeverAtTheStartActiveForItsRealSeconds()
    {
        rig.Levels.settings.cannonBallSpawnTimeRange = new Vector2(2f, 3f);
        rig.Levels.settings.ballActivatedTime = 2f;
        var level = rig.Arena(EnumLevelState.Running, root =>
        {
            Cannon(root, T.CannonSoccer, new Vector3(0, 0, 0), new Vector3(0, 1, 10));
            Cannon(root, T.CannonBeach, new Vector3(5, 0, 0), new Vector3(5, 1, 10));
        });

        // The shortest wait is 2 s, so nothing may show at 1.95 s. By 3.05 s the longest wait of 3
        // s is over, while a second shot cannot come before 4 s, so one ball of each kind is out.
        rig.Run(1.95f);
        Assert.Empty(Shown(level, T.FootballBall));
        Assert.Empty(Shown(level, T.BeachBall));
        rig.Run(1.1f);
        var football = Assert.Single(Shown(level, T.FootballBall));
        Assert.Single(Shown(level, T.BeachBall));
        Assert.True(football.activated);
        Assert.True(football.body!.Velocity.Z > 5f, football.body.Velocity.ToString());

        // Slow motion does not stretch the ball's active time.
        rig.Engine.Time.TimeScale = 0.25f;
        // The ball left by 3.05 s at the latest, so its 2 s are over at 5.1 s.
        rig.Run(2.05f);
        Assert.False(football.activated);
    }

    [Fact]
    public void AMissingBallTemplateStopsThatCannonAloneWithItsError()
    {
        using var log = Log.Capture();
        rig.Levels.settings.cannonBallSpawnTimeRange = new Vector2(1f, 1f);
        var level = rig.Arena(EnumLevelState.Running, root =>
        {
            Cannon(root, T.CannonSoccer, Vector3.Zero, new Vector3(0, 1, 10));
            Cannon(root, T.CannonBeach, new Vector3(5, 0, 0), new Vector3(5, 1, 10));
        });
        // Cleared after the arena is built, so the cannon is already set up when its template goes
        // missing.
        rig.Levels.settings.soccerBallPrefab = null;
        rig.Run(3.5f);

        // Three beach balls, from 1, 2 and 3 s. The soccer cannon adds none, and its single error
        // shows that it does not try again each second.
        Assert.Equal(3, level.GetComponent<LevelObjectPool>()!.LiveCount);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Text == CannonsLogic.MissingTemplateError);
    }

    [Fact]
    public void TimedCannonsStopWhenTheBattleEnds()
    {
        rig.Levels.settings.cannonBallSpawnTimeRange = new Vector2(1f, 1f);
        var level = rig.Arena(EnumLevelState.Running, root => Cannon(root, T.CannonBeach, Vector3.Zero, new Vector3(0, 1, 10)));
        rig.Run(1.5f);
        rig.Levels.state = EnumLevelState.LevelComplete;
        rig.Run(3f);
        // The shot at 1 s is out; those due at 2, 3 and 4 s fall after the battle and are not
        // fired.
        Assert.Equal(1, level.GetComponent<LevelObjectPool>()!.LiveCount);
    }

    /// <summary>
    /// A called tower cannon turns its head toward a shot point around its destination (the destination's height,
    /// within the radius), waits, fires a big ball at it and is ready to be called again.
    /// </summary>
    [Fact]
    public void ACalledTowerCannonTurnsAboutTheVerticalTowardItsShotPointWaitsAndFires()
    {
        rig.Levels.settings.cannonSphereRandom = 2f;
        LevelObjectRefs tower = null!;
        var level = rig.Arena(EnumLevelState.Running, root =>
        {
            tower = Cannon(root, T.CannonFallGuys, new Vector3(0, 5, 0), new Vector3(10, 0, 0));
            var head = root.Engine.CreateObject("Head", tower.SceneObject);
            (tower.cannonRotationPart, tower.canRotation, tower.rotationTime) = (head.Transform, true, 0.5f);
            (tower.randomInSphereAtCannonBallDestination, tower.randomDelayBeforeShoot) = (true, new Vector2(0.5f, 0.5f));
        });

        tower.CallToAction();
        Assert.True(tower.activated);
        var shot = tower.cannonBallShotPoint;
        Assert.Equal(0, shot.Y);
        Assert.InRange(Vector2.Distance(new Vector2(shot.X, shot.Z), new Vector2(10, 0)), 0, 2f);

        // At 0.55 s the 0.5 s turn is over but the 0.5 s wait is not, so the head faces the shot
        // point and the ball is due at about 1 s.
        rig.Run(0.55f);
        var facing = tower.cannonRotationPart!.Forward;
        // The tower stands at x = z = 0, so the shot point's own x and z give the level direction
        // to it.
        var toShot = Vector3.Normalize(new Vector3(shot.X, 0, shot.Z));
        Assert.Equal(0, facing.Y, 1e-4f);
        Assert.True(Vector3.Dot(facing, toShot) > 0.999f, $"{facing} {toShot}");
        Assert.Empty(level.fallGuysBalls);

        rig.Run(0.5f);
        var ball = (LevelObjectRefs)Assert.Single(level.fallGuysBalls);
        Assert.Equal((true, false), (ball.activated, tower.activated));
        var flight = Vector3.Normalize(ball.body!.Velocity);
        Assert.True(Vector3.Dot(flight, Vector3.Normalize(shot - tower.Transform.Position)) > 0.99f);
    }

    [Fact]
    public void TwoQuickCallsFireTwoOverlappingShotsAndACannonThatDoesNotTurnFiresAfterItsWaitAlone()
    {
        LevelObjectRefs tower = null!;
        var level = rig.Arena(EnumLevelState.Running, root =>
        {
            tower = Cannon(root, T.CannonFallGuys, new Vector3(0, 5, 0), new Vector3(10, 0, 0));
            tower.randomDelayBeforeShoot = new Vector2(1f, 1f);
        });

        tower.CallToAction();
        rig.Run(0.3f);
        tower.CallToAction(); // the cannon is still switched on from the first call: its own shot all the same
        // Now at 1.05 s: the first call's shot came at 1 s, the second's is due at 1.3 s and is
        // out by 1.35 s.
        rig.Run(0.75f);
        Assert.Single(level.fallGuysBalls);
        rig.Run(0.3f);
        Assert.Equal(2, level.fallGuysBalls.Count);
    }

    [Fact]
    public void TheLobbyArenaStopsEveryShotAndUnlinksTheCannons()
    {
        LevelObjectRefs tower = null!;
        rig.Arena(EnumLevelState.Running, root =>
        {
            tower = Cannon(root, T.CannonFallGuys, new Vector3(0, 5, 0), new Vector3(10, 0, 0));
            tower.randomDelayBeforeShoot = new Vector2(1f, 1f);
        });
        tower.CallToAction();
        var lobby = rig.Arena(EnumLevelState.Lobby);
        // Longer than the 1 s wait, so a shot still pending from the battle arena would have come
        // out by now.
        rig.Run(1.5f);
        Assert.Null(lobby.GetComponent<LevelObjectPool>());
        Assert.Empty(lobby.fallGuysBalls);
    }
}

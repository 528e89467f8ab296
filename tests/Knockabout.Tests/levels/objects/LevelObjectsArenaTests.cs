/*
 * Runs whole arenas through the rig and checks what the level object logic does over time:
 * dropping beach balls at ball points, taking fallen ones back for reuse, switching off big balls
 * that slow down, and switching props on at random or on call. Tests set delays and pool size
 * before building the arena, then run for times picked around those delays. A ball's parked flag
 * tells whether it waits out of play or has been dropped.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using T = Knockabout.Levels.EnumLevelObjectType;

namespace Knockabout.Tests.Levels.Objects;

public class LevelObjectsArenaTests
{
    private readonly LevelObjectsRig rig = new();

    /// <summary>
    /// Parked balls are included, so the length counts the beach balls listed in the level, waiting
    /// or dropped.
    /// </summary>
    private static LevelObjectRefs[] Balls(LevelRefs level) =>
        level.levelObjects.OfType<LevelObjectRefs>().Where(o => o.type == T.BeachBall).ToArray();

    [Fact]
    public void ABallPointKeepsDroppingBeachBallsThroughABattleEachAfterARandomWaitAndNoneOutsideIt()
    {
        rig.Levels.settings.ballSpawnDelayRange = new Vector2(1f, 2f);
        var at = new Vector3(3, 10, 0);
        var level = rig.Arena(EnumLevelState.Running, root => LevelObjectsRig.BallPoint(root, at));

        var first = Assert.Single(Balls(level));
        Assert.True(rig.Levels.levelWithBallsSpawnPoints);
        Assert.True(first.parked); // it waits, hidden, out of play
        rig.Run(0.95f);
        Assert.True(first.parked);
        // At 2.05 s the longest first wait of 2 s is over, and a second ball has joined the level
        // for the next drop.
        rig.Run(1.1f);
        Assert.False(first.parked);
        Assert.True(first.body!.AngularVelocity.Length() > 0.1f); // dropped spinning
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(first.Transform.Position.X, first.Transform.Position.Z)), 0, 0.01f);
        Assert.Equal(2, Balls(level).Length);

        rig.Levels.state = EnumLevelState.LevelComplete;
        // 2.1 s is more than the longest wait, so the ball already waiting must have dropped by
        // now.
        rig.Run(2.1f);
        Assert.True(Balls(level).All(b => !b.parked)); // the waiting one still drops, no new one
        Assert.Equal(2, Balls(level).Length);
    }

    [Fact]
    public void TheLobbyArenaDropsNoBallsAndAnArenaWithoutBallPointsGivesHandPlacedBeachBallsNoExtraFall()
    {
        var lobby = rig.Arena(EnumLevelState.Lobby, root => LevelObjectsRig.BallPoint(root, new Vector3(0, 10, 0)));
        rig.Run(10f);
        Assert.Empty(Balls(lobby));

        var plain = rig.Ball(T.BeachBall, new Vector3(0, 5, 0));
        plain.body!.UseGravity = true;
        rig.Arena(EnumLevelState.Running, root => plain.Transform.SetParent(root.Transform));
        Assert.False(rig.Levels.levelWithBallsSpawnPoints);
        rig.Run(0.5f);
        Assert.Equal(-9.81f * 0.5f, plain.body.Velocity.Y, 0.3f);
    }

    [Fact]
    public void BeachBallsOfABallArenaFallFasterThanGravityAlone()
    {
        rig.Levels.settings.ballSpawnDelayRange = new Vector2(0.1f, 0.1f);
        var level = rig.Arena(EnumLevelState.Running, root => LevelObjectsRig.BallPoint(root, new Vector3(0, 50, 0)));
        rig.Run(0.15f);
        var ball = Balls(level)[0];
        // Without drag the speed grows evenly, so subtracting the speed at this moment leaves half
        // a second of gravity plus the extra pull.
        ball.body!.Drag = 0;
        var before = ball.body.Velocity.Y;
        rig.Run(0.5f);
        Assert.Equal(-(9.81f + rig.Levels.settings.ballsAdditionalGravity) * 0.5f, ball.body.Velocity.Y - before, 0.4f);
    }

    [Fact]
    public void ABallBelowTheDeathPlaneLeavesTheArenaAndIsDroppedAgainWithoutMakingANewOne()
    {
        rig.Levels.settings.ballSpawnDelayRange = new Vector2(0.2f, 0.2f);
        var level = rig.Arena(EnumLevelState.Running, root => LevelObjectsRig.BallPoint(root, new Vector3(0, 1, 0)), deathPlaneY: 0);
        // Counts inactive objects too, before any drop, so the same count after the run shows that
        // none was made meanwhile.
        var made = level.GetComponentsInChildren<LevelObjectRefs>(includeInactive: true).Count;
        rig.Run(3f); // some fifteen balls dropped, each falling out of the arena within a second

        // At least one of the made objects is not live, so returning balls kept up with the drops.
        Assert.InRange(level.GetComponent<LevelObjectPool>()!.LiveCount, 1, made - 1);
        Assert.Equal(made, level.GetComponentsInChildren<LevelObjectRefs>(includeInactive: true).Count);
        // The death plane is at 0, and a ball may sink the set offset below it before it is taken
        // back; one more unit is slack.
        Assert.All(Balls(level).Where(b => !b.parked),
            b => Assert.True(b.Transform.Position.Y > -rig.Levels.settings.fallGuysBallYOffsetToDestroy - 1f));
    }

    [Fact]
    public void ACourtThatKeepsItsBallsHoldsAsManyAsTheArenaMadeAndDropsAgainOnceOneFallsOut()
    {
        rig.Levels.settings.ballSpawnDelayRange = new Vector2(0.2f, 0.2f);
        rig.Levels.settings.levelObjectsPoolSize = 3;
        var level = rig.Arena(EnumLevelState.Running, root =>
        {
            var floor = root.Engine.CreateObject("Floor", root);
            floor.Transform.LocalScale = new Vector3(40, 1, 40);
            floor.AddComponent<BoxCollider>();
            LevelObjectsRig.BallPoint(root, new Vector3(0, 2, 0));
        }, deathPlaneY: -3f);
        // Time for about 15 drops at 0.2 s each, but the floor keeps the balls in play and the
        // pool of 3 gives no fourth.
        rig.Run(3f);
        Assert.Equal(3, Balls(level).Count(b => !b.parked));
        Assert.Equal(3, level.GetComponentsInChildren<LevelObjectRefs>().Count);

        // Puts one ball under the death plane at -3; its return and the 0.2 s wait fit into the
        // next 0.5 s.
        Balls(level).First(b => !b.parked).body!.Position = new Vector3(0, -10, 0);
        rig.Run(0.5f);
        Assert.Equal(3, Balls(level).Count(b => !b.parked));
    }

    [Fact]
    public void ABigBallThatSlowsDownStopsKnockingFightersOverEvenIfItSpeedsUpAgain()
    {
        var level = rig.Arena(EnumLevelState.Running);
        var ball = rig.Ball(T.FallGuysBall, new Vector3(0, 5, 0));
        ball.activated = true;
        // This ball comes from the rig and not from a cannon, so the test itself enters it in the
        // list of big balls.
        level.fallGuysBalls.Add(ball);
        ball.body!.Velocity = new Vector3(5, 0, 0);
        rig.Run(0.1f);
        Assert.True(ball.activated);

        ball.body.Velocity = new Vector3(0.5f, 0, 0);
        rig.Run(0.05f);
        ball.body.Velocity = new Vector3(8, 0, 0);
        rig.Run(0.1f);
        Assert.False(ball.activated);
    }

    [Fact]
    public void AnObjectOnARandomCycleSwitchesOnAfterAWaitInItsRangeForItsDurationAgainAndAgain()
    {
        var prop = rig.Ball(T.KnockOutObject, Vector3.Zero, EnumActivateType.RandomFromRange);
        (prop.activateDelayRange, prop.activatedDuration) = (new Vector2(1f, 1.5f), 0.5f);
        rig.Arena(EnumLevelState.Running, root => prop.Transform.SetParent(root.Transform));
        var switches = 0;
        var was = false;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            rig.Fight.Host.Step();
            if (prop.activated && !was) switches++;
            was = prop.activated;
            // The shortest wait is 1 s, so the prop must be off for the first 59 of 60 frames.
            if (frame < 59) Assert.False(prop.activated);
        }
        // One cycle is a wait of 1 to 1.5 s plus 0.5 s on, so 1.5 to 2 s. Ten seconds hold at
        // least 10 / 2 = 5 switches and at most 10 / 1.5 + 1, about 7.7, which means 7.
        Assert.InRange(switches, 10 / 2, 10 / 1.5 + 1);
    }

    [Fact]
    public void ACalledObjectIsOnForItsDurationIgnoresCallsMeanwhileAndHearsNoCallsOnceTheLogicIsOff()
    {
        var ram = rig.Ball(T.KnockOutObject, Vector3.Zero, EnumActivateType.OnCall);
        ram.activatedDuration = 1f;
        rig.Arena(EnumLevelState.Running, root => ram.Transform.SetParent(root.Transform));

        ram.CallToAction();
        rig.Run(0.6f);
        ram.CallToAction(); // ignored: the first activation still runs
        // At 1.1 s the first second is over. Had the call at 0.6 s started it anew, the ram would
        // stay on until 1.6 s.
        rig.Run(0.5f);
        Assert.False(ram.activated);

        rig.Logic.Enabled = false;
        ram.CallToAction();
        Assert.False(ram.activated);
    }

    /// <summary>The puff shows where a fighter's part or a ball strikes a knock-out prop, never where the floor does.</summary>
    [Theory]
    [InlineData(FighterLayers.Ball, true)]
    [InlineData(FighterLayers.Ragdoll, true)]
    [InlineData(FighterLayers.Ground, false)]
    [InlineData(Layers.Default, false)]
    public void APropStruckByAPartOrABallPuffs(int layer, bool puffs)
    {
        LevelObjectRefs? prop = null;
        rig.Arena(EnumLevelState.Running, root =>
        {
            var board = root.Engine.CreateObject("Board", root);
            board.Transform.LocalScale = new Vector3(2, 0.2f, 2);
            board.AddComponent<BoxCollider>();
            board.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
            prop = board.AddComponent<LevelObjectRefs>();
            prop.type = T.KnockOutObject;
            prop.collisionCatcher = board.AddComponent<Knockabout.Frame.UI.CollisionCatcher>();
        });
        var striker = rig.Ball(T.None, new Vector3(0, 1.5f, 0));
        striker.SceneObject.Layer = layer;
        // At 5 units a second it covers the 1.5 units to the board in 0.3 s, within the 0.5 s run.
        striker.body!.Velocity = new Vector3(0, -5, 0);

        rig.Run(0.5f);

        var emitters = rig.Levels.currentLevel!.GetComponentsInChildren<Knockabout.Platform.Render.ParticleEmitter>();
        // Emitters must exist in each row, so a row that expects no puff cannot pass merely for
        // lack of one.
        Assert.NotEmpty(emitters);
        Assert.Equal(puffs, emitters.Any(e => e.ParticleCount > 0));
    }
}

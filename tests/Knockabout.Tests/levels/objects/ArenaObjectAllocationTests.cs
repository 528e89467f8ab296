using System;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Objects;

/// <summary>
/// A yard where cannons fire all the time, balls drop and fall out of it back into the pool, a tower is called
/// every second and a board flips: once every ball has been made, shots, drops and returns make no garbage.
/// </summary>
[Collection(PlayedAlone.Name)]
public class ArenaObjectAllocationTests
{
    /// <summary>
    /// What is left is Jitter2 growing its contact pools when two balls touch for the first time, a few hundred
    /// bytes now and then (3 to 4 KB over the run). The run puts over two hundred balls into play and parks as
    /// many again: the smallest object made for each would come to 10 KB.
    /// </summary>
    private const long PhysicsGrowthBytes = 6 * 1024;

    [Fact]
    public void FiringDroppingReturningAndFlippingAllocateNothingInSteadyFrames()
    {
        var rig = new LevelObjectsRig();
        rig.Engine.Random = new Random(7);
        rig.Fight.Add<CannonsLogic>();
        var settings = rig.Levels.settings;
        settings.cannonBallSpawnTimeRange = new Vector2(0.2f, 0.4f);
        settings.ballSpawnDelayRange = new Vector2(0.2f, 0.3f);
        settings.levelObjectsPoolSize = 24;
        LevelObjectRefs tower = null!;
        var level = rig.Arena(EnumLevelState.Running, root =>
        {
            var floor = root.Engine.CreateObject("Floor", root);
            floor.Layer = FighterLayers.Ground;
            floor.Transform.LocalScale = new Vector3(6, 1, 6);
            floor.AddComponent<BoxCollider>();
            LevelObjectsRig.BallPoint(root, new Vector3(0, 4, 0));
            ArenaTraps.TimedCannon(root, "Beach", EnumLevelObjectType.CannonBeach, new Vector3(-2, 3, 0), new Vector3(8, 2, 0));
            ArenaTraps.TimedCannon(root, "Soccer", EnumLevelObjectType.CannonSoccer, new Vector3(0, 3, -2), new Vector3(0, 2, 8));
            ArenaTraps.Flipper(root, "Board", new Vector3(1, 0.5f, 1), 0, new Vector3(2, 0.1f, 1), new Material());
            tower = ArenaTraps.TowerCannon(root, "Tower", new Vector3(-2, 0, -2), 2, new Vector3(6, 0, 6));
        }, deathPlaneY: -3f);
        var balls = level.GetComponentsInChildren<LevelObjectRefs>().FindAll(o => o.IsBall).ToArray();
        var wasParked = new bool[balls.Length];
        var shown = 0;
        void Play(int seconds)
        {
            for (var second = 0; second < seconds; second++)
            {
                tower.CallToAction();
                for (var frame = 0; frame < 60; frame++)
                {
                    rig.Fight.Host.Step();
                    for (var i = 0; i < balls.Length; i++)
                    {
                        if (wasParked[i] && !balls[i].parked) shown++;
                        wasParked[i] = balls[i].parked;
                    }
                }
            }
        }
        Play(20);
        shown = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(shown > 200, $"{shown} balls put into play");
        Assert.True(allocated <= PhysicsGrowthBytes, $"{allocated} B over {shown} balls put into play");
    }
}

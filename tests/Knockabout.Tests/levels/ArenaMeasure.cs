using System;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels;

/// <summary>Measures a built arena as a fighter meets it: how far from a point the floor ends.</summary>
internal static class ArenaMeasure
{
    private const int Directions = 72;
    private const float Step = 0.05f;
    private const float MaxReach = 40f;

    /// <summary>The shortest way (metres) from a point on the floor to where the floor ends, over many directions.</summary>
    public static float DistanceToEdge(PhysicsWorld world, Vector3 point)
    {
        var nearest = MaxReach;
        for (var i = 0; i < Directions; i++)
        {
            var angle = MathF.Tau * i / Directions;
            var direction = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            for (var d = 0f; d < nearest; d += Step)
                if (!OnFloor(world, point + direction * d))
                {
                    nearest = d;
                    break;
                }
        }
        return nearest;
    }

    public static bool OnFloor(PhysicsWorld world, Vector3 point) =>
        world.Raycast(point with { Y = point.Y + 1f }, -Vector3.UnitY, out _, 2f, 1 << FighterLayers.Ground);

    /// <summary>The battle spawn points of the current arena.</summary>
    public static SpawnPointRefs[] ArenaPoints(LevelsFeature levels) =>
        Array.FindAll(levels.currentLevel!.spawnPoints, p => p.type == EnumSpawnPointType.Arena);
}

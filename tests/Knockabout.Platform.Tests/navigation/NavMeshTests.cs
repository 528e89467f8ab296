/*
 * Plans paths over meshes built from plain boxes and over a surface component fed by scene
 * objects. The box tests call NavMesh.Build, then fill a NavPath through CalculatePath or snap a
 * point with SamplePosition. The surface test places tiles in an engine, steps once, plans,
 * switches a tile off, rebuilds and plans again. Length and Crosses judge the corners of the
 * finished path.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Navigation;

public class NavMeshTests
{
    // A 10 x 10 floor with its top at height 0.
    private static readonly NavBox Floor = new(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
    private static readonly NavBox Wall = new(new Vector3(0, 0.5f, 0), new Vector3(6, 1, 0.5f));

    [Fact]
    public void APathGoesAroundAnObstacle()
    {
        var mesh = NavMesh.Build([Floor], [Wall], new NavMeshSettings());
        var path = new NavPath();
        Assert.True(mesh.CalculatePath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.Corners.Count >= 3);
        for (var i = 1; i < path.Corners.Count; i++) Assert.False(Crosses(Wall, path.Corners[i - 1], path.Corners[i]));
        // The straight line is 6 long, while rounding the wall's end at x = 3 costs at least about
        // 8.5, so 6.5 tells the two apart.
        Assert.True(Length(path) > 6.5f);
    }

    [Fact]
    public void AnOpenFloorGivesAStraightPath()
    {
        var mesh = NavMesh.Build([Floor], [], new NavMeshSettings());
        var path = new NavPath();
        mesh.CalculatePath(new Vector3(-3, 0, -3), new Vector3(3, 0, 3), path);
        Assert.Equal(2, path.Corners.Count);
    }

    [Theory]
    [InlineData(0f, 0f, true, 0f)]
    [InlineData(5.8f, 2f, true, 4.65f)]
    [InlineData(0f, 20f, false, 0f)]
    public void OffMeshPointsSnapOntoTheMesh(float x, float z, bool found, float snappedX)
    {
        // The floor ends at x = 5 and the expected 4.65 lies 0.35 inside it, so the mesh stops
        // short of the edge. A point 3 above the floor still comes down to height 0, but z = 20 is
        // 15 past the edge and finds nothing.
        var mesh = NavMesh.Build([Floor], [], new NavMeshSettings());
        Assert.Equal(found, mesh.SamplePosition(new Vector3(x, 3, z), out var onMesh));
        if (!found) return;
        Assert.Equal(snappedX, onMesh.X, 0.2f);
        Assert.Equal(0f, onMesh.Y);
    }

    [Fact]
    public void AnIslandOutOfReachGivesAPartialPathToTheNearestPlace()
    {
        var island = new NavBox(new Vector3(8, -0.5f, 0), new Vector3(4, 1, 4));
        var left = new NavBox(new Vector3(-4, -0.5f, 0), new Vector3(4, 1, 4));
        var mesh = NavMesh.Build([left, island], [], new NavMeshSettings());
        var path = new NavPath();
        Assert.True(mesh.CalculatePath(new Vector3(-4, 0, 0), new Vector3(8, 0, 0), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The left tile ends at x = -2 and the island starts at 6, so the last corner must lie
        // just inside the left tile's edge. CalculatePath returns true for such a partial path
        // too.
        Assert.InRange(path.Corners[^1].X, -2.5f, -2f);
    }

    [Theory]
    [InlineData("Bridge", NavPathStatus.Partial)]
    [InlineData("Block", NavPathStatus.Complete)]
    public void ASurfaceRebuiltAfterAChangeReplans(string removed, NavPathStatus expected)
    {
        var engine = new Engine();
        var arena = engine.CreateObject("Arena");
        var surface = arena.AddComponent<NavMeshSurface>();
        Tile(engine, arena, "Left", new Vector3(-4, -0.5f, 0), new Vector3(4, 1, 4));
        Tile(engine, arena, "Bridge", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 3));
        Tile(engine, arena, "Right", new Vector3(4, -0.5f, 0), new Vector3(4, 1, 4));
        Tile(engine, arena, "Block", new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1, 0.6f)).Kind = NavSourceKind.Obstacle;
        new HeadlessHost(engine).Step();
        var path = new NavPath();
        surface.CalculatePath(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Measured now because the second plan refills the same path object. Without the bridge
        // the path stops near x = -2; without the block it is the straight 8 units instead of a
        // detour.
        var before = Length(path);

        arena.Transform.Find(removed)!.SceneObject.SetActive(false);
        surface.Rebuild();
        surface.CalculatePath(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), path);
        Assert.Equal(expected, path.Status);
        Assert.True(Length(path) < before);
    }

    // Floor tiles take their box from their collider, like the arena's; the block is a bare marked box.
    private static NavMeshSource Tile(Engine engine, SceneObject arena, string name, Vector3 position, Vector3 size)
    {
        var tile = engine.CreateObject(name, arena);
        tile.Transform.Position = position;
        if (name != "Block") tile.AddComponent<BoxCollider>().Size = size;
        var source = tile.AddComponent<NavMeshSource>();
        // If the colliders were ignored, unit tiles 4 apart would leave gaps and the first plan
        // could not be complete.
        source.Size = name == "Block" ? size : Vector3.One;
        return source;
    }

    private static float Length(NavPath path)
    {
        var length = 0f;
        for (var i = 1; i < path.Corners.Count; i++) length += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
        return length;
    }

    private static bool Crosses(NavBox box, Vector3 a, Vector3 b)
    {
        // Tests 101 points, both ends included; on a segment 8 long they are 0.08 apart, well
        // under the wall's depth of 0.5.
        for (var s = 0; s <= 100; s++)
        {
            var p = Vector3.Lerp(a, b, s / 100f);
            if (box.CoversXZ(p.X, p.Z)) return true;
        }
        return false;
    }
}

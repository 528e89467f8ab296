using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;

namespace Knockabout.Platform.Tests.Navigation;

public class NavFootprintTests
{
    private static Vector3[] HexagonPrism(float radius, float height)
    {
        var points = new Vector3[12];
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            points[i * 2] = new Vector3(MathF.Cos(a) * radius, -height / 2, MathF.Sin(a) * radius);
            points[i * 2 + 1] = new Vector3(MathF.Cos(a) * radius, height / 2, MathF.Sin(a) * radius);
        }
        return points;
    }

    [Fact]
    public void Neighbouring_hexagons_join_without_a_seam_and_cover_only_their_outline()
    {
        var engine = new Engine();
        var root = engine.CreateObject("Arena");
        var surface = root.AddComponent<NavMeshSurface>();
        // Two flat-topped tiles of corner radius 2 side by side along x: their centres are 1.5 radii apart.
        NavMeshSource[] tiles = new NavMeshSource[2];
        for (var i = 0; i < 2; i++)
        {
            var tile = engine.CreateObject("Tile", root);
            tile.Transform.LocalPosition = new Vector3(i * 3f, -0.25f, i % 2 == 0 ? 0 : MathF.Sqrt(3));
            tiles[i] = tile.AddComponent<NavMeshSource>();
            tiles[i].Footprint = HexagonPrism(2, 0.5f);
        }
        surface.Rebuild();

        var path = new NavPath();
        Assert.True(surface.CalculatePath(new Vector3(0, 0, 0), new Vector3(3, 0, MathF.Sqrt(3)), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The corner of the first tile's bounding square lies outside its hexagon: nothing to walk there.
        Assert.True(surface.Mesh!.SamplePosition(new Vector3(-1.9f, 0, 1.65f), out var snapped));
        Assert.True(new Vector2(snapped.X + 1.9f, snapped.Z - 1.65f).Length() > 0.3f);

        // The second tile goes: a path toward it stops at the first tile's edge; back, and a rebuild reads it again.
        var goal = new Vector3(3, 0, MathF.Sqrt(3));
        tiles[1].SceneObject.SetActive(false);
        surface.Rebuild();
        surface.CalculatePath(Vector3.Zero, goal, path);
        Assert.True(Vector3.Distance(path.Corners[^1], goal) > 1.5f, "the path runs onto the hole");
        tiles[1].SceneObject.SetActive(true);
        surface.Rebuild();
        surface.CalculatePath(Vector3.Zero, goal, path);
        Assert.True(Vector3.Distance(path.Corners[^1], goal) < 0.3f);
    }
}

/*
 * Builds the prefab of a honeycomb floor made of separate hexagonal tiles. Build walks a hexagonal
 * grid and has Tile make each piece as a scaled, drawn object with an unscaled "Solid" child that
 * carries the collider and the walkable footprint. HexagonRefs marks each tile and records whether
 * it is one of the middle ones used for revival. Decorations are placed after the tiles, because
 * TileUnder searches the finished ones for a parent.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>A honeycomb of hexagonal tiles over a deep drop; the tiles glow amber and vanish during a battle.</summary>
internal static class HexagonHiveArena
{
    public const string Id = "hexagon_hive";

    /// <summary>From a tile's centre to its corners.</summary>
    private const float TileRadius = 1.6f;

    private const float TileHeight = 0.8f;

    /// <summary>Rings of tiles round the middle one: 1 + 6 + 12 + 18 + 24 = 61 tiles.</summary>
    private const int Rings = 4;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Hexagon Hive", Build, "arena_hexagon_hive");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#9a8a78");
        refs.fogColor = Material.Hex("#ffe0a3");
        refs.fogStartEnd = new Vector2(30, 110);
        refs.skyboxMaterial = Sky(Material.Hex("#fff3d6"), Material.Hex("#ffc870"), Material.Hex("#d9822b"));
        refs.lightIntesity = 1.05f;
        refs.lightColor = Material.Hex("#fff0d0");

        Vector4[] honey = [Material.Hex("#fff0c2"), Material.Hex("#ffe7a3"), Material.Hex("#fff6d9")];
        // Made once at full size for all the tiles, which fits because each "Solid" child cancels
        // its tile's scale.
        var hull = HexagonHull(TileRadius, TileHeight);
        for (var q = -Rings; q <= Rings; q++)
            for (var r = -Rings; r <= Rings; r++)
            {
                // Third grid coordinate, chosen so that q + r + s = 0. Dropping cells where it
                // exceeds Rings cuts the corners off the 9 by 9 square: q = 4, r = 4 gives s = -8
                // and is skipped, and 61 of 81 cells remain.
                var s = -q - r;
                if (System.Math.Abs(s) > Rings) continue;
                // Steps from the middle tile: q = 2, r = -1 gives s = -1 and ring 2. Rings 0 and 1
                // make the seven revive tiles.
                var ring = System.Math.Max(System.Math.Abs(q), System.Math.Max(System.Math.Abs(r), System.Math.Abs(s)));
                // Flat-sided columns: corners on the x axis, neighbours 1.5 radii apart along x.
                var centre = new Vector3(1.5f * TileRadius * q, FloorTop - TileHeight / 2, System.MathF.Sqrt(3) * TileRadius * (r + q / 2f));
                // C# keeps the sign in a remainder, so 3 is added before the second one: q - r =
                // -1 gives index 2, not -1. Neighbouring tiles always differ in q - r by 1 or 2,
                // so no two of them share a colour.
                Tile(root, centre, hull, honey[((q - r) % 3 + 3) % 3], revive: ring <= 1);
            }
        Decoration(root, "Drop", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#7a4a1e"), castShadows: false);

        refs.runningCameraOffsetWeight = new Vector2(1f / (11f * 11f), 1f / (11f * 11f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(-8f, 16f, 16f), new(-4f, 9f, 12f), new(-2f, 4.5f, 8.5f), new(1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        // Over the middle tile, which is a revive tile.
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 5.8f, 8, 157.5f);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 9f, parentAt: at => TileUnder(root, at));
        Navigation(root);
    }

    /// <summary>The unscaled frame of the tile nearest a point, so a decoration standing there vanishes with its tile.</summary>
    private static Transform? TileUnder(SceneObject root, Vector3 at)
    {
        // Stays null if there are no tiles, and Dress then falls back to the arena itself. There
        // is no distance limit, so a point beyond the comb still gets its nearest tile.
        Transform? nearest = null;
        var best = float.MaxValue;
        foreach (var tile in root.GetComponentsInChildren<HexagonRefs>())
        {
            // Height is ignored, and squared distances are enough for comparing. Tile positions
            // are in world space and the point in the arena's, which agree while the arena is
            // built at the origin.
            var distance = Vector2.DistanceSquared(new Vector2(tile.Transform.Position.X, tile.Transform.Position.Z), new Vector2(at.X, at.Z));
            if (distance >= best) continue;
            best = distance;
            // The name must match the child made in Tile. The tile itself would stretch a
            // decoration by its own scale.
            nearest = tile.Transform.Find("Solid");
        }
        return nearest;
    }

    // Drawn a little smaller than it stands, so the seams show; solid and walkable over its whole hexagon.
    private static void Tile(SceneObject root, Vector3 centre, Vector3[] hull, Vector4 colour, bool revive)
    {
        var tile = Decoration(root, revive ? "Revive Tile" : "Tile", centre,
            new Vector3(TileRadius * 2 * 0.96f, TileHeight, TileRadius * 2 * 0.96f), PrimitiveMeshes.HexagonalPrism, colour, castShadows: false);
        tile.Layer = FighterLayers.Ground;
        var solid = root.Engine.CreateObject("Solid", tile);
        // The inverse of the tile's scale, 1 / 3.072 across and 1 / 0.8 in height, so the two
        // multiply to 1. Changing one without the other would distort the hull.
        solid.Transform.LocalScale = new Vector3(1 / (TileRadius * 2 * 0.96f), 1 / TileHeight, 1 / (TileRadius * 2 * 0.96f));
        solid.Layer = FighterLayers.Ground;
        var collider = solid.AddComponent<ConvexCollider>();
        collider.Vertices = hull;
        collider.Material = Rough;
        solid.AddComponent<NavMeshSource>().Footprint = hull;
        var refs = tile.AddComponent<HexagonRefs>();
        // The renderer sits on the tile, as "Solid" has none.
        refs.renderer = tile.GetComponent<MeshRenderer>();
        refs.isForPlayerRevive = revive;
    }
}

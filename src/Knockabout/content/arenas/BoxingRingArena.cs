/*
 * Builds a raised square ring whose visible ropes and physical barrier are separate things. Build
 * draws canvas, posts and ropes, then RopeWall adds an unseen collider along each side that stops
 * bodies and counts as an obstacle for navigation. HalfSize and RingTop drive nearly every
 * measure, so resizing the ring moves ropes, walls and posts together, while the spawn ring and
 * decoration radius are fixed numbers to check by hand. Navigation comes last, once the walls are
 * under root.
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

/// <summary>
/// A boxing ring under the hall lights: four fighters inside the ropes, every hit knocks down, and from a
/// fighter's third hit on its punches kill.
/// </summary>
internal static class BoxingRingArena
{
    public const string Id = "boxing_ring";

    /// <summary>From the ring's centre to the ropes.</summary>
    private const float HalfSize = 8f;

    /// <summary>
    /// The fighting surface, one unit above the usual FloorTop. Spawn points and the look-at target
    /// use this height; with FloorTop they would start inside the canvas.
    /// </summary>
    private const float RingTop = FloorTop + 1f;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Boxing Ring", Build, "arena_boxing_ring");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#6f7080");
        refs.fogColor = Material.Hex("#15161d");
        refs.fogStartEnd = new Vector2(30, 90);
        refs.skyboxMaterial = Sky(Material.Hex("#0e0f14"), Material.Hex("#1f2130"), Material.Hex("#2d3046"));
        refs.lightIntesity = 1.2f;
        refs.lightColor = Material.Hex("#fff6e0");
        // The third hit is the one from which punches kill in this arena.
        refs.hitsForKO = 3;

        var canvas = ProceduralTextures.Noise(128, Material.Hex("#e9edf2"), Material.Hex("#dde3ea"), 10, 5);
        // The canvas is 17.4 wide and ends at 8.7, so it runs 0.4 past the rope line at 8.3 and
        // carries the posts.
        Floor(root, "Canvas", new Vector3(0, RingTop - 0.5f, 0), new Vector3(HalfSize * 2 + 1.4f, 1f, HalfSize * 2 + 1.4f), Vector4.One, canvas);
        // Its top stays 0.1 below the canvas and it reaches 0.3 further out, so the blue shows
        // around the edge without covering the surface.
        Decoration(root, "Apron", new Vector3(0, RingTop - 1.1f, 0), new Vector3(HalfSize * 2 + 2f, 2f, HalfSize * 2 + 2f), PrimitiveMeshes.Box,
            Material.Hex("#1565c0"), castShadows: false);
        Decoration(root, "Logo", new Vector3(0, RingTop + 0.005f, 0), new Vector3(5f, 0.01f, 5f), PrimitiveMeshes.Cylinder,
            Material.Hex("#c62828"), castShadows: false);
        // The hall's floor lies far below the ring: whoever goes over the ropes falls to the death zone.
        Decoration(root, "Hall Floor", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box, Material.Hex("#2b2b33"),
            castShadows: false);

        var corners = new[] { Material.Hex("#c62828"), Material.Hex("#1565c0"), Material.Hex("#eeeeee"), Material.Hex("#eeeeee") };
        // Signs are paired by index with the corner colours: red stands at (+, +) and blue at (-,
        // -), diagonally opposite, and the two white posts take the other corners.
        var (xs, zs) = (new[] { 1, -1, 1, -1 }, new[] { 1, -1, -1, 1 });
        for (var i = 0; i < 4; i++)
            Prop(root, "Corner Post", new Vector3(xs[i] * (HalfSize + 0.3f), RingTop + 0.8f, zs[i] * (HalfSize + 0.3f)),
                new Vector3(0.35f, 0.8f, 0.35f), corners[i], PrimitiveMeshes.Cylinder);
        var rope = Material.Hex("#f5f5f5");
        foreach (var height in new[] { 0.45f, 0.9f, 1.35f })
        {
            var y = RingTop + height;
            // 16.6 is the distance between two post centres, so the rope ends vanish inside the
            // posts.
            var length = HalfSize * 2 + 0.6f;
            Decoration(root, "Rope", new Vector3(0, y, HalfSize + 0.3f), new Vector3(length, 0.07f, 0.07f), PrimitiveMeshes.Box, rope);
            Decoration(root, "Rope", new Vector3(0, y, -HalfSize - 0.3f), new Vector3(length, 0.07f, 0.07f), PrimitiveMeshes.Box, rope);
            Decoration(root, "Rope", new Vector3(HalfSize + 0.3f, y, 0), new Vector3(0.07f, 0.07f, length), PrimitiveMeshes.Box, rope);
            Decoration(root, "Rope", new Vector3(-HalfSize - 0.3f, y, 0), new Vector3(0.07f, 0.07f, length), PrimitiveMeshes.Box, rope);
        }
        // The ropes hold: an unseen wall along each side.
        RopeWall(root, new Vector3(0, RingTop + 0.8f, HalfSize + 0.3f), new Vector3(HalfSize * 2 + 0.6f, 1.6f, 0.2f));
        // The walls share the ropes' line and rise 1.6 from the canvas, a little above the top
        // rope at 1.35. They are 0.2 thick, so bodies stop at 8.2 from the centre.
        RopeWall(root, new Vector3(0, RingTop + 0.8f, -HalfSize - 0.3f), new Vector3(HalfSize * 2 + 0.6f, 1.6f, 0.2f));
        RopeWall(root, new Vector3(HalfSize + 0.3f, RingTop + 0.8f, 0), new Vector3(0.2f, 1.6f, HalfSize * 2 + 0.6f));
        RopeWall(root, new Vector3(-HalfSize - 0.3f, RingTop + 0.8f, 0), new Vector3(0.2f, 1.6f, HalfSize * 2 + 0.6f));

        var lookAt = root.Engine.CreateObject("Start Look At", root);
        lookAt.Transform.LocalPosition = new Vector3(0, RingTop, 0);
        refs.startLookAtTarget = lookAt;
        refs.runningCameraOffsetWeight = new Vector2(1f / (HalfSize * HalfSize), 1f / (HalfSize * HalfSize));
        refs.lobbyCameraTrack = LobbyCameraTrack(root, DefaultLobbyPath);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, RingTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, RingTop, 0), 0);
        // Four places at radius 5 leave about 3 units to the nearest wall.
        ArenaSpawnRing(root, new Vector3(0, RingTop, 0), 5f, 4, 135);
        EventDecorations.Dress(root, new Vector3(0, RingTop, 0), 7.2f);
        Navigation(root);
    }

    /// <summary>
    /// Has no renderer, which keeps it invisible. The collider's own size is left alone, so the
    /// object's scale gives it its dimensions; the obstacle source keeps paths from leading through
    /// the ropes.
    /// </summary>
    private static void RopeWall(SceneObject root, Vector3 center, Vector3 size)
    {
        var wall = root.Engine.CreateObject("Rope Wall", root);
        wall.Transform.LocalPosition = center;
        wall.Transform.LocalScale = size;
        wall.AddComponent<BoxCollider>().Material = Rough;
        wall.AddComponent<NavMeshSource>().Kind = NavSourceKind.Obstacle;
    }
}

using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A fixed hub high over a deep gorge with five round platforms touching it; during a battle some of them turn,
/// pause and turn again, carrying whoever stands on them.
/// </summary>
internal static class TurntablesArena
{
    public const string Id = "turntables";

    public const float HubRadius = 8f;
    public const float PlatformRadius = 4.5f;

    /// <summary>From the hub's centre to a platform's: the two overlap a little, so there is a way across.</summary>
    public const float PlatformDistance = 12f;

    public const int PlatformCount = 5;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Turntables", Build, "arena_turntables");

    /// <summary>The centre of a platform, on the floor's top.</summary>
    public static Vector3 PlatformCentre(int index)
    {
        var angle = index * System.MathF.Tau / PlatformCount + 0.3f;
        return new Vector3(System.MathF.Sin(angle) * PlatformDistance, FloorTop, System.MathF.Cos(angle) * PlatformDistance);
    }

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#8f93a8");
        refs.fogColor = Material.Hex("#c9d6e8");
        refs.fogStartEnd = new Vector2(30, 110);
        refs.skyboxMaterial = Sky(Material.Hex("#f3f7ff"), Material.Hex("#a9c4ec"), Material.Hex("#5b79b8"));
        refs.lightIntesity = 1.1f;
        refs.lightColor = Material.Hex("#fff1dc");
        refs.shadowStength = 0.65f;

        var stone = ProceduralTextures.Noise(128, Material.Hex("#9e9e9e"), Material.Hex("#8a8a8a"), 10, 3);
        RoundFloor(root, "Hub", new Vector3(0, FloorTop - 0.6f, 0), HubRadius, 1.2f, Vector4.One, stone);
        Decoration(root, "Hub Column", new Vector3(0, FloorTop - 4.5f, 0), new Vector3(4f, 3.3f, 4f), PrimitiveMeshes.Cylinder,
            Material.Hex("#757575"));
        string[] colours = ["#ef5350", "#ffb300", "#66bb6a", "#29b6f6", "#ab47bc"];
        for (var i = 0; i < PlatformCount; i++)
        {
            var look = ProceduralTextures.Stripes(128, 6, Material.Hex(colours[i]), Material.Hex("#fafafa"));
            var centre = PlatformCentre(i);
            var platform = MovingRoundFloor(root, "Turntable", centre - new Vector3(0, 0.55f, 0), PlatformRadius, 1.1f, Vector4.One, look);
            var refsOfPlatform = platform.AddComponent<CirclePlatformRefs>();
            refsOfPlatform.body = platform.GetComponent<Knockabout.Platform.Physics.Rigidbody>();
            Decoration(platform, "Axle", new Vector3(0, -2.2f, 0), new Vector3(0.12f, 1.4f, 0.12f), PrimitiveMeshes.Cylinder,
                Material.Hex("#616161"));
        }
        Decoration(root, "Gorge", new Vector3(0, 0.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#3d4a5c"), castShadows: false);

        GameSettings.Turntables(root.AddComponent<LevelCirclePlatformsRefs>());
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 7f);

        refs.runningCameraOffsetWeight = new Vector2(1f / (12f * 12f), 1f / (12f * 12f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root, DefaultLobbyPath);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 3.4f, 6, 180);
        // Two fighters start out on platforms; eight in all, as on the other big arenas.
        foreach (var i in new[] { 1, 3 })
        {
            var centre = PlatformCentre(i);
            SpawnPoint(root, EnumSpawnPointType.Arena, centre, System.MathF.Atan2(-centre.X, -centre.Z) * MathUtil.Rad2Deg);
        }
        Navigation(root);
    }
}

using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>A wide hexagonal ice floe under a pale winter sky; slippery at its rim.</summary>
internal static class FrostRingArena
{
    public const string Id = "frost_ring";

    /// <summary>From the floe's centre to its corners.</summary>
    private const float FloeRadius = 13.5f;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Frost Ring", Build, "arena_frost_ring");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#7d8fa8");
        refs.fogColor = Material.Hex("#e3f2fd");
        refs.fogStartEnd = new Vector2(22, 80);
        refs.skyboxMaterial = Sky(Material.Hex("#eef7ff"), Material.Hex("#b3d4f5"), Material.Hex("#7fa6d6"));
        refs.lightIntesity = 0.8f;
        refs.lightColor = Material.Hex("#e8f1ff");

        var snow = ProceduralTextures.Noise(128, Material.Hex("#d9e6f2"), Material.Hex("#bccfe3"), 12, 9);
        var floe = Decoration(root, "Floe", new Vector3(0, FloorTop - 0.75f, 0), new Vector3(FloeRadius * 2, 1.5f, FloeRadius * 2),
            PrimitiveMeshes.HexagonalPrism, Vector4.One, castShadows: false);
        floe.GetComponent<MeshRenderer>()!.Material.MainTexture = snow;
        // The floe is walked on as drawn: a rough hexagon inside a slippery one that reaches the drawn rim. The
        // ice lies a little lower, so the rough core alone carries a fighter standing on it.
        HexGround(root, "Floe Core", new Vector3(0, FloorTop - 0.5f, 0), 9.5f, 1f, Rough);
        HexGround(root, "Floe Rim", new Vector3(0, FloorTop - 0.52f, 0), FloeRadius, 1f, Ice);
        Decoration(root, "Water", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#5c8fc2"), castShadows: false);

        for (var i = 0; i < 5; i++)
        {
            var angle = i * System.MathF.Tau / 5 + 0.4f;
            var position = new Vector3(System.MathF.Cos(angle) * 9f, FloorTop + 0.9f, System.MathF.Sin(angle) * 9f);
            Prop(root, "Ice Block", position, new Vector3(1.2f, 1.8f, 1.2f), Material.Hex("#b3e5fc"));
        }

        // The battle cameras pull in as the player nears the rim.
        refs.runningCameraOffsetWeight = new Vector2(1f / (11.7f * 11.7f), 1f / (11.7f * 11.7f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(0f, 22f, 14f), new(-5f, 13f, 12f), new(-3f, 5f, 8.5f), new(1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 6.2f, 8);
        Navigation(root);
    }
}

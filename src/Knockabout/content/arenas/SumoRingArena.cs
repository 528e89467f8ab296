/*
 * Builds the round sumo arena in code. Prefab registers Build, which sets the light, fog and sky
 * on the shared LevelRefs, then hangs the floor, scenery, camera targets and spawn points under
 * root. Heights are given relative to FloorTop, so the walking surface and everything placed on it
 * move together. Navigation comes last, once the rest is in place.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A clay circle on a raised mound: every fighter wears the sumo body under its own skin's head, blows knock
/// down as anywhere, and whoever is pushed off the mound falls to the death zone.
/// </summary>
internal static class SumoRingArena
{
    public const string Id = "sumo_ring";

    /// <summary>
    /// The floor, the rings, the mound and the camera weight follow this value. The pillars at 14,
    /// the spawn ring at 5.5 and the event decorations at 9 do not, so check them when changing it.
    /// </summary>
    private const float Radius = 10.5f;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Sumo Ring", Build, "arena_sumo_ring");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#857565");
        refs.fogColor = Material.Hex("#f3e3c8");
        refs.fogStartEnd = new Vector2(50, 150);
        refs.skyboxMaterial = Sky(Material.Hex("#fbe9d0"), Material.Hex("#f4c89a"), Material.Hex("#d98e5c"));
        refs.lightIntesity = 1.1f;
        refs.lightColor = Material.Hex("#fff1dc");
        refs.customCharactersSpawn = true;
        root.AddComponent<SumoLevelRefs>();

        var clay = ProceduralTextures.Noise(128, Material.Hex("#c99a6b"), Material.Hex("#b8875a"), 12, 7);
        RoundFloor(root, "Clay Circle", new Vector3(0, FloorTop - 1, 0), Radius, 2f, Vector4.One, clay);
        // The straw, the inner clay and the lines sit 0.02, 0.03 and 0.06 above the floor, so they
        // don't flicker against each other. The clay disc is scaled to 11.55 against the straw's
        // 12.6, which leaves only a rim of straw showing.
        Decoration(root, "Straw Ring", new Vector3(0, FloorTop + 0.02f, 0), new Vector3(Radius * 1.2f, 0.02f, Radius * 1.2f),
            PrimitiveMeshes.Cylinder, Material.Hex("#e8d7a0"), castShadows: false);
        Decoration(root, "Inner Clay", new Vector3(0, FloorTop + 0.03f, 0), new Vector3(Radius * 1.1f, 0.02f, Radius * 1.1f),
            PrimitiveMeshes.Cylinder, Vector4.One, castShadows: false).GetComponent<MeshRenderer>()!.Material.MainTexture = clay;
        Decoration(root, "Line East", new Vector3(1f, FloorTop + 0.06f, 0), new Vector3(0.12f, 0.02f, 1.6f), PrimitiveMeshes.Box,
            Material.Hex("#fafafa"), castShadows: false);
        Decoration(root, "Line West", new Vector3(-1f, FloorTop + 0.06f, 0), new Vector3(0.12f, 0.02f, 1.6f), PrimitiveMeshes.Box,
            Material.Hex("#fafafa"), castShadows: false);
        Decoration(root, "Mound", new Vector3(0, FloorTop - 3.5f, 0), new Vector3(Radius * 2.4f, 2.5f, Radius * 2.4f), PrimitiveMeshes.Cylinder,
            Material.Hex("#a67c52"), castShadows: false);
        Decoration(root, "Sand", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box, Material.Hex("#e6cfa3"),
            castShadows: false);
        // The sign pairs give four corners about 19.8 from the centre (14 times the root of 2),
        // well outside the 10.5 ring.
        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            Decoration(root, "Pillar", new Vector3(x * 14f, FloorTop + 2f, z * 14f), new Vector3(0.7f, 4f, 0.7f), PrimitiveMeshes.Cylinder,
                Material.Hex("#7b1f1f"));

        var lookAt = root.Engine.CreateObject("Start Look At", root);
        lookAt.Transform.LocalPosition = new Vector3(0, FloorTop, 0);
        refs.startLookAtTarget = lookAt;
        // One over the radius squared, about 0.0091: multiplied by a squared distance, it reaches
        // 1 at the rim.
        refs.runningCameraOffsetWeight = new Vector2(1f / (Radius * Radius), 1f / (Radius * Radius));
        refs.lobbyCameraTrack = LobbyCameraTrack(root, DefaultLobbyPath);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 5.5f, 5);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 9f);
        Navigation(root);
    }
}

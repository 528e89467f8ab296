/*
 * Builds a level whose ground is a square slab with four arms above a wide glowing plane, and
 * offers it as a prefab. Prefab hands Build over as a callback; Build fills refs with light, fog,
 * sky and camera data and puts the scene's objects under root. Floors, pillars and spawn points
 * take their height from FloorTop, while the lava's height is a fixed number, so changing FloorTop
 * also changes the drop.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>A cross of dark basalt over glowing lava: a square to fight on, narrow arms, long falls.</summary>
internal static class LavaIslandArena
{
    public const string Id = "lava_island";

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Lava Island", Build, "arena_lava_island");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#8a6a6a");
        refs.fogColor = Material.Hex("#5a2a2a");
        refs.fogStartEnd = new Vector2(20, 70);
        refs.skyboxMaterial = Sky(Material.Hex("#ff7043"), Material.Hex("#8e3b46"), Material.Hex("#2b1b2e"));
        refs.lightIntesity = 1.2f;
        refs.lightColor = Material.Hex("#ffcc99");
        refs.shadowStength = 0.75f;

        var rock = ProceduralTextures.Noise(128, Material.Hex("#5d5560"), Material.Hex("#4a434d"), 9, 5);
        // The centre lies half the 1.5 thickness below FloorTop, which puts the walking surface
        // exactly at FloorTop.
        Floor(root, "Centre", new Vector3(0, FloorTop - 0.75f, 0), new Vector3(16, 1.5f, 16), Vector4.One, rock);
        // The square ends 8 from the middle and this arm, 7 long and centred at 11.5, runs from 8
        // to 15. The edges meet without overlap, so resizing either piece means moving the arm
        // too.
        Floor(root, "Arm North", new Vector3(0, FloorTop - 0.75f, 11.5f), new Vector3(5, 1.5f, 7), Vector4.One, rock);
        Floor(root, "Arm South", new Vector3(0, FloorTop - 0.75f, -11.5f), new Vector3(5, 1.5f, 7), Vector4.One, rock);
        Floor(root, "Arm East", new Vector3(11.5f, FloorTop - 0.75f, 0), new Vector3(7, 1.5f, 5), Vector4.One, rock);
        Floor(root, "Arm West", new Vector3(-11.5f, FloorTop - 0.75f, 0), new Vector3(7, 1.5f, 5), Vector4.One, rock);

        var lava = ProceduralTextures.Noise(128, Material.Hex("#ff6f00"), Material.Hex("#ffab40"), 6, 11);
        var sea = Decoration(root, "Lava", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Vector4.One, castShadows: false);
        var lavaMaterial = sea.GetComponent<MeshRenderer>()!.Material;
        lavaMaterial.MainTexture = lava;
        lavaMaterial.MainTextureScale = new Vector2(40, 40);
        // Unlit keeps the scene's light and shadow from dimming the lava.
        lavaMaterial.Unlit = true;
        sea.AddComponent<ScrollingTexture>().Speed = new Vector2(0.015f, 0.008f);

        Prop(root, "Pillar", new Vector3(5.5f, FloorTop + 1f, 5.5f), new Vector3(0.7f, 1f, 0.7f), Material.Hex("#3e3640"),
            PrimitiveMeshes.Cylinder);
        Prop(root, "Pillar", new Vector3(-5.5f, FloorTop + 1f, -5.5f), new Vector3(0.7f, 1f, 0.7f), Material.Hex("#3e3640"),
            PrimitiveMeshes.Cylinder);

        // The battle cameras pull in as the player nears the rim.
        refs.runningCameraOffsetWeight = new Vector2(1f / (12f * 12f), 1f / (12f * 12f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(-4f, 16f, -14f), new(-14f, 10f, 3f), new(-6f, 4.5f, 9f), new(1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        // Five fighters start 3.4 from the middle, well inside the pillars, which stand about 7.8
        // out.
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 3.4f, 5);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 6.8f);
        Navigation(root);
    }
}

/*
 * Builds the square deck arena in code. Prefab registers Build, which fills in the LevelRefs mood
 * and camera values and adds the deck, posts, sea, breakable props and spawn points under root.
 * Positions are relative to FloorTop, and Navigation runs after everything else has been added.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>A square wooden deck over a warm evening sea, open on every side.</summary>
internal static class SunsetDeckArena
{
    public const string Id = "sunset_deck";

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Sunset Deck", Build, "arena_sunset_deck");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#a08a9c");
        refs.fogColor = Material.Hex("#f7b89c");
        refs.fogStartEnd = new Vector2(45, 140);
        refs.skyboxMaterial = Sky(Material.Hex("#ffd2a6"), Material.Hex("#ff9a8b"), Material.Hex("#7a5ea8"));
        refs.lightIntesity = 1.05f;
        refs.lightColor = Material.Hex("#ffd9b0");
        refs.shadowStength = 0.7f;

        var planks = ProceduralTextures.Stripes(128, 8, Material.Hex("#a86f42"), Material.Hex("#8f5d37"));
        // The centre lies half the deck's thickness below FloorTop, so the top face is exactly at
        // FloorTop. A width of 22 puts the edges at 11 from the centre, the figure the camera
        // weight below also uses.
        Floor(root, "Deck", new Vector3(0, FloorTop - 0.5f, 0), new Vector3(22, 1, 22), Vector4.One, planks);
        for (var i = 0; i < 4; i++)
        {
            // The lowest bit of i picks the X side and the upper half picks Z: 0 to 3 give (-10,
            // -10), (10, -10), (-10, 10) and (10, 10).
            var x = i % 2 == 0 ? -10f : 10f;
            var z = i < 2 ? -10f : 10f;
            Decoration(root, "Post", new Vector3(x, FloorTop - 3f, z), new Vector3(0.8f, 3f, 0.8f), PrimitiveMeshes.Cylinder,
                Material.Hex("#8d6e63"));
        }
        Decoration(root, "Sea", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#6a5acd"), castShadows: false);
        Breakable(Prop(root, "Barrel", new Vector3(-7.5f, FloorTop + 0.6f, 1f), new Vector3(0.6f, 0.6f, 0.6f), Material.Hex("#a1887f"),
            PrimitiveMeshes.Cylinder));
        // The centre is raised by half the crate's height, 0.55 for 1.1 and 0.45 for the smaller
        // one, so both rest on the deck. Change size and height together.
        Breakable(Prop(root, "Crate", new Vector3(7.5f, FloorTop + 0.55f, -5.5f), new Vector3(1.1f, 1.1f, 1.1f), Material.Hex("#ffcc80")));
        Breakable(Prop(root, "Crate", new Vector3(8.4f, FloorTop + 0.45f, -4.3f), new Vector3(0.9f, 0.9f, 0.9f), Material.Hex("#ffb74d")));

        // The battle cameras pull in as the player nears the rim.
        refs.runningCameraOffsetWeight = new Vector2(1f / (11f * 11f), 1f / (11f * 11f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(14f, 12f, 15f), new(9f, 7.5f, 12f), new(3.5f, 4f, 8.5f), new(-1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 5.5f, 6, 135);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 9f);
        Navigation(root);
    }
}

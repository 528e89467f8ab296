/*
 * Assembles the beach arena from shared kit calls. Prefab hands Build to LevelPrefabs.Create as a
 * callback; Build then hangs scenery, traps and spawn points under the root object and writes
 * light, fog, sky and camera settings into refs. Traps adds the moving hazards, and Navigation
 * comes last with root as its one input, so whatever it should take in has to hang under root by
 * then. Playing heights are measured from FloorTop, so the court moves with that constant.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A sand court over the sea: beach balls keep dropping from the sky, a football lies ready to kick, two
/// surfboards flip up at random and a line of buoys rolls over one side of the court.
/// </summary>
internal static class BeachCourtArena
{
    public const string Id = "beach_court";

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Beach Court", Build, "arena_beach_court");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#8c96a3");
        refs.fogColor = Material.Hex("#bfe6f7");
        refs.fogStartEnd = new Vector2(50, 150);
        refs.skyboxMaterial = Sky(Material.Hex("#e3f6ff"), Material.Hex("#8fd3f4"), Material.Hex("#3f8fd2"));
        refs.lightIntesity = 1.15f;
        refs.lightColor = Material.Hex("#fff4dc");
        refs.shadowStength = 0.6f;

        var sand = ProceduralTextures.Noise(128, Material.Hex("#c9a873"), Material.Hex("#b89663"), 12, 4);
        // The slab is 1.5 thick with its centre 0.75 below FloorTop, which puts its upper face
        // exactly at FloorTop. Change the thickness and the offset together.
        Floor(root, "Court", new Vector3(0, FloorTop - 0.75f, 0), new Vector3(22, 1.5f, 18), Vector4.One, sand);
        // The strip's underside is 0.005 above the sand, so the two faces don't share a plane and
        // flicker.
        Decoration(root, "Line", new Vector3(0, FloorTop + 0.01f, 0), new Vector3(0.12f, 0.01f, 18), PrimitiveMeshes.Box,
            Material.Hex("#fffdf5"), castShadows: false);
        var sea = Decoration(root, "Sea", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Vector4.One, castShadows: false);
        // The sea is tinted white, so the noise texture's blues show unchanged.
        var water = sea.GetComponent<MeshRenderer>()!.Material;
        water.MainTexture = ProceduralTextures.Noise(128, Material.Hex("#29b6f6"), Material.Hex("#4fc3f7"), 7, 9);
        water.MainTextureScale = new Vector2(40, 40);
        sea.AddComponent<ScrollingTexture>().Speed = new Vector2(0.01f, 0.006f);
        Tree(root, new Vector3(-10.2f, FloorTop, 8f), 5f, Material.Hex("#43a047"));
        Tree(root, new Vector3(10.2f, FloorTop, -8f), 5f, Material.Hex("#43a047"));
        Decoration(root, "Umbrella", new Vector3(-10f, FloorTop + 2.2f, -7.8f), new Vector3(2.4f, 0.3f, 2.4f), PrimitiveMeshes.Sphere,
            Material.Hex("#ffb300"));

        Traps(root);

        // Both weights are 1/121, from the court's half-width of 11 along x; z uses the same 11
        // although the court ends at 9 there.
        refs.runningCameraOffsetWeight = new Vector2(1f / (11f * 11f), 1f / (11f * 11f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(12f, 13f, 16f), new(8f, 8f, 13f), new(3f, 4.2f, 8.5f), new(-1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        SpawnPoint(root, EnumSpawnPointType.Ball, new Vector3(-4f, FloorTop + 9f, 2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Ball, new Vector3(4f, FloorTop + 9f, -2f), 0);
        ArenaSpawnRing(root, new Vector3(-1f, FloorTop, 0), 4f, 6, 150);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 7.5f);
        Navigation(root);
    }

    private static void Traps(SceneObject root)
    {
        // The football lies at the middle of the spawn ring, which is centred on x -1, z 0 too, so
        // no fighter starts nearer to it.
        var football = ArenaObjectTemplates.SoccerBall.Instantiate(root.Transform);
        football.Transform.LocalPosition = new Vector3(-1f, FloorTop + 0.4f, 0);
        var board = new Material(Vector4.One, ProceduralTextures.Stripes(64, 3, Material.Hex("#26c6da"), Material.Hex("#fffde7")));
        var board2 = new Material(Vector4.One, ProceduralTextures.Stripes(64, 3, Material.Hex("#ff7043"), Material.Hex("#fffde7")));
        ArenaTraps.Flipper(root, "Surfboard", new Vector3(-5.5f, FloorTop, -4.2f), 0, new Vector3(3f, 0.16f, 1.1f), board);
        ArenaTraps.Flipper(root, "Surfboard", new Vector3(-4.5f, FloorTop, 4.6f), 180, new Vector3(3f, 0.16f, 1.1f), board2);
        // High enough to pass over a fighter lying on the sand instead of pressing it into the floor.
        ArenaTraps.BuoyLine(root, "Buoy Line", new Vector3(6f, FloorTop + 0.75f, -8f), new Vector3(0, 0, 16f), 6f, 18f);
    }
}

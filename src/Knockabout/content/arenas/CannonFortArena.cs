/*
 * Builds a walled yard with a pit and button-driven weapons. Build sets the mood, then runs Yard
 * for the floor and pit, Walls for the two solid sides and Traps for the cannons, ram and buttons.
 * The floor is pieced together by Slab around a hole, and the spiked pit is placed to fit that
 * hole. In Traps each weapon is created before its buttons, because a button is given the object
 * it sets off. Navigation closes the build, after floor, walls and traps are under root.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A stone yard over a moat, walled on two sides: a cannon on each wall lobs beach balls and footballs across
/// it, two floor buttons fire the big ball of the corner tower, a third swings a battering ram over the east
/// lane, and a spiked pit waits in the walled corner.
/// </summary>
internal static class CannonFortArena
{
    public const string Id = "cannon_fort";

    /// <summary>
    /// Half extents of the yard, which is 22 by 18; the walls stand just outside them.
    /// </summary>
    private const float HalfX = 11f;
    private const float HalfZ = 9f;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Cannon Fort", Build, "arena_cannon_fort");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#858592");
        refs.fogColor = Material.Hex("#c9d3dc");
        refs.fogStartEnd = new Vector2(45, 140);
        refs.skyboxMaterial = Sky(Material.Hex("#dfe9f3"), Material.Hex("#9fb7cf"), Material.Hex("#5b7896"));
        refs.lightIntesity = 1.1f;
        refs.lightColor = Material.Hex("#fff1d6");
        refs.shadowStength = 0.7f;

        Yard(root);
        Walls(root);
        Traps(root);

        // Both weights are 1/100; the 10 lies between the half extents 11 and 9.
        refs.runningCameraOffsetWeight = new Vector2(1f / (10f * 10f), 1f / (10f * 10f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(13f, 14f, -15f), new(9f, 8f, -12f), new(3.5f, 4.2f, -8.5f), new(-1.3f, 1.7f, -6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(1f, FloorTop, 0f), 180);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(1f, FloorTop, 0f), 0);
        // The ring of radius 3.8 is centred at x 1, and the nearest button is about 7 away, so
        // nobody starts on a button or by the pit.
        ArenaSpawnRing(root, new Vector3(1f, FloorTop, 0f), 3.8f, 6, 160);
        EventDecorations.Dress(root, new Vector3(1f, FloorTop, 0), 8.3f, behindLobbyDegrees: 0);
        Navigation(root);
    }

    /// <summary>The yard's floor, in four slabs around the pit's hole, and the moat below.</summary>
    private static void Yard(SceneObject root)
    {
        var stone = ProceduralTextures.Checker(128, 8, Material.Hex("#8a8478"), Material.Hex("#77726a"));
        // Centre height and thickness belong together: 0.75 down and 1.5 thick puts each slab's
        // top at FloorTop.
        const float y = FloorTop - 0.75f;
        const float h = 1.5f;
        // The pit's hole spans x -10..-7.5 and z 5.5..8, in the walled corner.
        Slab(root, "Yard West", -HalfX, -10f, -HalfZ, HalfZ, y, h, stone);
        Slab(root, "Yard East", -7.5f, HalfX, -HalfZ, HalfZ, y, h, stone);
        // The two narrow slabs fill the strip between x -10 and -7.5 on either side of the hole,
        // ending at z 5.5 and starting again at z 8.
        Slab(root, "Yard South Of Pit", -10f, -7.5f, -HalfZ, 5.5f, y, h, stone);
        Slab(root, "Yard North Of Pit", -10f, -7.5f, 8f, HalfZ, y, h, stone);
        // Centre and size repeat the hole by hand: halfway between -10 and -7.5 is -8.75, halfway
        // between 5.5 and 8 is 6.75. Move the slabs and the pit together.
        ArenaTraps.SpikedPit(root, "Spikes", new Vector3(-8.75f, FloorTop, 6.75f), new Vector2(2.5f, 2.5f), 2.4f);
        var moat = Decoration(root, "Moat", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Vector4.One, castShadows: false);
        var water = moat.GetComponent<MeshRenderer>()!.Material;
        water.MainTexture = ProceduralTextures.Noise(128, Material.Hex("#3f6f7f"), Material.Hex("#4e8494"), 7, 13);
        water.MainTextureScale = new Vector2(40, 40);
        moat.AddComponent<ScrollingTexture>().Speed = new Vector2(0.008f, 0.004f);
    }

    /// <summary>
    /// Turns edges into the centre and size Floor takes, so neighbouring slabs can share an edge
    /// value and meet without a gap. The west slab, x -11 to -10, becomes centre -10.5 and width 1.
    /// Pass the lower edge first, or the size turns negative.
    /// </summary>
    private static void Slab(SceneObject root, string name, float x0, float x1, float z0, float z1, float y, float h, Texture texture) =>
        Floor(root, name, new Vector3((x0 + x1) / 2, y, (z0 + z1) / 2), new Vector3(x1 - x0, h, z1 - z0), Vector4.One, texture);

    private static void Walls(SceneObject root)
    {
        var wall = Material.Hex("#6e6a63");
        // Low enough for the battle camera to look over them.
        Prop(root, "North Wall", new Vector3(0, FloorTop + 1f, HalfZ + 0.6f), new Vector3(2 * HalfX + 2.4f, 2f, 1.2f), wall);
        // The north wall is 2.4 longer than the yard and so closes the corner; this one stops at
        // the yard's edge and meets it without overlapping.
        Prop(root, "West Wall", new Vector3(-HalfX - 0.6f, FloorTop + 1f, 0), new Vector3(1.2f, 2f, 2 * HalfZ), wall);
        for (var x = -HalfX; x <= HalfX; x += 2.2f)
            Decoration(root, "Merlon", new Vector3(x, FloorTop + 2.3f, HalfZ + 0.6f), new Vector3(1f, 0.6f, 1.2f), PrimitiveMeshes.Box, wall);
        // Starts one unit in, giving eight merlons from z -8 to 7.4. Their centre at 2.3 rests
        // them on the wall's top at 2.
        for (var z = -HalfZ + 1; z <= HalfZ; z += 2.2f)
            Decoration(root, "Merlon", new Vector3(-HalfX - 0.6f, FloorTop + 2.3f, z), new Vector3(1.2f, 0.6f, 1f), PrimitiveMeshes.Box, wall);
    }

    private static void Traps(SceneObject root)
    {
        // At 2.7 the cannons sit just above the merlons, which end at 2.6. The last vector is a
        // point over the yard near the fighters' start.
        ArenaTraps.TimedCannon(root, "Beach Cannon", EnumLevelObjectType.CannonBeach, new Vector3(-1f, FloorTop + 2.7f, HalfZ + 0.4f),
            new Vector3(1f, FloorTop + 2f, 0f));
        ArenaTraps.TimedCannon(root, "Soccer Cannon", EnumLevelObjectType.CannonSoccer, new Vector3(-HalfX - 0.4f, FloorTop + 2.7f, -3f),
            new Vector3(0f, FloorTop + 1.8f, -2f));
        // Both tower buttons receive this same cannon, so either one fires it.
        var tower = ArenaTraps.TowerCannon(root, "Tower Cannon", new Vector3(8.6f, FloorTop, 6.6f), 3f, new Vector3(1.5f, FloorTop + 0.9f, -1f));
        ArenaTraps.FloorButton(root, "Tower Button", new Vector3(7f, FloorTop, -4.5f), tower);
        ArenaTraps.FloorButton(root, "Tower Button", new Vector3(-6.5f, FloorTop, -5.5f), tower);
        // Stands near the yard's east edge, away from its button at x 1.5, so whoever presses it
        // is out of the lane.
        var ram = ArenaTraps.Ram(root, "Battering Ram", new Vector3(HalfX - 0.5f, FloorTop, -8.4f), -90f, 5.5f);
        ArenaTraps.FloorButton(root, "Ram Button", new Vector3(1.5f, FloorTop, -7f), ram);
    }
}

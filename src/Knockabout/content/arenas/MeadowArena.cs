/*
 * Builds a round grass island with trees and breakable props above a flat sea, and offers it as a
 * prefab. Prefab passes Build as a callback; Build writes the look and camera settings into refs
 * and adds the objects under root. Light colour and shadow strength are not set here, so refs
 * keeps the values it came with.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>The first arena and the lobby of a new player: a green meadow island with a few trees.</summary>
internal static class MeadowArena
{
    public const string Id = "meadow";

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Meadow", Build, "arena_meadow");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#8c9bb8");
        refs.fogColor = Material.Hex("#cfe6f5");
        refs.fogStartEnd = new Vector2(35, 110);
        refs.skyboxMaterial = Sky(Material.Hex("#cfe6f5"), Material.Hex("#8ec5ff"), Material.Hex("#4a8fe0"));
        refs.lightIntesity = 1.15f;

        var grass = ProceduralTextures.Noise(128, Material.Hex("#7bc96f"), Material.Hex("#6cb860"), 10, 3);
        RoundFloor(root, "Island", new Vector3(0, FloorTop - 1, 0), 11.5f, 2f, Vector4.One, grass);
        // The cylinder mesh is 2 units tall before scaling, so 2.5 reaches 2.5 each way: the
        // cliff's top is at FloorTop - 2, the island's underside. Its radius of 10.5 leaves the
        // grass overhanging by 1.
        Decoration(root, "Cliff", new Vector3(0, FloorTop - 4.5f, 0), new Vector3(21f, 2.5f, 21f), PrimitiveMeshes.Cylinder,
            Material.Hex("#a1887f"), castShadows: false);
        Decoration(root, "Sea", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#4fc3f7"), castShadows: false);

        // The trees, rock, crates and barrel stand roughly 8.2 to 9.6 from the middle: outside the
        // spawn ring at 6 and inside the rim at 11.5. Keep new obstacles in that band.
        Tree(root, new Vector3(-7.5f, FloorTop, 5.5f), 4.2f, Material.Hex("#43a047"));
        Tree(root, new Vector3(8f, FloorTop, 4.5f), 3.6f, Material.Hex("#66bb6a"));
        Tree(root, new Vector3(6.5f, FloorTop, -7f), 4.6f, Material.Hex("#388e3c"));
        Prop(root, "Rock", new Vector3(-6f, FloorTop + 0.5f, -7f), new Vector3(1.6f, 1f, 1.2f), Material.Hex("#b0bec5"));
        Breakable(Prop(root, "Crate", new Vector3(3.5f, FloorTop + 0.5f, 8.5f), new Vector3(1f, 1f, 1f), Material.Hex("#ffb74d")));
        Breakable(Prop(root, "Crate", new Vector3(-3.2f, FloorTop + 0.45f, 7.6f), new Vector3(0.9f, 0.9f, 0.9f), Material.Hex("#ffcc80")));
        // A cylinder's y scale is half its height, so 0.6 gives a barrel 1.2 tall that rests on
        // the floor when centred 0.6 above it. The box crates use their full height instead.
        Breakable(Prop(root, "Barrel", new Vector3(8.2f, FloorTop + 0.6f, -2.5f), new Vector3(0.6f, 0.6f, 0.6f), Material.Hex("#a1887f"),
            PrimitiveMeshes.Cylinder));

        var lookAt = root.Engine.CreateObject("Start Look At", root);
        lookAt.Transform.LocalPosition = new Vector3(0, FloorTop, 0);
        refs.startLookAtTarget = lookAt;

        // The battle cameras pull in as the player nears the rim.
        refs.runningCameraOffsetWeight = new Vector2(1f / (11.5f * 11.5f), 1f / (11.5f * 11.5f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(-6f, 15f, 19f), new(-1f, 9f, 13f), new(1.5f, 4.5f, 9f), new(1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 6f, 6);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 9.5f);
        // Called last, when the floor and obstacles are already under root.
        Navigation(root);
    }
}

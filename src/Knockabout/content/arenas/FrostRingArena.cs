/*
 * Builds the prefab of a hexagonal ice floe that breaks up during a battle, with five ice pikes
 * and a snowman on it and water below. Prefab hands Build to LevelPrefabs.Create, and Build makes
 * the floe first because the LevelIcePlatformRefs component needs its breakable. That component
 * then ties the parts together: it holds the floe, the centre point and the list of pikes.
 * IceFloor prepares both the floe and the pikes for breaking, giving a collider and a walkable
 * footprint to a shape that has no box collider.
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

/// <summary>A wide hexagonal ice floe under a pale winter sky; slippery at its rim.</summary>
internal static class FrostRingArena
{
    public const string Id = "frost_ring";

    /// <summary>From the floe's centre to its corners.</summary>
    private const float FloeRadius = 13.5f;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Frost Ring", Build, "arena_frost_ring");

    /// <summary>
    /// The camera weight's 11.7 is the distance from the centre to the middle of a side, FloeRadius
    /// * sqrt(3) / 2 = 13.5 * 0.866. It is written out as a number, as are the pike, spawn and
    /// decoration radii, so a change of FloeRadius means revising them by hand.
    /// </summary>
    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#7d8fa8");
        refs.fogColor = Material.Hex("#e3f2fd");
        refs.fogStartEnd = new Vector2(22, 80);
        refs.skyboxMaterial = Sky(Material.Hex("#eef7ff"), Material.Hex("#b3d4f5"), Material.Hex("#7fa6d6"));
        refs.lightIntesity = 0.8f;
        refs.lightColor = Material.Hex("#e8f1ff");

        var snow = ProceduralTextures.Noise(128, Material.Hex("#d9e6f2"), Material.Hex("#bccfe3"), 12, 9);
        // The floe is one breakable slab: whole and rough in the lobby; in a battle it is cut into pieces held
        // as floor, slippery toward the rim, that drop one by one down to an island round the middle.
        var floe = Decoration(root, "Floe", new Vector3(0, FloorTop - 0.75f, 0), new Vector3(FloeRadius * 2, 1.5f, FloeRadius * 2),
            PrimitiveMeshes.HexagonalPrism, Vector4.One, castShadows: false);
        floe.GetComponent<MeshRenderer>()!.Material.MainTexture = snow;
        var platform = IceFloor(floe, Rough);
        platform.voronoiAmount = new Vector2(38, 43);
        // Reaches 200 units each way, far past the fog's end at 80, so its edges are lost in the
        // fog.
        Decoration(root, "Water", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#5c8fc2"), castShadows: false);

        var iceObject = root.Engine.CreateObject("Ice Platform", root);
        var ice = iceObject.AddComponent<LevelIcePlatformRefs>();
        // Runs before the assignments below, so the references set there have the last word.
        GameSettings.FrostRingIce(ice);
        ice.destructionPlatform = platform;
        ice.iceMaterial = Ice;
        ice.rimMaterial = Ice;
        var first = root.Engine.CreateObject("First Center Point", iceObject);
        first.Transform.LocalPosition = new Vector3(0, FloorTop, 0);
        ice.firstCenterPoint = first.Transform;

        for (var i = 0; i < 5; i++)
        {
            // Five equal steps of 72 degrees, turned by 0.4 radians. The first pike (i = 0) stands
            // at about x = 8.3, z = 3.5; a centre 0.9 up with a height of 1.8 puts its foot on the
            // ice.
            var angle = i * System.MathF.Tau / 5 + 0.4f;
            var position = new Vector3(System.MathF.Cos(angle) * 9f, FloorTop + 0.9f, System.MathF.Sin(angle) * 9f);
            var block = Prop(root, "Ice Pike", position, new Vector3(1.2f, 1.8f, 1.2f), Material.Hex("#b3e5fc"));
            var pike = IceFloor(block, Ice);
            pike.voronoiAmount = new Vector2(3, 5);
            pike.collideWithCharacters = true;
            ice.pickes.Add(pike);
        }
        Snowman(root, new Vector3(-4.5f, FloorTop, 6.5f));

        // The battle cameras pull in as the player nears the rim.
        refs.runningCameraOffsetWeight = new Vector2(1f / (11.7f * 11.7f), 1f / (11.7f * 11.7f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(0f, 22f, 14f), new(-5f, 13f, 12f), new(-3f, 5f, 8.5f), new(1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, 0), 0);
        // At 6.2 from the centre the eight battle places lie well inside the pikes, which stand at
        // 9.
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 6.2f, 8);
        // 11 stays below the 11.7 to the nearest edge, so each decoration's centre is over the
        // floe whichever way its angle points.
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 11f);
        Navigation(root);
    }

    // A breakable piece of ice cut at the battle start and handled by the ice floor, not by blows.
    private static DestructionObjectRef IceFloor(SceneObject ice, PhysicsMaterial material)
    {
        var breakable = Breakable(ice);
        breakable.callToDestrucation = false;
        breakable.downScaleParts = false;
        // A piece that already has a box collider keeps that collider and its layer, and the
        // material argument is then not applied. Otherwise it becomes ground with a hexagon hull.
        if (ice.GetComponent<BoxCollider>() is null)
        {
            ice.Layer = FighterLayers.Ground;
            var hull = ice.AddComponent<ConvexCollider>();
            // The hull is in the object's own space, so it has unit size and the transform scales
            // it: for the floe 0.5 * 27 = 13.5, which is FloeRadius, and 1 * 1.5 in height.
            hull.Vertices = HexagonHull(0.5f, 1f);
            hull.Material = material;
            var floor = ice.AddComponent<NavMeshSource>();
            // Walkable area and collider use the same vertices, so navigation matches the solid
            // ice.
            floor.Footprint = hull.Vertices;
        }
        return breakable;
    }

    /// <summary>
    /// The foot is the point on the ice. The body, 1.1 across and centred at 0.55, touches it and
    /// ends at 1.1; the head starts at 1.4 - 0.35 = 1.05, sinking in slightly so that no gap shows.
    /// </summary>
    private static void Snowman(SceneObject root, Vector3 foot)
    {
        var white = Material.Hex("#f5f9ff");
        Breakable(Prop(root, "Snowman", foot + new Vector3(0, 0.55f, 0), new Vector3(1.1f), white, PrimitiveMeshes.Sphere), 8, 12);
        Breakable(Prop(root, "Snowman Head", foot + new Vector3(0, 1.4f, 0), new Vector3(0.7f), white, PrimitiveMeshes.Sphere), 5, 8);
        Decoration(root, "Snowman Nose", foot + new Vector3(0, 1.4f, 0.38f), new Vector3(0.1f, 0.1f, 0.25f), PrimitiveMeshes.Box,
            Material.Hex("#ff8f00"));
    }
}

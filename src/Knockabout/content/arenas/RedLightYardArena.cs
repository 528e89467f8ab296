using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A long sand yard with a start line at one end and a giant doll at the other. Four turrets on posts along the
/// sides watch the field: under red they shoot whoever moves.
/// </summary>
internal static class RedLightYardArena
{
    public const string Id = "red_light_yard";

    private const float HalfX = 11.5f;
    private const float HalfZ = 12f;

    private const float DollScale = 0.5f;

    /// <summary>Fighters line up just past it, close enough for the battle camera to show the doll.</summary>
    private const float StartLineZ = -1.5f;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Red Light Yard", Build, "arena_red_light_yard");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#9a8f80");
        refs.fogColor = Material.Hex("#e9dcc3");
        refs.fogStartEnd = new Vector2(45, 140);
        refs.skyboxMaterial = Sky(Material.Hex("#f6e7c8"), Material.Hex("#a9d2ee"), Material.Hex("#5b97cf"));
        refs.lightIntesity = 1.15f;
        refs.lightColor = Material.Hex("#fff1d6");

        Yard(root);
        Doll(root, new Vector3(0, FloorTop, HalfZ - 3f));
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = i < 2 ? -2.5f : 5.5f;
            Turret(root, "Turret " + (i + 1), new Vector3(side * (HalfX + 1.2f), FloorTop, z));
        }

        var lookAt = root.Engine.CreateObject("Start Look At", root);
        lookAt.Transform.LocalPosition = new Vector3(0, FloorTop, 0);
        refs.startLookAtTarget = lookAt;
        refs.runningCameraOffsetWeight = new Vector2(1f / (HalfX * HalfX), 1f / (HalfZ * HalfZ));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(-7f, 14f, -21f), new(-3f, 8f, -15f), new(0.5f, 4.2f, -11.5f), new(1.3f, 1.7f, -9.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -8f), 180);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, StartLineZ - 1f), 0);
        for (var i = 0; i < 6; i++)
            SpawnPoint(root, EnumSpawnPointType.Arena, new Vector3(-5f + 2f * i, FloorTop, StartLineZ + 1.5f + (i % 2) * 1.5f), 0);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 10f, behindLobbyDegrees: 0);
        Navigation(root);
    }

    private static void Yard(SceneObject root)
    {
        var sand = ProceduralTextures.Noise(128, Material.Hex("#e4c98f"), Material.Hex("#d6b87a"), 9, 5);
        Floor(root, "Sand Yard", new Vector3(0, FloorTop - 0.75f, 0), new Vector3(2 * HalfX, 1.5f, 2 * HalfZ), Vector4.One, sand);
        Decoration(root, "Start Line", new Vector3(0, FloorTop + 0.01f, StartLineZ), new Vector3(2 * HalfX, 0.02f, 0.35f), PrimitiveMeshes.Box,
            Material.Hex("#fafafa"), castShadows: false);
        Decoration(root, "Finish Line", new Vector3(0, FloorTop + 0.01f, HalfZ - 4f), new Vector3(2 * HalfX, 0.02f, 0.35f),
            PrimitiveMeshes.Box, Material.Hex("#e53935"), castShadows: false);
        Decoration(root, "Ground", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#b89c6a"), castShadows: false);
        // A low wall behind the doll and two trees that frame it.
        Prop(root, "Back Wall", new Vector3(0, FloorTop + 1.5f, HalfZ + 0.5f), new Vector3(2 * HalfX + 2f, 3f, 1f), Material.Hex("#c97b63"));
        Tree(root, new Vector3(-HalfX + 1f, FloorTop, HalfZ - 1f), 4.5f, Material.Hex("#2e7d32"));
        Tree(root, new Vector3(HalfX - 1f, FloorTop, HalfZ - 1f), 4.5f, Material.Hex("#388e3c"));
    }

    /// <summary>
    /// The doll: a dress, a shirt, arms and a head on a pivot. The pivot's forward axis points up, so the head's
    /// half turns about that axis turn its face toward the field and away.
    /// </summary>
    private static void Doll(SceneObject root, Vector3 foot)
    {
        var doll = root.Engine.CreateObject("Doll", root);
        doll.Transform.LocalPosition = foot;
        // Taller than any fighter, yet low enough for the steep battle camera to show her head from the start line.
        doll.Transform.LocalScale = new Vector3(DollScale);
        Prop(doll, "Dress", new Vector3(0, 1.6f, 0), new Vector3(2.6f, 1.6f, 2.6f), Material.Hex("#f39c12"), PrimitiveMeshes.Cylinder);
        Decoration(doll, "Shirt", new Vector3(0, 3.9f, 0), new Vector3(1.5f, 0.75f, 1.5f), PrimitiveMeshes.Cylinder, Material.Hex("#fdd835"));
        Decoration(doll, "Left Arm", new Vector3(-1.05f, 3.6f, 0), new Vector3(0.4f, 0.9f, 0.4f), PrimitiveMeshes.Cylinder,
            Material.Hex("#ffe0bd"));
        Decoration(doll, "Right Arm", new Vector3(1.05f, 3.6f, 0), new Vector3(0.4f, 0.9f, 0.4f), PrimitiveMeshes.Cylinder,
            Material.Hex("#ffe0bd"));

        var pivot = root.Engine.CreateObject("Head Pivot", doll);
        pivot.Transform.LocalPosition = new Vector3(0, 5.5f, 0);
        // Local forward up, local up toward the start line (the doll faces the field until green).
        pivot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -System.MathF.PI / 2);
        pivot.AddComponent<SquidGameDollHeadRefs>().toRotate = pivot.Transform;
        var skin = Material.Hex("#ffe0bd");
        var hair = Material.Hex("#2b1b12");
        Decoration(pivot, "Head", Vector3.Zero, new Vector3(1.9f), PrimitiveMeshes.Sphere, skin);
        Decoration(pivot, "Hair", new Vector3(0, -0.22f, 0.22f), new Vector3(1.95f), PrimitiveMeshes.Sphere, hair);
        Decoration(pivot, "Left Bun", new Vector3(-0.95f, -0.1f, 0.2f), new Vector3(0.7f), PrimitiveMeshes.Sphere, hair);
        Decoration(pivot, "Right Bun", new Vector3(0.95f, -0.1f, 0.2f), new Vector3(0.7f), PrimitiveMeshes.Sphere, hair);
        Decoration(pivot, "Left Eye", new Vector3(-0.33f, 0.86f, 0.12f), new Vector3(0.26f), PrimitiveMeshes.Sphere, Material.Hex("#111111"));
        Decoration(pivot, "Right Eye", new Vector3(0.33f, 0.86f, 0.12f), new Vector3(0.26f), PrimitiveMeshes.Sphere, Material.Hex("#111111"));
        Decoration(pivot, "Left Cheek", new Vector3(-0.5f, 0.78f, -0.22f), new Vector3(0.28f, 0.1f, 0.18f), PrimitiveMeshes.Sphere,
            Material.Hex("#f48fb1"));
        Decoration(pivot, "Right Cheek", new Vector3(0.5f, 0.78f, -0.22f), new Vector3(0.28f, 0.1f, 0.18f), PrimitiveMeshes.Sphere,
            Material.Hex("#f48fb1"));
        Decoration(pivot, "Mouth", new Vector3(0, 0.9f, -0.36f), new Vector3(0.32f, 0.08f, 0.07f), PrimitiveMeshes.Box, Material.Hex("#c62828"));
    }

    /// <summary>A post with a turret head that aims, a red sight beam from its muzzle and the shot's sparks.</summary>
    private static void Turret(SceneObject root, string name, Vector3 foot)
    {
        var turret = root.Engine.CreateObject(name, root);
        turret.Transform.LocalPosition = foot;
        var steel = Material.Hex("#455a64");
        Prop(turret, "Post", new Vector3(0, 1.3f, 0), new Vector3(0.35f, 1.3f, 0.35f), steel, PrimitiveMeshes.Cylinder);
        Decoration(turret, "Base", new Vector3(0, 2.65f, 0), new Vector3(0.9f, 0.12f, 0.9f), PrimitiveMeshes.Cylinder, Material.Hex("#263238"));
        var refs = turret.AddComponent<TurretRefs>();

        var head = root.Engine.CreateObject("Aim", turret);
        head.Transform.LocalPosition = new Vector3(0, 3.1f, 0);
        refs.toRotate = head.Transform;
        Decoration(head, "Housing", Vector3.Zero, new Vector3(0.7f, 0.55f, 0.8f), PrimitiveMeshes.Box, Material.Hex("#37474f"));
        var barrel = Decoration(head, "Barrel", new Vector3(0, 0, 0.7f), new Vector3(0.16f, 0.35f, 0.16f), PrimitiveMeshes.Cylinder, steel);
        barrel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, System.MathF.PI / 2);
        Decoration(head, "Eye", new Vector3(0, 0.12f, 0.41f), new Vector3(0.18f, 0.12f, 0.02f), PrimitiveMeshes.Box, Material.Hex("#ff1744"));

        var muzzle = root.Engine.CreateObject("Muzzle", head);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 1.05f);
        var sparks = muzzle.AddComponent<ParticleEmitter>();
        sparks.Rate = 0;
        sparks.Emitting = false;
        sparks.MaxParticles = 48;
        sparks.Lifetime = new Vector2(0.1f, 0.3f);
        sparks.Speed = new Vector2(6f, 12f);
        sparks.Spread = 14f;
        sparks.Gravity = Vector3.Zero;
        sparks.Drag = 3f;
        sparks.StartSize = 0.22f;
        sparks.EndSize = 0.04f;
        sparks.StartColor = new Vector4(1f, 0.9f, 0.4f, 1f);
        sparks.EndColor = new Vector4(1f, 0.3f, 0.1f, 0f);
        refs.shootPs = sparks;

        // The beam's pivot turns its y axis along the barrel; the drawn beam spans y 0..1 of it.
        var lazer = root.Engine.CreateObject("Laser", muzzle);
        lazer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, System.MathF.PI / 2);
        var beam = new Material(new Vector4(1f, 0.08f, 0.08f, 0.85f)) { Unlit = true };
        Decoration(lazer, "Beam", new Vector3(0, 0.5f, 0), new Vector3(0.035f, 0.5f, 0.035f), PrimitiveMeshes.Cylinder, Vector4.One,
            castShadows: false).GetComponent<MeshRenderer>()!.Material = beam;
        lazer.SetActive(false);
        refs.lazer = lazer.Transform;
    }
}

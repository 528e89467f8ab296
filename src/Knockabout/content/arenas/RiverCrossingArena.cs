using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// Two grassy banks over a flowing river: a wooden deck slides up and down the river under a turning paddle
/// wheel, and stepping stones make a second way across. Blocky sheep and pigs hop about, a boathouse and the
/// trees turn see-through when they hide the player, rope railings sway, and balls keep dropping into the river.
/// </summary>
internal static class RiverCrossingArena
{
    public const string Id = "river_crossing";

    /// <summary>Half the river's width: the banks begin this far from the middle.</summary>
    public const float RiverHalfWidth = 3.5f;

    public const float BankDepth = 17f;
    public const float BankHalfLength = 14f;

    /// <summary>Where the deck starts, along the river from the middle; it slides as far to either side.</summary>
    public const float DeckStart = 2.5f;

    public const float WaterTop = FloorTop - 1.6f;

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "River Crossing", Build, "arena_river_crossing");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#8c9a8c");
        refs.fogColor = Material.Hex("#d7ecd9");
        refs.fogStartEnd = new Vector2(40, 130);
        refs.skyboxMaterial = Sky(Material.Hex("#f4fbff"), Material.Hex("#b6def5"), Material.Hex("#5aa0d8"));
        refs.lightIntesity = 1.1f;
        refs.lightColor = Material.Hex("#fff3de");
        refs.shadowStength = 0.6f;

        var grass = ProceduralTextures.Noise(128, Material.Hex("#7cb342"), Material.Hex("#689f38"), 12, 6);
        var bankCentre = RiverHalfWidth + BankDepth / 2;
        Floor(root, "South Bank", new Vector3(0, FloorTop - 0.75f, -bankCentre), new Vector3(BankHalfLength * 2, 1.5f, BankDepth), Vector4.One, grass);
        Floor(root, "North Bank", new Vector3(0, FloorTop - 0.75f, bankCentre), new Vector3(BankHalfLength * 2, 1.5f, BankDepth), Vector4.One, grass);
        River(root, refs);
        Bridge(root);
        SteppingStones(root, -9f);
        RopeRailing(root, new Vector3(3f, FloorTop, -RiverHalfWidth - 0.4f), new Vector3(9f, FloorTop, -RiverHalfWidth - 0.4f));
        RopeRailing(root, new Vector3(3f, FloorTop, RiverHalfWidth + 0.4f), new Vector3(9f, FloorTop, RiverHalfWidth + 0.4f));
        Boathouse(root, new Vector3(-6.5f, FloorTop, -17f));
        SeeThroughTree(root, new Vector3(7f, FloorTop, -18f), 5f);
        SeeThroughTree(root, new Vector3(11.5f, FloorTop, -14f), 4.5f);
        SeeThroughTree(root, new Vector3(-11.5f, FloorTop, 17f), 5f);
        SeeThroughTree(root, new Vector3(6f, FloorTop, 18f), 4.5f);
        Animal(root, "Sheep", new Vector3(-5f, FloorTop + 0.6f, 9f), Material.Hex("#f5f5f5"), Material.Hex("#e0c9b0"));
        Animal(root, "Sheep", new Vector3(5f, FloorTop + 0.6f, 12f), Material.Hex("#eeeeee"), Material.Hex("#d7bfa6"));
        Animal(root, "Pig", new Vector3(-9f, FloorTop + 0.6f, -9f), Material.Hex("#f8bbd0"), Material.Hex("#f48fb1"));
        Animal(root, "Pig", new Vector3(9f, FloorTop + 0.6f, -8f), Material.Hex("#f8bbd0"), Material.Hex("#f48fb1"));
        // The season's decorations stand round the south bank's middle, clear of the river.
        EventDecorations.Dress(root, new Vector3(0, FloorTop, -12f), 5f);
        Decoration(root, "Valley", new Vector3(0, 0.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box,
            Material.Hex("#5b7a4a"), castShadows: false);

        refs.runningCameraOffsetWeight = new Vector2(1f / (12f * 12f), 1f / (12f * 12f));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(14f, 12f, 15f), new(9f, 7.5f, 12f), new(3.5f, 4f, 8.5f), new(-1.3f, 1.7f, 6.4f)]);
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -10f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, -12f), 0);
        SpawnPoint(root, EnumSpawnPointType.Ball, new Vector3(-4f, FloorTop + 9f, 0), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, -12f), 3f, 4, 180);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 12f), 3f, 4, 0);
        Navigation(root);
    }

    // The water's surface scrolls along the river; its trigger lies under the surface and above the death zone,
    // so whatever falls in splashes before it sinks.
    private static void River(SceneObject root, LevelRefs refs)
    {
        var surface = Decoration(root, "River", new Vector3(0, WaterTop, 0), new Vector3(120, 0.1f, RiverHalfWidth * 2), PrimitiveMeshes.Box,
            Vector4.One, castShadows: false);
        var water = surface.GetComponent<MeshRenderer>()!;
        water.Material.MainTexture = ProceduralTextures.Noise(128, Material.Hex("#1e88e5"), Material.Hex("#64b5f6"), 7, 13);
        water.Material.MainTextureScale = new Vector2(30, 2);
        refs.moveWater = true;
        refs.moveWaterDirection = new Vector4(1f, 0.15f, 0, 0);
        refs.waterMeshRenderer = water;
        var trigger = root.Engine.CreateObject("River Water", root);
        trigger.Transform.LocalPosition = new Vector3(0, WaterTop - 1f, 0);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(120, 2f, RiverHalfWidth * 2);
        refs.waterTrigger = trigger.AddComponent<CollisionCatcher>();
        // The banks' sides are slick under water: a faller who walks on against the bank slides down it and
        // sinks, instead of hanging there on the wall's grip.
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = root.Engine.CreateObject("Slick Bank Side", root);
            wall.Transform.LocalPosition = new Vector3(0, (FloorTop - 0.1f + 1f) / 2, side * (RiverHalfWidth - 0.05f));
            var face = wall.AddComponent<BoxCollider>();
            face.Size = new Vector3(BankHalfLength * 2, FloorTop - 0.1f - 1f, 0.1f);
            face.Material = Slick;
        }
    }

    private static readonly PhysicsMaterial Slick = new() { Name = "Slick", Friction = 0f, FrictionCombine = MaterialCombine.Minimum };

    // The deck spans the river and slides along it; the paddle wheel turns over the middle of its run.
    private static void Bridge(SceneObject root)
    {
        var bridge = root.Engine.CreateObject("Bridge", root);
        bridge.Transform.LocalPosition = new Vector3(0, FloorTop, 0);
        var rotator = bridge.AddComponent<BridgeRotatorRefs>();

        var planks = ProceduralTextures.Stripes(128, 10, Material.Hex("#a1744a"), Material.Hex("#8d6239"));
        var deck = Decoration(bridge, "Deck", new Vector3(DeckStart, -0.25f, 0), new Vector3(3f, 0.5f, (RiverHalfWidth + 1f) * 2),
            PrimitiveMeshes.Box, Vector4.One, castShadows: false);
        deck.GetComponent<MeshRenderer>()!.Material.MainTexture = planks;
        deck.Layer = FighterLayers.Ground;
        deck.AddComponent<BoxCollider>().Material = Rough;
        deck.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
        // Walkable inside its sides only: the paths lag the sliding deck by up to a cell.
        var walk = root.Engine.CreateObject("Deck Walk", deck);
        walk.AddComponent<NavMeshSource>().Size = new Vector3(0.7f, 1f, 1f);
        rotator.toMove = deck.Transform;

        foreach (var x in new[] { -1.9f, 1.9f })
            Decoration(bridge, "Wheel Post", new Vector3(x, -0.4f, 0), new Vector3(0.35f, 2.1f, 0.35f), PrimitiveMeshes.Cylinder,
                Material.Hex("#5d4037"));
        var wheel = root.Engine.CreateObject("Paddle Wheel", bridge);
        wheel.Transform.LocalPosition = new Vector3(0, 2.7f, 0);
        var body = wheel.AddComponent<Rigidbody>();
        body.Kind = BodyKind.Kinematic;
        var axle = Decoration(wheel, "Axle", Vector3.Zero, new Vector3(0.5f, 1.9f, 0.5f), PrimitiveMeshes.Cylinder, Material.Hex("#6d4c41"));
        axle.Transform.LocalRotation = MathUtil.Euler(0, 0, 90);
        for (var i = 0; i < 4; i++)
        {
            var arm = root.Engine.CreateObject("Paddle Arm", wheel);
            arm.Transform.LocalRotation = MathUtil.Euler(i * 90f, 0, 0);
            var paddle = Decoration(arm, "Paddle", new Vector3(0, 1.35f, 0), new Vector3(2.4f, 1.6f, 0.22f), PrimitiveMeshes.Box,
                i % 2 == 0 ? Material.Hex("#ef6c00") : Material.Hex("#ffb74d"));
            paddle.AddComponent<BoxCollider>().Material = Rough;
        }
        var paddles = wheel.AddComponent<LevelObjectRefs>();
        paddles.type = EnumLevelObjectType.KnockOutObject;
        paddles.activatedType = EnumActivateType.Always;
        paddles.body = body;
        paddles.collisionCatcher = wheel.AddComponent<CollisionCatcher>();
        rotator.toRotate = wheel.Transform;
    }

    private static void SteppingStones(SceneObject root, float x)
    {
        var count = 4;
        var step = RiverHalfWidth * 2 / count;
        for (var i = 0; i < count; i++)
        {
            var z = -RiverHalfWidth + step * (i + 0.5f);
            Floor(root, "Stepping Stone", new Vector3(x + (i % 2 == 0 ? 0.15f : -0.15f), FloorTop - 0.45f, z),
                new Vector3(1.8f, 0.7f, step), i % 2 == 0 ? Material.Hex("#9e9e9e") : Material.Hex("#8a8a8a"));
        }
    }

    // A rope between two posts, hanging in a few bones that pass through fighters and sway now and then.
    private static void RopeRailing(SceneObject root, Vector3 from, Vector3 to)
    {
        var post = Material.Hex("#6d4c41");
        Prop(root, "Rope Post", from + new Vector3(0, 0.55f, 0), new Vector3(0.2f, 0.55f, 0.2f), post, PrimitiveMeshes.Cylinder);
        Prop(root, "Rope Post", to + new Vector3(0, 0.55f, 0), new Vector3(0.2f, 0.55f, 0.2f), post, PrimitiveMeshes.Cylinder);
        var rope = root.Engine.CreateObject("Rope", root);
        var swaying = rope.AddComponent<RopeSwaying>();
        swaying.force = 0.05f;
        const int bones = 6;
        var length = Vector3.Distance(from, to) / bones;
        var along = Vector3.Normalize(to - from);
        Rigidbody? previous = null;
        for (var i = 0; i < bones; i++)
        {
            var centre = from + along * (length * (i + 0.5f)) + new Vector3(0, 1f - 0.12f * System.MathF.Sin(System.MathF.PI * (i + 0.5f) / bones), 0);
            var bone = Decoration(rope, "Rope Bone", centre, new Vector3(0.07f, length / 2, 0.07f), PrimitiveMeshes.Cylinder,
                Material.Hex("#d7ccc8"));
            bone.Transform.LocalRotation = MathUtil.LookRotation(along, Vector3.UnitY) * MathUtil.Euler(90, 0, 0);
            bone.Layer = FighterLayers.FragmentsPassFighters;
            var shape = bone.AddComponent<CapsuleCollider>();
            shape.Radius = 0.5f;
            shape.Height = 2f;
            var body = bone.AddComponent<Rigidbody>();
            body.Mass = 0.3f;
            body.Drag = 0.6f;
            body.AngularDrag = 0.6f;
            var joint = bone.AddComponent<BallSocketJoint>();
            joint.Anchor = new Vector3(0, -1f, 0);
            joint.ConnectedBody = previous;
            swaying.rb_Bones.Add(body);
            previous = body;
        }
        var end = previous!.SceneObject.AddComponent<BallSocketJoint>();
        end.Anchor = new Vector3(0, 1f, 0);
    }

    private static void Boathouse(SceneObject root, Vector3 foot)
    {
        var boards = ProceduralTextures.Stripes(64, 8, Material.Hex("#8d6e63"), Material.Hex("#795548"));
        var look = new Material(Vector4.One, boards);
        var house = root.Engine.CreateObject("Boathouse", root);
        var walls = Prop(house, "Boathouse Walls", foot + new Vector3(0, 1.3f, 0), new Vector3(4.4f, 2.6f, 3.2f), Vector4.One);
        walls.GetComponent<MeshRenderer>()!.Material = look;
        var roof = Prop(house, "Boathouse Roof", foot + new Vector3(0, 2.85f, 0), new Vector3(5f, 0.5f, 3.8f), Vector4.One);
        roof.GetComponent<MeshRenderer>()!.Material = look;
        SeeThrough(house, look, walls.GetComponent<MeshRenderer>()!, roof.GetComponent<MeshRenderer>()!);
    }

    // A tree whose trunk and crown each turn see-through when they come between the camera and the player; the
    // crown holds a trigger only the camera's ray meets.
    private static void SeeThroughTree(SceneObject root, Vector3 foot, float height)
    {
        var tree = root.Engine.CreateObject("Tree", root);
        Tree(tree, foot, height, Material.Hex("#43a047"));
        foreach (var part in tree.GetComponentsInChildren<MeshRenderer>())
        {
            if (part.SceneObject.GetComponent<Collider>() == null) part.SceneObject.AddComponent<SphereCollider>().IsTrigger = true;
            SeeThrough(part.SceneObject, part.Material!, part);
        }
    }

    private static void SeeThrough(SceneObject holder, Material opaque, params MeshRenderer[] renderers)
    {
        var refs = holder.AddComponent<TransparentObjectRefs>();
        refs.opaqueMaterial = opaque;
        var clear = opaque.Clone();
        clear.Color = opaque.Color with { W = 0.3f };
        clear.Transparent = true;
        refs.transparentMaterial = clear;
        refs.meshRenderers.AddRange(renderers);
    }

    // A blocky animal: a box body on four legs with a head, that hops about once a battle begins.
    private static void Animal(SceneObject root, string name, Vector3 at, Vector4 coat, Vector4 face)
    {
        var animal = root.Engine.CreateObject(name, root);
        animal.Transform.LocalPosition = at;
        var body = animal.AddComponent<Rigidbody>();
        // Light: a hop is an impulse of up to 2 and a shove of up to 2 m/s.
        body.Mass = 1f;
        body.Locks = AxisLocks.RotationX | AxisLocks.RotationZ;
        var box = animal.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.8f, 0.9f, 1.3f);
        box.Center = new Vector3(0, -0.1f, 0.1f);
        box.Material = Rough;
        Decoration(animal, "Body", Vector3.Zero, new Vector3(0.8f, 0.6f, 1.1f), PrimitiveMeshes.Box, coat);
        Decoration(animal, "Head", new Vector3(0, 0.2f, 0.7f), new Vector3(0.55f, 0.5f, 0.45f), PrimitiveMeshes.Box, face);
        foreach (var (x, z) in new[] { (-0.25f, -0.35f), (0.25f, -0.35f), (-0.25f, 0.35f), (0.25f, 0.35f) })
            Decoration(animal, "Leg", new Vector3(x, -0.42f, z), new Vector3(0.2f, 0.3f, 0.2f), PrimitiveMeshes.Box, face);
        animal.AddComponent<MinecraftAnimalRef>().body = body;
    }
}

using System;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Arenas;

/// <summary>
/// The seasonal decorations arenas put up: for Halloween pumpkins with glowing faces, a lantern post and a
/// cobweb arch; for New Year a small fir with baubles, gift boxes and a garland. Each has a part shown only in
/// the lobby and one shown only in battle. They are drawn only (no colliders), so they never change a fight, and
/// are built only when an arena is set during an event.
/// </summary>
internal static class EventDecorations
{
    public const string LobbyOnlyName = "Lobby Only";
    public const string BattleOnlyName = "Battle Only";

    public static readonly Template PumpkinPatch = new("Pumpkin Patch", BuildPumpkinPatch);
    public static readonly Template LanternPost = new("Lantern Post", BuildLanternPost);
    public static readonly Template CobwebArch = new("Cobweb Arch", BuildCobwebArch);
    public static readonly Template Fir = new("Fir", BuildFir);
    public static readonly Template GiftBoxes = new("Gift Boxes", BuildGiftBoxes);
    public static readonly Template Garland = new("Garland", BuildGarland);

    /// <summary>Where one decoration goes: degrees round the arena's centre (0 = +z), and its distance from it.</summary>
    public readonly record struct Spot(Template Decoration, float Degrees, float Radius);

    /// <summary>
    /// Dresses an arena for both events with the usual sets on a ring of <paramref name="radius"/> round
    /// <paramref name="centre"/>, each facing the middle. <paramref name="behindLobbyDegrees"/> is the side the lobby
    /// camera looks toward (behind the lobby place as the player stands there), so a few show in the lobby.
    /// </summary>
    /// <param name="parentAt">
    /// The part of the arena a decoration at a point (in the arena's space) stands on, so it goes with it (a floor tile
    /// that drops, say); an unscaled part. Null, or no part: the arena itself.
    /// </param>
    public static LevelEventObjectsRefs Dress(SceneObject root, Vector3 centre, float radius, float behindLobbyDegrees = 180,
        Func<Vector3, Transform?>? parentAt = null)
    {
        var b = behindLobbyDegrees;
        return Dress(root, centre, parentAt,
            [
                new(PumpkinPatch, b, radius * 0.9f), new(LanternPost, b - 38, radius), new(CobwebArch, b + 40, radius),
                new(PumpkinPatch, b + 180, radius), new(LanternPost, b + 110, radius), new(CobwebArch, b - 110, radius),
            ],
            [
                new(Fir, b, radius), new(GiftBoxes, b - 34, radius * 0.9f), new(Garland, b + 40, radius),
                new(Fir, b + 180, radius), new(GiftBoxes, b + 100, radius), new(Garland, b - 100, radius),
            ]);
    }

    /// <summary>Dresses an arena with its own spots for each event (<paramref name="parentAt"/> as above).</summary>
    public static LevelEventObjectsRefs Dress(SceneObject root, Vector3 centre, Func<Vector3, Transform?>? parentAt, Spot[] halloween,
        Spot[] newYear)
    {
        var refs = root.GetComponent<LevelEventObjectsRefs>() ?? root.AddComponent<LevelEventObjectsRefs>();
        refs.levelEventsObjects.Add(Entry(root, EEventType.Halloween, centre, parentAt, halloween));
        refs.levelEventsObjects.Add(Entry(root, EEventType.NewYear, centre, parentAt, newYear));
        return refs;
    }

    private static LevelEventObjects Entry(SceneObject root, EEventType gameEvent, Vector3 centre, Func<Vector3, Transform?>? parentAt,
        Spot[] spots)
    {
        var entry = new LevelEventObjects { eventType = gameEvent };
        foreach (var spot in spots)
        {
            var radians = spot.Degrees * MathUtil.Deg2Rad;
            var at = centre + new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * spot.Radius;
            var parent = parentAt?.Invoke(at) ?? root.Transform;
            var data = new LevelEventObjectsSpawnData
            {
                parent = parent,
                // The arena is built at the origin, so its space is the world's here.
                localPosition = parent.InverseTransformPoint(root.Transform.TransformPoint(at)),
                // Facing the middle; the yaw is never exactly 0, so the rotation always counts as set.
                localRotation = new Vector3(0, Wrap(spot.Degrees + 180.5f), 0),
            };
            data.levelEventObjects.Add(spot.Decoration);
            entry.levelEventObjectsSpawnDatas.Add(data);
        }
        return entry;
    }

    private static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;

    // Colours
    private static readonly Vector4 PumpkinOrange = Material.Hex("#ff7a1a");
    private static readonly Vector4 Glow = Material.Hex("#ffd54f");
    private static readonly Vector4 Stem = Material.Hex("#4e7d2a");
    private static readonly Vector4 DarkWood = Material.Hex("#3e2c23");
    private static readonly Vector4 Iron = Material.Hex("#262630");
    private static readonly Vector4 Web = new(0.95f, 0.95f, 1f, 0.55f);
    private static readonly Vector4 FirGreen = Material.Hex("#2e7d32");
    private static readonly Vector4 Bark = Material.Hex("#6d4c41");
    private static readonly Vector4 SignBoard = Material.Hex("#c49a6c");
    private static readonly Vector4[] Baubles =
        [Material.Hex("#e53935"), Material.Hex("#fdd835"), Material.Hex("#1e88e5"), Material.Hex("#d81b60"), Material.Hex("#ffffff")];

    private static LevelEventObjectsHolder Holder(SceneObject root, out SceneObject lobbyOnly, out SceneObject battleOnly)
    {
        var holder = root.AddComponent<LevelEventObjectsHolder>();
        lobbyOnly = root.Engine.CreateObject(LobbyOnlyName, root);
        battleOnly = root.Engine.CreateObject(BattleOnlyName, root);
        holder.disableOnRunningObjects.Add(lobbyOnly);
        holder.disableOnLobbyObjects.Add(battleOnly);
        return holder;
    }

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 at, Vector3 size, Vector4 colour,
        bool unlit = false, float yaw = 0, float roll = 0)
    {
        var part = parent.Engine.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        if (yaw != 0 || roll != 0) part.Transform.LocalRotation = MathUtil.Euler(0, yaw, roll);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(colour) { Unlit = unlit };
        renderer.CastShadows = !unlit && colour.W >= 1f;
        return part;
    }

    /// <summary>A small wooden sign on a post, as the lobby-only part of a decoration.</summary>
    private static void Sign(SceneObject parent, Vector3 at, Vector4 mark)
    {
        Part(parent, "Sign Post", PrimitiveMeshes.Cylinder, at + new Vector3(0, 0.45f, 0), new Vector3(0.08f, 0.45f, 0.08f), DarkWood);
        Part(parent, "Sign Board", PrimitiveMeshes.Box, at + new Vector3(0, 0.95f, 0), new Vector3(0.8f, 0.45f, 0.06f), SignBoard);
        Part(parent, "Sign Mark", PrimitiveMeshes.Sphere, at + new Vector3(0, 0.95f, 0.04f), new Vector3(0.28f, 0.28f, 0.04f), mark);
    }

    private static void Pumpkin(SceneObject parent, Vector3 at, float size)
    {
        Part(parent, "Pumpkin", PrimitiveMeshes.Sphere, at + new Vector3(0, size * 0.38f, 0), new Vector3(size, size * 0.76f, size),
            PumpkinOrange);
        Part(parent, "Stem", PrimitiveMeshes.Cylinder, at + new Vector3(0, size * 0.8f, 0), new Vector3(size * 0.12f, size * 0.08f, size * 0.12f), Stem);
        // The glowing face looks toward +z.
        var face = at + new Vector3(0, size * 0.42f, size * 0.47f);
        Part(parent, "Eye Left", PrimitiveMeshes.Box, face + new Vector3(-size * 0.18f, size * 0.08f, 0), new Vector3(size * 0.14f, size * 0.12f, 0.04f), Glow, unlit: true, roll: 45);
        Part(parent, "Eye Right", PrimitiveMeshes.Box, face + new Vector3(size * 0.18f, size * 0.08f, 0), new Vector3(size * 0.14f, size * 0.12f, 0.04f), Glow, unlit: true, roll: 45);
        Part(parent, "Mouth", PrimitiveMeshes.Box, face + new Vector3(0, -size * 0.12f, 0), new Vector3(size * 0.42f, size * 0.08f, 0.04f), Glow, unlit: true);
    }

    private static void BuildPumpkinPatch(SceneObject root)
    {
        Holder(root, out var lobbyOnly, out var battleOnly);
        Pumpkin(root, new Vector3(0, 0, 0), 0.9f);
        Pumpkin(root, new Vector3(-0.85f, 0, -0.25f), 0.6f);
        Pumpkin(root, new Vector3(0.75f, 0, -0.15f), 0.5f);
        Sign(lobbyOnly, new Vector3(1.4f, 0, -0.4f), PumpkinOrange);
        // In battle, candle flames flicker round the patch.
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(-0.9f + i * 0.9f, 0, 0.75f);
            Part(battleOnly, "Candle", PrimitiveMeshes.Cylinder, at + new Vector3(0, 0.12f, 0), new Vector3(0.08f, 0.12f, 0.08f), Material.Hex("#f5f0e1"));
            Part(battleOnly, "Flame", PrimitiveMeshes.Sphere, at + new Vector3(0, 0.3f, 0), new Vector3(0.07f, 0.12f, 0.07f), Glow, unlit: true);
        }
    }

    private static void BuildLanternPost(SceneObject root)
    {
        Holder(root, out var lobbyOnly, out var battleOnly);
        Part(root, "Pole", PrimitiveMeshes.Cylinder, new Vector3(0, 1.4f, 0), new Vector3(0.14f, 1.4f, 0.14f), Iron);
        Part(root, "Foot", PrimitiveMeshes.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.4f, 0.1f, 0.4f), Iron);
        Part(root, "Arm", PrimitiveMeshes.Box, new Vector3(0, 2.7f, 0.3f), new Vector3(0.08f, 0.08f, 0.6f), Iron);
        Part(root, "Lantern", PrimitiveMeshes.Box, new Vector3(0, 2.35f, 0.55f), new Vector3(0.3f, 0.42f, 0.3f), Glow, unlit: true);
        Part(root, "Lantern Cap", PrimitiveMeshes.Cone, new Vector3(0, 2.66f, 0.55f), new Vector3(0.42f, 0.2f, 0.42f), Iron);
        Pumpkin(root, new Vector3(0.35f, 0, 0.1f), 0.45f);
        // Bats circle the lamp in the lobby; in battle its light is a soft halo.
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(-0.5f + i * 0.5f, 3.1f + (i % 2) * 0.25f, 0.4f);
            Part(lobbyOnly, "Bat", PrimitiveMeshes.Box, at, new Vector3(0.36f, 0.05f, 0.12f), Iron, roll: i % 2 == 0 ? 15 : -15);
            Part(lobbyOnly, "Bat Body", PrimitiveMeshes.Sphere, at, new Vector3(0.1f, 0.1f, 0.12f), Iron);
        }
        Part(battleOnly, "Halo", PrimitiveMeshes.Sphere, new Vector3(0, 2.35f, 0.55f), new Vector3(0.9f), Glow with { W = 0.25f }, unlit: true);
    }

    private static void BuildCobwebArch(SceneObject root)
    {
        Holder(root, out var lobbyOnly, out var battleOnly);
        const float halfWidth = 1.3f, height = 2.6f;
        Part(root, "Post Left", PrimitiveMeshes.Cylinder, new Vector3(-halfWidth, height / 2, 0), new Vector3(0.2f, height / 2, 0.2f), DarkWood);
        Part(root, "Post Right", PrimitiveMeshes.Cylinder, new Vector3(halfWidth, height / 2, 0), new Vector3(0.2f, height / 2, 0.2f), DarkWood);
        Part(root, "Beam", PrimitiveMeshes.Box, new Vector3(0, height, 0), new Vector3(halfWidth * 2 + 0.4f, 0.2f, 0.22f), DarkWood);
        // A web in each upper corner: threads fanning out from the corner and two rings across them.
        foreach (var side in new[] { -1f, 1f })
        {
            var corner = new Vector3(side * halfWidth, height, 0.12f);
            for (var i = 0; i < 4; i++)
            {
                var degrees = 180 + side * (15 + i * 25);
                var dir = new Vector3(MathF.Sin(degrees * MathUtil.Deg2Rad) * -side * side, MathF.Cos(degrees * MathUtil.Deg2Rad), 0);
                Part(root, "Thread", PrimitiveMeshes.Box, corner + dir * 0.45f, new Vector3(0.015f, 0.9f, 0.015f), Web, unlit: true,
                    roll: side * (15 + i * 25));
            }
            for (var ring = 1; ring <= 2; ring++)
                Part(root, "Ring", PrimitiveMeshes.Box, corner + new Vector3(-side * 0.22f * ring, -0.22f * ring, 0),
                    new Vector3(0.015f, 0.62f * ring, 0.015f), Web, unlit: true, roll: side * 45);
        }
        // A spider hangs from the beam in the lobby; crows sit on it in battle.
        Part(lobbyOnly, "Spider Thread", PrimitiveMeshes.Box, new Vector3(0.3f, height - 0.45f, 0.05f), new Vector3(0.01f, 0.9f, 0.01f), Web, unlit: true);
        Part(lobbyOnly, "Spider", PrimitiveMeshes.Sphere, new Vector3(0.3f, height - 0.95f, 0.05f), new Vector3(0.18f, 0.14f, 0.2f), Iron);
        for (var i = 0; i < 2; i++)
        {
            var at = new Vector3(-0.6f + i * 1.1f, height + 0.22f, 0);
            Part(battleOnly, "Crow", PrimitiveMeshes.Sphere, at, new Vector3(0.22f, 0.2f, 0.3f), Iron);
            Part(battleOnly, "Crow Head", PrimitiveMeshes.Sphere, at + new Vector3(0, 0.14f, 0.12f), new Vector3(0.12f), Iron);
        }
    }

    private static void BuildFir(SceneObject root)
    {
        Holder(root, out var lobbyOnly, out var battleOnly);
        Part(root, "Trunk", PrimitiveMeshes.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(0.22f, 0.25f, 0.22f), Bark);
        Part(root, "Boughs Low", PrimitiveMeshes.Cone, new Vector3(0, 0.95f, 0), new Vector3(1.8f, 1.1f, 1.8f), FirGreen);
        Part(root, "Boughs Middle", PrimitiveMeshes.Cone, new Vector3(0, 1.55f, 0), new Vector3(1.4f, 1f, 1.4f), FirGreen);
        Part(root, "Boughs Top", PrimitiveMeshes.Cone, new Vector3(0, 2.1f, 0), new Vector3(0.95f, 0.9f, 0.95f), FirGreen);
        Part(root, "Star", PrimitiveMeshes.Sphere, new Vector3(0, 2.62f, 0), new Vector3(0.22f), Glow, unlit: true);
        for (var i = 0; i < 9; i++)
        {
            var tier = i / 3;
            var degrees = i * 127f;
            var radius = 0.72f - tier * 0.2f;
            var at = new Vector3(MathF.Sin(degrees * MathUtil.Deg2Rad) * radius, 0.6f + tier * 0.6f, MathF.Cos(degrees * MathUtil.Deg2Rad) * radius);
            Part(root, "Bauble", PrimitiveMeshes.Sphere, at, new Vector3(0.16f), Baubles[i % Baubles.Length]);
        }
        Sign(lobbyOnly, new Vector3(1.2f, 0, 0.3f), Baubles[0]);
        // In battle, small lights glow among the boughs.
        for (var i = 0; i < 8; i++)
        {
            var degrees = i * 83f + 40;
            var y = 0.7f + i * 0.2f;
            var radius = 0.85f - i * 0.09f;
            Part(battleOnly, "Light", PrimitiveMeshes.Sphere,
                new Vector3(MathF.Sin(degrees * MathUtil.Deg2Rad) * radius, y, MathF.Cos(degrees * MathUtil.Deg2Rad) * radius),
                new Vector3(0.08f), Glow, unlit: true);
        }
    }

    private static void Gift(SceneObject parent, Vector3 at, Vector3 size, Vector4 paper, Vector4 ribbon)
    {
        Part(parent, "Gift", PrimitiveMeshes.Box, at + new Vector3(0, size.Y / 2, 0), size, paper);
        Part(parent, "Ribbon", PrimitiveMeshes.Box, at + new Vector3(0, size.Y / 2, 0), size * new Vector3(1.02f, 1.02f, 0.18f), ribbon);
        Part(parent, "Ribbon", PrimitiveMeshes.Box, at + new Vector3(0, size.Y / 2, 0), size * new Vector3(0.18f, 1.02f, 1.02f), ribbon);
    }

    private static void BuildGiftBoxes(SceneObject root)
    {
        Holder(root, out var lobbyOnly, out var battleOnly);
        Gift(root, new Vector3(0, 0, 0), new Vector3(0.7f, 0.55f, 0.7f), Baubles[0], Baubles[1]);
        Gift(root, new Vector3(0.75f, 0, 0.2f), new Vector3(0.5f, 0.4f, 0.5f), Baubles[2], Baubles[4]);
        Gift(root, new Vector3(-0.6f, 0, 0.3f), new Vector3(0.45f, 0.7f, 0.45f), Material.Hex("#43a047"), Baubles[3]);
        // A big bow crowns the pile in the lobby; in battle, a candy cane leans on it.
        Part(lobbyOnly, "Bow Left", PrimitiveMeshes.Sphere, new Vector3(-0.13f, 0.65f, 0), new Vector3(0.25f, 0.16f, 0.12f), Baubles[1]);
        Part(lobbyOnly, "Bow Right", PrimitiveMeshes.Sphere, new Vector3(0.13f, 0.65f, 0), new Vector3(0.25f, 0.16f, 0.12f), Baubles[1]);
        Part(battleOnly, "Candy Cane", PrimitiveMeshes.Cylinder, new Vector3(0.4f, 0.45f, -0.4f), new Vector3(0.07f, 0.45f, 0.07f),
            Baubles[4], roll: 12);
        Part(battleOnly, "Candy Stripe", PrimitiveMeshes.Cylinder, new Vector3(0.43f, 0.6f, -0.4f), new Vector3(0.08f, 0.05f, 0.08f),
            Baubles[0], roll: 12);
    }

    private static void BuildGarland(SceneObject root)
    {
        Holder(root, out var lobbyOnly, out var battleOnly);
        const float halfWidth = 1.6f, height = 2.3f;
        Part(root, "Post Left", PrimitiveMeshes.Cylinder, new Vector3(-halfWidth, height / 2, 0), new Vector3(0.12f, height / 2, 0.12f), Baubles[4]);
        Part(root, "Post Right", PrimitiveMeshes.Cylinder, new Vector3(halfWidth, height / 2, 0), new Vector3(0.12f, height / 2, 0.12f), Baubles[4]);
        // The garland sags between the posts: evergreen tufts with a coloured light between each pair.
        const int tufts = 13;
        for (var i = 0; i < tufts; i++)
        {
            var t = i / (float)(tufts - 1);
            var x = -halfWidth + t * halfWidth * 2;
            var y = height - 0.1f - MathF.Sin(t * MathF.PI) * 0.55f;
            Part(root, "Tuft", PrimitiveMeshes.Sphere, new Vector3(x, y, 0), new Vector3(0.3f, 0.22f, 0.22f), FirGreen);
            Part(root, "Light", PrimitiveMeshes.Sphere, new Vector3(x, y - 0.16f, 0.05f), new Vector3(0.1f), Baubles[i % Baubles.Length], unlit: true);
        }
        // A red bow in the middle in the lobby; in battle, bells hang from the posts.
        Part(lobbyOnly, "Bow", PrimitiveMeshes.Sphere, new Vector3(0, height - 0.5f, 0.12f), new Vector3(0.4f, 0.22f, 0.1f), Baubles[0]);
        foreach (var x in new[] { -halfWidth, halfWidth })
            Part(battleOnly, "Bell", PrimitiveMeshes.Cone, new Vector3(x, height - 0.35f, 0.15f), new Vector3(0.2f, 0.22f, 0.2f), Baubles[1]);
    }
}

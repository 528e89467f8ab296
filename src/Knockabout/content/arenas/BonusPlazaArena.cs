/*
 * Builds the plaza and its grid of bonus tiles from primitives. Build lays the paving and lamps,
 * then calls Tile once for each entry of Kinds, whose order fixes the place in the grid. Tile
 * creates one object with a trigger and TileBonusLogic, and passes its switchable parts (plate,
 * lit look, armed charge) to that logic through TileBonusRef. Colour and Sign turn the kind into
 * its look, and Dynamite draws the same sticks for the sign and the charge. Spawn points are
 * placed by hand in the gaps between tiles, so the grid's measures and the spawn positions depend
 * on each other.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A paved square with nine bonus tiles in a grid: one of each kind and two that give a random one. Lit tiles
/// glow with their sign; the first fighter on one gets clothes, a level nudge or a dynamite charge.
/// </summary>
internal static class BonusPlazaArena
{
    public const string Id = "bonus_plaza";

    /// <summary>
    /// Half the paving's side: the square runs from -13 to 13 on both axes, and the lamps and the
    /// camera weight are derived from it.
    /// </summary>
    private const float Half = 13f;
    /// <summary>
    /// With a pitch of 4.5 this leaves gaps of 2.3 between tiles, and the outer tiles end at 4.5 +
    /// 1.1 = 5.6 from the centre. The trigger, slab, inlay and glow take their widths from it.
    /// </summary>
    private const float TileSize = 2.2f;

    /// <summary>The grid's pitch; the spawn ring between the tiles keeps every fighter off them at the start.</summary>
    private const float TileSpacing = 4.5f;

    /// <summary>
    /// Read row by row, three to a row, starting at the corner with the lowest x and z. Index 4,
    /// the dynamite, therefore lands on the plaza's centre. Reordering the entries moves the
    /// bonuses.
    /// </summary>
    private static readonly EnumTileBonus[] Kinds =
    [
        EnumTileBonus.DressHelm, EnumTileBonus.Random, EnumTileBonus.DressGlove,
        EnumTileBonus.PostiveBonus, EnumTileBonus.Dynamite, EnumTileBonus.NegativeBonus,
        EnumTileBonus.UndressHelm, EnumTileBonus.Random, EnumTileBonus.UndressGlove,
    ];

    public static LevelPrefab Prefab() => LevelPrefabs.Create(Id, "Bonus Plaza", Build, "arena_bonus_plaza");

    private static void Build(SceneObject root, LevelRefs refs)
    {
        refs.ambientColor = Material.Hex("#8f8f9c");
        refs.fogColor = Material.Hex("#d9dde8");
        refs.fogStartEnd = new Vector2(40, 130);
        refs.skyboxMaterial = Sky(Material.Hex("#f2e9dc"), Material.Hex("#b7cde6"), Material.Hex("#6d8fbf"));
        // Light colour and shadow strength are not set here, so this arena keeps the values refs
        // arrives with.
        refs.lightIntesity = 1.1f;

        var paving = ProceduralTextures.Checker(128, 8, Material.Hex("#b9b2a6"), Material.Hex("#a8a195"));
        Floor(root, "Paving", new Vector3(0, FloorTop - 0.75f, 0), new Vector3(2 * Half, 1.5f, 2 * Half), Vector4.One, paving);
        // The kerb's top is 0.8 below the paving's and it sticks out 0.3 on each side, so it shows
        // only as a rim around the slab.
        Decoration(root, "Kerb", new Vector3(0, FloorTop - 2f, 0), new Vector3(2 * Half + 0.6f, 2.4f, 2 * Half + 0.6f), PrimitiveMeshes.Box,
            Material.Hex("#7d776d"), castShadows: false);
        Decoration(root, "Lawn", new Vector3(0, 1.5f, 0), new Vector3(400, 0.1f, 400), PrimitiveMeshes.Box, Material.Hex("#6fa86a"),
            castShadows: false);
        // The parity of i picks the x side and its half picks the z side: 0 gives (-11.8, -11.8),
        // 1 gives (11.8, -11.8), 2 gives (-11.8, 11.8) and 3 gives (11.8, 11.8).
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -Half + 1.2f : Half - 1.2f;
            var z = i < 2 ? -Half + 1.2f : Half - 1.2f;
            Prop(root, "Lamp Post", new Vector3(x, FloorTop + 1.6f, z), new Vector3(0.18f, 1.6f, 0.18f), Material.Hex("#37474f"),
                PrimitiveMeshes.Cylinder);
            Decoration(root, "Lamp", new Vector3(x, FloorTop + 3.35f, z), new Vector3(0.5f), PrimitiveMeshes.Sphere, Material.Hex("#fff3c4"));
        }
        // Column is i % 3 and row is i / 3, both shifted by -1 to centre the grid. For i = 5 that
        // is column 1, row 0, so the tile sits at x 4.5, z 0.
        for (var i = 0; i < Kinds.Length; i++)
            Tile(root, Kinds[i], new Vector3((i % 3 - 1) * TileSpacing, FloorTop, (i / 3 - 1) * TileSpacing));

        var lookAt = root.Engine.CreateObject("Start Look At", root);
        lookAt.Transform.LocalPosition = new Vector3(0, FloorTop, 0);
        refs.startLookAtTarget = lookAt;
        refs.runningCameraOffsetWeight = new Vector2(1f / (Half * Half), 1f / (Half * Half));
        refs.lobbyCameraTrack = LobbyCameraTrack(root,
            [new(-7f, 15f, -19f), new(-2.5f, 9f, -14f), new(0.5f, 4.5f, -10.5f), new(1.3f, 1.7f, -8.9f)]);
        // At z -2.5 this lies in the gap between the centre tile, which ends at -1.1, and the next
        // one, which begins at -3.4, so nobody appears on a trigger. The camera track ends on the
        // negative z side, hence the half turn to face it.
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, -2.5f), 180);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, -2.5f), 0);
        ArenaSpawnRing(root, new Vector3(0, FloorTop, 0), 6f, 6);
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 11f, behindLobbyDegrees: 0);
        Navigation(root);
    }

    /// <summary>A tile: its plate, its lit look (a glow and its sign), the armed charge, and the trigger fighters step into.</summary>
    private static void Tile(SceneObject root, EnumTileBonus kind, Vector3 at)
    {
        var engine = root.Engine;
        var tileObject = engine.CreateObject("Bonus Tile " + kind, root);
        tileObject.Transform.LocalPosition = at;
        // The refs and the kind are in place before TileBonusLogic is added, but the references to
        // the marker, plate, lit look and charge are filled in further down, after it.
        var refs = tileObject.AddComponent<TileBonusRef>();
        refs.type = kind;
        var trigger = tileObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Knee high: feet that step on the tile count, fists swinging over it do not.
        trigger.Center = new Vector3(0, 0.25f, 0);
        trigger.Size = new Vector3(TileSize, 0.5f, TileSize);
        tileObject.AddComponent<TileBonusLogic>();

        // An empty object without a mesh: it gives the reference a target, and switching it off
        // changes nothing on screen.
        refs.toDisableAtLevelSpawned = engine.CreateObject("Marker", tileObject);
        var plate = engine.CreateObject("Plate", tileObject);
        Decoration(plate, "Slab", new Vector3(0, 0.03f, 0), new Vector3(TileSize, 0.06f, TileSize), PrimitiveMeshes.Box,
            Material.Hex("#d7cfc0"), castShadows: false);
        // The layers are stacked by height: the slab reaches 0.06, the inlay 0.075 and the glow
        // 0.09, so the glow covers the inlay when lit. The inlay keeps 35 percent of the kind's
        // colour, which hints at the bonus while the tile is dark.
        Decoration(plate, "Inlay", new Vector3(0, 0.065f, 0), new Vector3(TileSize - 0.5f, 0.02f, TileSize - 0.5f), PrimitiveMeshes.Box,
            Vector4.Lerp(Colour(kind), Material.Hex("#bdb5a6"), 0.65f), castShadows: false);
        refs.tile = plate;

        var lit = engine.CreateObject("Lit", tileObject);
        var glow = Decoration(lit, "Glow", new Vector3(0, 0.08f, 0), new Vector3(TileSize - 0.2f, 0.02f, TileSize - 0.2f), PrimitiveMeshes.Box,
            Vector4.One, castShadows: false);
        // Replaces the white material given above with an unlit one, so the glow keeps its full
        // colour in shadow. Each tile gets its own instance.
        glow.GetComponent<MeshRenderer>()!.Material = new Material(Colour(kind)) { Unlit = true };
        var sign = engine.CreateObject("Sign", lit);
        // Must be set before the first update of BonusTileSpin, which takes this height as the
        // middle of its bobbing: the sign moves between 0.98 and 1.22. The spin overwrites the
        // rotation of this pivot only, so the parts below it keep their own tilts.
        sign.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        Sign(sign, kind);
        sign.AddComponent<BonusTileSpin>();
        lit.SetActive(false);
        refs.visibleObject = lit;

        var dynamite = engine.CreateObject("Armed Dynamite", tileObject);
        // The sticks start at 0.1, just clear of the glow's top at 0.09, and the fuse at 0.95 sits
        // right above their tips.
        Dynamite(dynamite, 0.1f);
        var fuse = engine.CreateObject("Fuse", dynamite);
        fuse.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        // A quarter turn back about x brings the fuse's local +Z to point straight up.
        fuse.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -System.MathF.PI / 2);
        BonusTileEffects.FuseSparks(fuse);
        // The sparks hang under this object, so hiding it hides the burning fuse along with the
        // sticks.
        dynamite.SetActive(false);
        refs.dynamite = dynamite;
    }

    /// <summary>
    /// Giving and taking kinds have one colour per pair, so helm and glove are told apart by their
    /// sign alone. Random has no arm of its own and gets the last colour, as would a kind added
    /// later.
    /// </summary>
    private static Vector4 Colour(EnumTileBonus kind) => kind switch
    {
        EnumTileBonus.DressHelm or EnumTileBonus.DressGlove => Material.Hex("#ffca28"),
        EnumTileBonus.UndressHelm or EnumTileBonus.UndressGlove => Material.Hex("#90a4ae"),
        EnumTileBonus.PostiveBonus => Material.Hex("#66bb6a"),
        EnumTileBonus.NegativeBonus => Material.Hex("#ef5350"),
        EnumTileBonus.Dynamite => Material.Hex("#ff7043"),
        _ => Material.Hex("#ab47bc"),
    };

    /// <summary>The sign that floats over a lit tile: a helm, gloves, an arrow up or down, dynamite or a die.</summary>
    private static void Sign(SceneObject sign, EnumTileBonus kind)
    {
        var colour = Colour(kind);
        switch (kind)
        {
            case EnumTileBonus.DressHelm or EnumTileBonus.UndressHelm:
                Decoration(sign, "Helm", Vector3.Zero, new Vector3(0.8f, 0.55f, 0.8f), PrimitiveMeshes.Sphere, colour);
                Decoration(sign, "Brim", new Vector3(0, -0.18f, 0), new Vector3(0.95f, 0.06f, 0.95f), PrimitiveMeshes.Cylinder, colour);
                break;
            case EnumTileBonus.DressGlove or EnumTileBonus.UndressGlove:
                Decoration(sign, "Left Glove", new Vector3(-0.28f, 0, 0), new Vector3(0.4f, 0.5f, 0.4f), PrimitiveMeshes.Sphere, colour);
                Decoration(sign, "Right Glove", new Vector3(0.28f, 0, 0), new Vector3(0.4f, 0.5f, 0.4f), PrimitiveMeshes.Sphere, colour);
                break;
            case EnumTileBonus.PostiveBonus or EnumTileBonus.NegativeBonus:
                // Mirrors the arrow by flipping heights and tilts. With 1 the barbs lean inwards
                // and meet near y 0.35, above the shaft; with -1 they meet near -0.35 and the
                // arrow points down.
                var up = kind == EnumTileBonus.PostiveBonus ? 1f : -1f;
                Decoration(sign, "Shaft", new Vector3(0, -0.1f * up, 0), new Vector3(0.16f, 0.5f, 0.16f), PrimitiveMeshes.Box, colour);
                var left = Decoration(sign, "Left Barb", new Vector3(-0.14f, 0.2f * up, 0), new Vector3(0.14f, 0.42f, 0.14f), PrimitiveMeshes.Box, colour);
                left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.75f * up);
                var right = Decoration(sign, "Right Barb", new Vector3(0.14f, 0.2f * up, 0), new Vector3(0.14f, 0.42f, 0.14f), PrimitiveMeshes.Box, colour);
                right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.75f * up);
                break;
            case EnumTileBonus.Dynamite:
                Dynamite(sign, -0.35f);
                break;
            default:
                // Random ends up here, as does a kind without a case above.
                var die = Decoration(sign, "Die", Vector3.Zero, new Vector3(0.55f), PrimitiveMeshes.Box, colour);
                die.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.6f, 0.3f);
                break;
        }
        // Runs after the switch so that both undress signs get the bar on top of the shape they
        // share with their dress twin. At 1.1 it is longer than the helm or the pair of gloves is
        // wide, so its ends show.
        if (kind is EnumTileBonus.UndressHelm or EnumTileBonus.UndressGlove)
        {
            var bar = Decoration(sign, "Off", Vector3.Zero, new Vector3(1.1f, 0.1f, 0.12f), PrimitiveMeshes.Box, Material.Hex("#c62828"));
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        }
    }

    /// <summary>Three red sticks bound together, standing on the tile.</summary>
    private static void Dynamite(SceneObject parent, float y)
    {
        // y is the height of the sticks' feet in the parent's space; they reach y + 0.8. The sign
        // passes -0.35 to bring them roughly around its pivot.
        var red = Material.Hex("#d32f2f");
        Decoration(parent, "Stick", new Vector3(-0.17f, y + 0.4f, 0), new Vector3(0.16f, 0.4f, 0.16f), PrimitiveMeshes.Cylinder, red);
        Decoration(parent, "Stick", new Vector3(0.17f, y + 0.4f, 0), new Vector3(0.16f, 0.4f, 0.16f), PrimitiveMeshes.Cylinder, red);
        Decoration(parent, "Stick", new Vector3(0, y + 0.4f, 0.16f), new Vector3(0.16f, 0.4f, 0.16f), PrimitiveMeshes.Cylinder, red);
        Decoration(parent, "Band", new Vector3(0, y + 0.45f, 0.05f), new Vector3(0.55f, 0.06f, 0.5f), PrimitiveMeshes.Cylinder,
            Material.Hex("#3e2723"));
    }
}

/*
 * Builds the prefab of a walled, square training hall and supplies the settings its round-by-round
 * fight runs on. Prefab gives LevelPrefabs.Create a callback that ends in Build, which fills
 * LevelRefs and hangs scenery, colliders and spawn points under the root. Rails, guards, pillars
 * and walls are all measured from HalfSize and FloorTop, so they move together when the hall is
 * resized, while the mat and the spawn points have fixed numbers. CreateRounds makes the settings;
 * one shared instance serves the ordinary prefab, and a caller may pass its own instead.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using static Knockabout.Content.Arenas.ArenaKit;

namespace Knockabout.Content.Arenas;

/// <summary>
/// A wooden training hall fought in rounds: the player meets the enemies one at a time on a mat ringed by a
/// low wooden rail, and each round ends with the finishing blow.
/// </summary>
internal static class DojoArena
{
    public const string Id = "dojo";

    /// <summary>From the hall's centre to the inside of its rail.</summary>
    private const float HalfSize = 9f;

    /// <summary>
    /// Passing the shared Rounds, not a fresh CreateRounds(), keeps repeated calls on the same boss
    /// skins.
    /// </summary>
    public static LevelPrefab Prefab() => Prefab(Rounds);

    /// <summary>The hall fought by other round settings (tests pin the round record this way).</summary>
    internal static LevelPrefab Prefab(MortalCombatGameSettings rounds) =>
        LevelPrefabs.Create(Id, "Dojo", (root, refs) => Build(root, refs, rounds), "arena_dojo");

    // Made once: the bosses' skins key their fighter templates, and a battle only reads the settings.
    private static readonly MortalCombatGameSettings Rounds = CreateRounds();

    /// <summary>
    /// Positions are in the root's space, with heights counted from FloorTop, the walking surface.
    /// Boxes are placed by their centre and full size, so one that rests on the floor is raised by
    /// half its height: the rail is 0.8 high and centred at 0.4.
    /// </summary>
    private static void Build(SceneObject root, LevelRefs refs, MortalCombatGameSettings rounds)
    {
        refs.ambientColor = Material.Hex("#8a7866");
        refs.fogColor = Material.Hex("#3b2a1e");
        refs.fogStartEnd = new Vector2(30, 90);
        refs.skyboxMaterial = Sky(Material.Hex("#2a1c12"), Material.Hex("#4e3424"), Material.Hex("#6d4c35"));
        refs.lightIntesity = 1.05f;
        refs.lightColor = Material.Hex("#ffe2b8");
        refs.mortalCombatGameSettings = rounds;

        var planks = ProceduralTextures.Stripes(128, 10, Material.Hex("#b07a4a"), Material.Hex("#9a683c"), 0.03f);
        // Centred half its thickness down, the slab has its top exactly at FloorTop. It is 9 * 2 +
        // 7 = 25 wide, reaching 12.5 each way, so the boards run right under the walls centred at
        // 12.3.
        Floor(root, "Floor", new Vector3(0, FloorTop - 0.5f, 0), new Vector3(HalfSize * 2 + 7, 1f, HalfSize * 2 + 7), Vector4.One, planks);
        var mat = ProceduralTextures.Checker(64, 4, Material.Hex("#d8c58f"), Material.Hex("#cdb981"));
        // The mat's box rises 0.02 above the boards and the ring's only 0.01, so the mat covers
        // the ring without the two surfaces flickering against each other. The ring is 12 wide
        // against 11 and shows as a half-unit border.
        Decoration(root, "Mat", new Vector3(0, FloorTop + 0.01f, 0), new Vector3(11f, 0.02f, 11f), PrimitiveMeshes.Box, Vector4.One,
            castShadows: false).GetComponent<MeshRenderer>()!.Material.MainTexture = mat;
        Decoration(root, "Mat Ring", new Vector3(0, FloorTop + 0.005f, 0), new Vector3(12f, 0.01f, 12f), PrimitiveMeshes.Box,
            Material.Hex("#8e2b22"), castShadows: false);

        // A low rail holds everybody on the floor; the hall's walls stand back behind it.
        var rail = Material.Hex("#6d4426");
        // Centre line shared by rails and guards. They are 0.6 thick, so adding half of that to
        // HalfSize puts their inner faces at 9.3 - 0.3 = 9.
        var edge = HalfSize + 0.3f;
        // The north and south rails are 19.2 long and so reach 9.6, the outer faces of the east
        // and west rails, which closes the corners.
        Prop(root, "Rail North", new Vector3(0, FloorTop + 0.4f, edge), new Vector3(edge * 2 + 0.6f, 0.8f, 0.6f), rail);
        Prop(root, "Rail South", new Vector3(0, FloorTop + 0.4f, -edge), new Vector3(edge * 2 + 0.6f, 0.8f, 0.6f), rail);
        Prop(root, "Rail East", new Vector3(edge, FloorTop + 0.4f, 0), new Vector3(0.6f, 0.8f, edge * 2), rail);
        Prop(root, "Rail West", new Vector3(-edge, FloorTop + 0.4f, 0), new Vector3(0.6f, 0.8f, edge * 2), rail);
        // Unseen guards above the rail: a fighter knocked over it could never climb back, and its round would
        // never end.
        Guard(root, "Guard North", new Vector3(0, FloorTop + 2.3f, edge), new Vector3(edge * 2 + 0.6f, 3f, 0.6f));
        // A guard has its rail's footprint and is 3 high, centred at 2.3, so it runs from 0.8, the
        // rail's top, up to 3.8. If the rail's height changes this centre must follow, or a gap
        // opens between them.
        Guard(root, "Guard South", new Vector3(0, FloorTop + 2.3f, -edge), new Vector3(edge * 2 + 0.6f, 3f, 0.6f));
        Guard(root, "Guard East", new Vector3(edge, FloorTop + 2.3f, 0), new Vector3(0.6f, 3f, edge * 2));
        Guard(root, "Guard West", new Vector3(-edge, FloorTop + 2.3f, 0), new Vector3(0.6f, 3f, edge * 2));
        // The four sign pairs put a pillar at each corner, 10.7 out on both axes: behind the
        // rail's outer face at 9.6 and in front of the walls.
        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            Prop(root, "Pillar", new Vector3(x * (edge + 1.4f), FloorTop + 3f, z * (edge + 1.4f)), new Vector3(0.9f, 3f, 0.9f),
                Material.Hex("#5a3620"), PrimitiveMeshes.Cylinder);
        // The walls are centred at 9.3 + 3 = 12.3 and 0.4 thick, which leaves a strip 2.5 wide
        // between the rail (9.6) and their inner faces (12.1).
        var wall = Material.Hex("#c9ae84");
        // The hall is closed: whoever flies over the rail lands on the boards inside its walls.
        Prop(root, "Back Wall", new Vector3(0, FloorTop + 4f, edge + 3f), new Vector3(edge * 2 + 8, 8f, 0.4f), wall);
        Prop(root, "Left Wall", new Vector3(-edge - 3f, FloorTop + 4f, 0), new Vector3(0.4f, 8f, edge * 2 + 6), wall);
        Prop(root, "Right Wall", new Vector3(edge + 3f, FloorTop + 4f, 0), new Vector3(0.4f, 8f, edge * 2 + 6), wall);
        Prop(root, "Front Sill", new Vector3(0, FloorTop + 0.6f, -edge - 3f), new Vector3(edge * 2 + 6, 1.2f, 0.4f), wall);
        // Five beams, at x = -9, -4.5, 0, 4.5 and 9, span the hall from front to back just under
        // the 8-unit wall tops.
        for (var i = -2; i <= 2; i++)
            Decoration(root, "Beam", new Vector3(i * 4.5f, FloorTop + 7.6f, 0), new Vector3(0.5f, 0.5f, edge * 2 + 6), PrimitiveMeshes.Box,
                Material.Hex("#4a2c18"));
        // The back wall's inner face is at 12.1, so the scroll at 12.05 hangs just clear of it and
        // the mark at 12 stands out in front of the scroll.
        Decoration(root, "Scroll", new Vector3(0, FloorTop + 4.5f, edge + 2.75f), new Vector3(2.2f, 3.6f, 0.05f), PrimitiveMeshes.Box,
            Material.Hex("#f3e9d2"), castShadows: false);
        Decoration(root, "Scroll Mark", new Vector3(0, FloorTop + 4.6f, edge + 2.7f), new Vector3(1.1f, 1.1f, 0.05f), PrimitiveMeshes.Sphere,
            Material.Hex("#b71c1c"), castShadows: false);

        var lookAt = root.Engine.CreateObject("Start Look At", root);
        lookAt.Transform.LocalPosition = new Vector3(0, FloorTop, 0);
        refs.startLookAtTarget = lookAt;

        // The inverse square of HalfSize, 1/81 on each axis: multiplied by a squared offset it
        // reaches 1 at 9 units, the rail's inner face.
        refs.runningCameraOffsetWeight = new Vector2(1f / (HalfSize * HalfSize), 1f / (HalfSize * HalfSize));
        refs.lobbyCameraTrack = LobbyCameraTrack(root, DefaultLobbyPath);
        // The player starts on the first arena point; the enemies come in one by one on the round point across the mat.
        SpawnPoint(root, EnumSpawnPointType.Arena, new Vector3(0, FloorTop, -3.5f), 0);
        // Seven units from the player's point and turned by 180 degrees, so the two face each
        // other across the middle. Both points lie on the mat, which reaches 5.5 each way.
        SpawnPoint(root, EnumSpawnPointType.Arena, new Vector3(0, FloorTop, 3.5f), 180).mortalCombatRoundSpawn = true;
        SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, FloorTop, 2f), 0);
        SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, FloorTop, -3.5f), 0);
        // A ring of 8 keeps the decorations' centres inside the rail, whose inner face is at 9.
        EventDecorations.Dress(root, new Vector3(0, FloorTop, 0), 8f);
        Navigation(root);
    }

    /// <summary>
    /// Returns a new settings object with its own round list on each call, so a test can alter one
    /// and pass it to Prefab(rounds) without touching the shared Rounds. The three rounds have 1, 2
    /// and 3 enemies, six in all, and their top level climbs from 4 to 5 to 6.
    /// </summary>
    internal static MortalCombatGameSettings CreateRounds() => new()
    {
        hitsToFatality = 2,
        skeleton = XRaySkeleton.Skeleton,
        stencilMask = XRaySkeleton.Window,
        fatalityToPlayer = true,
        delayForNextEnemy = 1.2f,
        delayAfterPrepareNewRound = 0.6f,
        playerInFatalitySlowMotionDuration = 1.4f,
        playerInFatalitySlowMotionFadeout = 0.5f,
        outlineColor = new Vector4(1f, 0.78f, 0.25f, 1f),
        slowMotionDuration = 1.6f,
        slowMotionFadeout = 0.5f,
        timeScaleWhileFatality = 0.2f,
        cameraFieldOfView = 38f,
        delayForStencilMask = 0.05f,
        stencilMaskScaleTime = 0.35f,
        maskScaleMultiplier = 1.7f,
        stencilMaskFadeoutTime = 1.2f,
        outlineHideDelay = 1.6f,
        delayForPartsImpulse = 0.05f,
        dealyForPartsKinematic = 0.7f,
        partsStopTime = 0.5f,
        roundSettings = new List<MortalCombatRoundSettings>
        {
            Round("one", 1, 0, 2, 4, EMortalCombatEnemyEquip.None),
            Round("two", 2, 0, 2, 5, EMortalCombatEnemyEquip.RandomCloth),
            Round("three", 3, 1, 3, 6, EMortalCombatEnemyEquip.RandomCloth),
        },
        deathZonePosition = Vector3.Zero,
        vexhornPrefab = FighterSkins.CreateVexhorn(),
        drumoltPrefab = FighterSkins.CreateDrumolt(),
    };

    /// <summary>
    /// The last enemy's level is not a separate argument but the top of the range: round "two",
    /// with levels 2 to 5, gets lastEnemyLevel 5.
    /// </summary>
    private static MortalCombatRoundSettings Round(string name, int enemies, int paramsDiff, int minLevel, int maxLevel,
        EMortalCombatEnemyEquip equip) => new()
    {
        roundName = name,
        enemyCount = enemies,
        paramsDiff = paramsDiff,
        minEnemyLevel = minLevel,
        maxEnemyLevel = maxLevel,
        lastEnemyLevel = maxLevel,
        enemyEquip = equip,
    };

    /// <summary>
    /// Gets a collider but no MeshRenderer, which is what makes it unseen. The size goes into the
    /// transform's scale, and the collider keeps its default shape.
    /// </summary>
    private static void Guard(SceneObject root, string name, Vector3 center, Vector3 size)
    {
        var guard = root.Engine.CreateObject(name, root);
        guard.Transform.LocalPosition = center;
        guard.Transform.LocalScale = size;
        guard.AddComponent<BoxCollider>();
    }
}

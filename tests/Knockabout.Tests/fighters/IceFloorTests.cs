/*
 * Tests the arena whose ice platform drops fragment by fragment until a safe island is left. The
 * choice of the next fragment is checked alone through ChooseFarthest; the rest runs in IceRig,
 * which boots the game, builds a small arena with ready-made fragments and starts a battle or
 * shows the lobby. RunRecordingFalls then steps the game and notes which fragments leave the
 * platform's list, and in what order. Pike pieces standing over the ice show whether support is
 * tracked as well.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class IceFloorTests
{
    /// <summary>
    /// The last value is the index of the expected fragment, or -1 when none may fall.
    /// </summary>
    public static TheoryData<string, float[], int> Choices => new()
    {
        // x, z pairs of the fragments; the reference point is the origin and the safe radius 3.
        { "the farthest wins", [1, 0, 5, 0, 0, 4], 1 },
        { "height does not count", [0, 4, 3.5f, 0], 0 },
        { "on equal distances the earlier one", [0, 5, 5, 0, -5, 0], 0 },
        { "exactly at the safe radius never falls", [3, 0, 0, -3], -1 },
        { "just beyond it falls", [3, 0, 0, -3.01f], 1 },
        { "none left", Array.Empty<float>(), -1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_fragment_to_fall_is_the_farthest_beyond_the_safe_radius(string why, float[] xz, int expected)
    {
        var positions = new List<Vector3>();
        // The second fragment is lifted to height 40 and the others stay at 6. In the height case
        // the flat distances are 4 and 3.5, so the first must win although the second is much
        // farther away in space.
        for (var i = 0; i < xz.Length; i += 2) positions.Add(new Vector3(xz[i], i == 2 ? 40 : 6, xz[i + 1]));
        Assert.True(expected == LevelIcePlatformLogic.ChooseFarthest(positions, Vector3.Zero, 3f), why);
    }

    // Fragments held over the floor, by x and z; the first three fall by the first centre point (the origin),
    // the rest by the battle's centre point (5, 0, 0): E and F lie within 3 of it (F exactly at 3) and stay.
    private static readonly (string Name, float X, float Z)[] Pieces =
        [("A", -9, 0), ("B", 0, 8), ("C", 0, -7), ("D", -6, 0), ("E", 5.5f, 0), ("F", 5, 3), ("G", 1, -1)];

    /// <summary>
    /// From the origin A, B and C are farthest, at 9, 8 and 7. From (5, 0, 0) D follows at 11 and G
    /// at about 4.1, while E at 0.5 and F at 3 stay. Measured from the origin throughout, F at
    /// about 5.8 would fall and G would stay, so the order also proves the change of centre.
    /// </summary>
    private static readonly string[] FallOrder = ["A", "B", "C", "D", "G"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fragments_fall_farthest_first_down_to_the_safe_island_whichever_handler_runs_first(bool iceHandlerFirst)
    {
        using var rig = new IceRig(iceHandlerFirst);
        var ice = rig.Ice;
        Assert.True(rig.Logic.IsPlatformHeld, "the platform's prepared fragments were missed");
        Assert.All(rig.Platform.shatteredParts, p => Assert.True(p.body!.IsKinematic && p.SceneObject.Layer == FighterLayers.HeldIce));
        Assert.False(rig.Platform.objectRenderer!.SceneObject.ActiveSelf);

        // Long enough for all five falls at the short delays set in Build, with time left to show
        // that E and F stay.
        var fallen = rig.RunRecordingFalls(8f);

        Assert.Equal(FallOrder, fallen);
        Assert.True(ice.allAvaliablePartsFallen);
        Assert.Equal(["E", "F"], rig.Platform.shatteredParts.Select(p => p.SceneObject.Name).Order().ToArray());
        // The logic counts this down from 3 as it drops the fragments chosen by the first centre.
        Assert.Equal(0, ice.firstPartsToFallCount);
    }

    [Fact]
    public void Pikes_stand_while_held_and_topple_when_the_ice_under_them_drops_or_hangs_over_nothing()
    {
        using var rig = new IceRig(false);
        // Ten frames at most, so the unsupported piece is caught falling before the ice itself has
        // begun to drop.
        rig.Game.Host.RunUntil(() => rig.OverNothing.body!.IsKinematic == false, 10);
        // Nothing under it: it falls at its first check.
        Assert.False(rig.OverNothing.body!.IsKinematic);
        Assert.True(rig.OnA.body!.IsKinematic, "a pike on held ice toppled by itself");
        Assert.False(rig.PikeObject.SceneObject.ActiveSelf);

        // A is the first fragment to go, so a short run is enough to take the support from under
        // the piece.
        rig.RunRecordingFalls(1.5f);

        // A dropped; the pike piece standing on it follows.
        Assert.False(rig.OnA.body!.IsKinematic);
    }

    [Fact]
    public void Nothing_falls_in_the_lobby_and_the_level_complete_screen_freezes_the_ice()
    {
        using (var lobby = new IceRig(false, running: false))
        {
            lobby.Game.Host.Step(120);
            Assert.False(lobby.Logic.IsRunning);
            Assert.Equal(Pieces.Length, lobby.Platform.shatteredParts.Count);
        }
        using var rig = new IceRig(false);
        var fallen = rig.RunRecordingFalls(0.4f);
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        // Read after the level is complete; two seconds later the same number must still be held.
        var left = rig.Platform.shatteredParts.Count;
        rig.Game.Host.Step(120);
        Assert.Equal(left, rig.Platform.shatteredParts.Count);
        // Proves that the fall was interrupted. Had all five already dropped, the unchanged count
        // above would say nothing about freezing.
        Assert.NotEqual(FallOrder.Length, fallen.Count);
    }

    /// <summary>A small ice arena with fragments made beforehand, put straight into a battle.</summary>
    private sealed class IceRig : IDisposable
    {
        /// <summary>
        /// The random source is seeded before the game boots, so that runs repeat. With
        /// iceHandlerFirst it is DestructionObjectsLogic that is moved to the back, which leaves
        /// the ice logic ahead of it. The order must be settled before the battle starts, since
        /// that is the change both react to.
        /// </summary>
        public IceRig(bool iceHandlerFirst, bool running = true)
        {
            Game = new TestGame().PastTutorial();
            Game.Engine.Random = new Random(5);
            Game.Boot();
            Levels = Game.Find<LevelsFeature>();
            Logic = Game.Find<LevelIcePlatformLogic>();
            Levels.isControlsTutorialCompleted = true;
            // Re-enabling a logic puts its handlers after the others'.
            var first = iceHandlerFirst ? (Component)Game.Find<DestructionObjectsLogic>() : Logic;
            first.Enabled = false;
            first.Enabled = true;
            Levels.selectedLevelPrefab = LevelPrefabs.Create("ice_test", "Ice Test", Build);
            Levels.settings.levels.Add(Levels.selectedLevelPrefab);
            Levels.SetState(EnumLevelState.Running);
            if (!running)
            {
                // The lobby shows the arena the record last played.
                Game.Find<Knockabout.Frame.Save.SaveAndLoadDataFeature>().data.lastPlayedLevelId = "ice_test";
                Levels.SetState(EnumLevelState.Lobby);
            }
            // Looked up only after the last change of state, because going to the lobby replaces
            // the battle's level and its objects.
            var level = Levels.currentLevel!;
            Ice = level.GetComponentInChildren<LevelIcePlatformRefs>()!;
            Platform = Ice.destructionPlatform!;
            if (!running) return;
            // The centre for the fragments after the first three. It is set on the live level,
            // after the battle has started.
            Ice.centerPoint = new Vector3(5, 0, 0);
        }

        public TestGame Game { get; }
        public LevelsFeature Levels { get; }
        public LevelIcePlatformLogic Logic { get; }
        public LevelIcePlatformRefs Ice { get; }
        public DestructionObjectRef Platform { get; }
        public DestructionObjectRef PikeObject { get; private set; } = null!;
        public ShatteredPartRefs OverNothing { get; private set; } = null!;
        public ShatteredPartRefs OnA { get; private set; } = null!;

        /// <summary>
        /// Returns the names in order of falling. A fragment counts as fallen once it is gone from
        /// the platform's list, so those lost before the call are not reported, and two lost in one
        /// frame come in list order. At 60 frames a second, 8 seconds are 480 steps.
        /// </summary>
        public List<string> RunRecordingFalls(float seconds)
        {
            var fallen = new List<string>();
            var all = Platform.shatteredParts.ToList();
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Game.Host.Step();
                foreach (var part in all)
                    if (!Platform.shatteredParts.Contains(part) && !fallen.Contains(part.SceneObject.Name)) fallen.Add(part.SceneObject.Name);
            }
            return fallen;
        }

        /// <summary>
        /// Besides the ice the arena needs a floor, spawn points and navigation, since it is used
        /// for a real battle. Running it also fills PikeObject, OverNothing and OnA, which the
        /// tests read.
        /// </summary>
        private void Build(SceneObject root, LevelRefs refs)
        {
            var top = ArenaKit.FloorTop;
            ArenaKit.Floor(root, "Ground", new Vector3(0, top - 0.5f, 0), new Vector3(30, 1, 30), Vector4.One);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Lobby, new Vector3(0, top, -12), 0);
            ArenaKit.SpawnPoint(root, EnumSpawnPointType.Respawn, new Vector3(0, top, -12), 0);
            ArenaKit.ArenaSpawnRing(root, new Vector3(0, top, 0), 12, 3);
            ArenaKit.Navigation(root);

            var platform = Premade(root, "Platform", new Vector3(0, top + 3, 0), Pieces.Select(p => (p.Name, new Vector3(p.X, 0, p.Z))));
            // Platform and pike share one origin, so the offsets compare directly. The second
            // piece is centred 0.6 above A, and with boxes 0.5 high that leaves a gap of 0.1. The
            // first hangs at z = 40, far outside every fragment.
            var pike = Premade(root, "Pike", new Vector3(0, top + 3, 0), [("Over Nothing", new Vector3(0, 0, 40)), ("On A", new Vector3(-9, 0.6f, 0))]);
            PikeObject = pike;
            OverNothing = pike.shatteredParts[0];
            OnA = pike.shatteredParts[1];

            var ice = root.Engine.CreateObject("Ice", root).AddComponent<LevelIcePlatformRefs>();
            ice.destructionPlatform = platform;
            ice.pickes.Add(pike);
            ice.safeRadius = 3;
            ice.delayToStartFallingParts = 0.1f;
            // Both ends are the same, which takes chance out of the gap between two falls.
            ice.delayBetweenFallingParts = new Vector2(0.2f, 0.2f);
            ice.delayToFallShatteredPart = 0.1f;
            ice.delayToWakeUpPlatformShatteredPart = 0.5f;
            ice.firstPartsToFallCount = 3;
            ice.pikesShatteredPartSphereCastRadius = 0.1f;
            ice.pikesShatteredPartSphereCastInitialDistance = 1f;
            // A mask with the single bit of the held-ice layer, so the cast for support under a
            // pike piece ignores the arena floor.
            ice.shatteredPartsRaycastLayer = 1 << FighterLayers.HeldIce;
            var first = root.Engine.CreateObject("First", root);
            first.Transform.LocalPosition = new Vector3(0, top, 0);
            ice.firstCenterPoint = first.Transform;
        }

        /// <summary>
        /// Makes an object already broken into pieces, as if its fragments had been prepared
        /// earlier. Each piece hangs in place because its body is kinematic; a test recognises a
        /// fall by that flag being cleared.
        /// </summary>
        private static DestructionObjectRef Premade(SceneObject root, string name, Vector3 at, IEnumerable<(string Name, Vector3 Offset)> pieces)
        {
            var whole = root.Engine.CreateObject(name, root);
            whole.Transform.LocalPosition = at;
            var obj = whole.AddComponent<DestructionObjectRef>();
            // The fragments are supplied below, so none are to be prepared at start.
            obj.cacheOnStart = false;
            obj.objectRenderer = whole.AddComponent<MeshRenderer>();
            obj.objectRenderer.Mesh = PrimitiveMeshes.Box;
            var cache = root.Engine.CreateObject(name + " Pieces", whole);
            obj.cacheRoot = cache.Transform;
            foreach (var (pieceName, offset) in pieces)
            {
                var piece = root.Engine.CreateObject(pieceName, cache);
                piece.Transform.LocalPosition = offset;
                piece.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Box;
                var body = piece.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                piece.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 1);
                var part = piece.AddComponent<ShatteredPartRefs>();
                // Called once the renderer, body and collider are on the piece, so that the part
                // can find them.
                part.FindComponents();
                obj.shatteredParts.Add(part);
            }
            return obj;
        }

        public void Dispose() => Game.Dispose();
    }
}

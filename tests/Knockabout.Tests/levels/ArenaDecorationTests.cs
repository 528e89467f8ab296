/*
 * Tests how an arena's event decorations are copied, placed, filtered and removed. Arena builds a
 * level with five spots that all hold the same Lantern template, and BattleOn boots a game with
 * the Halloween event, selects that level and enters a battle. Changing the level state is what
 * rebuilds the arena, so tests move through LevelComplete to get a fresh one. Copies then collects
 * the decorations by their holder component, which the template puts on its root.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels;

/// <summary>How an arena's own decorations are copied in for the event of the run.</summary>
public class ArenaDecorationTests
{
    /// <summary>
    /// All three values differ from a new object's defaults, so a copy that lost the template's
    /// placement would be noticed.
    /// </summary>
    private static readonly Vector3 TemplatePosition = new(1, 2, 3);
    private static readonly Vector3 TemplateScale = new(2, 2, 2);
    private static readonly Quaternion TemplateRotation = MathUtil.Euler(0, 30, 0);

    /// <summary>A decoration that places itself, with a lobby-only and a battle-only part.</summary>
    private static readonly Template Lantern = new("Lantern", root =>
    {
        root.Transform.LocalPosition = TemplatePosition;
        root.Transform.LocalScale = TemplateScale;
        root.Transform.LocalRotation = TemplateRotation;
        var holder = root.AddComponent<LevelEventObjectsHolder>();
        // The lists name what to switch off: the sign is hidden in a battle and so belongs to the
        // lobby, the candles the other way round.
        holder.disableOnRunningObjects.Add(root.Engine.CreateObject("Sign", root));
        holder.disableOnLobbyObjects.Add(root.Engine.CreateObject("Candles", root));
    });

    /// <summary>A small arena with one spot per case: all zero, and each value set alone.</summary>
    private static LevelPrefab Arena(EEventType gameEvent) => LevelPrefabs.Create("decorated", "Decorated", (root, _) =>
    {
        var lobby = root.Engine.CreateObject("Lobby Spawn", root).AddComponent<SpawnPointRefs>();
        lobby.type = EnumSpawnPointType.Lobby;
        var stand = root.Engine.CreateObject("Stand", root);
        // The raised parent makes local and world positions differ; the spots' values are local to
        // it.
        stand.Transform.LocalPosition = new Vector3(0, 5, 0);
        var entry = new LevelEventObjects { eventType = gameEvent };
        LevelEventObjectsSpawnData Spot(Vector3 position, Vector3 rotation, Vector3 scale)
        {
            var spot = new LevelEventObjectsSpawnData
            {
                parent = stand.Transform, localPosition = position, localRotation = rotation, localScale = scale,
            };
            spot.levelEventObjects.Add(Lantern);
            entry.levelEventObjectsSpawnDatas.Add(spot);
            return spot;
        }
        // The order of these calls matters, since the expected placements are matched to the
        // copies by index. A zero vector means the spot sets nothing and the template's own value
        // stays.
        Spot(Vector3.Zero, Vector3.Zero, Vector3.Zero);
        Spot(new Vector3(-4, 0, 7), Vector3.Zero, Vector3.Zero);
        Spot(Vector3.Zero, new Vector3(0, 90, 0), Vector3.Zero);
        Spot(Vector3.Zero, Vector3.Zero, new Vector3(0.5f, 1, 0.5f));
        // Far below the "not zero" bar, so still zero.
        Spot(new Vector3(1e-6f, 0, 0), Vector3.Zero, Vector3.Zero);
        root.AddComponent<LevelEventObjectsRefs>().levelEventsObjects.Add(entry);
    });

    /// <summary>A Halloween run past the first fight in a battle on the arena, added to the game's list.</summary>
    private static (TestGame Game, LevelsFeature Levels) BattleOn(LevelPrefab arena)
    {
        var game = new TestGame().PastTutorial();
        // The event is set before the boot, so it already holds when the first arena is made.
        GameOptions.Of(game.Engine).Event = EEventType.Halloween;
        game.Boot();
        var levels = game.Find<LevelsFeature>();
        levels.settings.levels.Add(arena);
        // The arena is listed and selected before the state changes, because entering Running
        // builds the selected one.
        levels.selectedLevelPrefab = arena;
        levels.SetState(EnumLevelState.Running);
        return (game, levels);
    }

    /// <summary>
    /// Inactive objects are included, so a hidden decoration would still be counted.
    /// </summary>
    private static LevelEventObjectsHolder[] Copies(LevelsFeature levels) =>
        levels.currentLevel!.GetComponentsInChildren<LevelEventObjectsHolder>(includeInactive: true).ToArray();

    [Fact]
    public void EachSpotKeepsTheTemplatesOwnPlacementExceptWhatItSets()
    {
        var (game, levels) = BattleOn(Arena(EEventType.Halloween));
        using var _ = game;

        var copies = Copies(levels);
        Assert.Equal(5, copies.Length);
        Assert.All(copies, c => Assert.Equal("Stand", c.Transform.Parent!.SceneObject.Name));
        (Vector3 Position, Quaternion Rotation, Vector3 Scale)[] expected =
        [
            (TemplatePosition, TemplateRotation, TemplateScale),
            (new Vector3(-4, 0, 7), TemplateRotation, TemplateScale),
            (TemplatePosition, MathUtil.Euler(0, 90, 0), TemplateScale),
            (TemplatePosition, TemplateRotation, new Vector3(0.5f, 1, 0.5f)),
            (TemplatePosition, TemplateRotation, TemplateScale),
        ];
        for (var i = 0; i < copies.Length; i++)
        {
            var t = copies[i].Transform;
            Assert.Equal(expected[i].Position, t.LocalPosition);
            Assert.Equal(expected[i].Scale, t.LocalScale);
            // Rotations are compared by the angle between them, as rounding can make equal turns
            // differ slightly in their components.
            Assert.True(MathUtil.Angle(expected[i].Rotation, t.LocalRotation) < 0.01f, $"spot {i}");
        }
    }

    [Theory]
    [InlineData(EnumLevelState.Lobby, true, false)]
    [InlineData(EnumLevelState.Running, false, true)]
    public void LobbyOnlyAndBattleOnlyPartsShowWhereTheyBelong(EnumLevelState state, bool sign, bool candles)
    {
        var (game, levels) = BattleOn(Arena(EEventType.Halloween));
        using var _ = game;
        if (state == EnumLevelState.Lobby)
        {
            game.Host.RunSeconds(0.3f); // the record learns the arena at the save that follows the change
            // The battle is ended before returning to the lobby. The id check below makes sure the
            // lobby really shows this arena, or the parts would be read from another one.
            levels.SetState(EnumLevelState.LevelComplete);
            levels.SetState(EnumLevelState.Lobby);
            Assert.Equal("decorated", levels.currentLevel!.id);
        }
        Assert.All(Copies(levels), c =>
        {
            Assert.Equal(sign, c.Transform.Find("Sign")!.SceneObject.ActiveSelf);
            Assert.Equal(candles, c.Transform.Find("Candles")!.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void OnlyTheEntriesOfTheEventOfTheRunAreCopiedAndTheyGoWithTheArena()
    {
        // The arena's only entry is for New Year while the run has Halloween, so nothing may be
        // copied.
        var (game, levels) = BattleOn(Arena(EEventType.NewYear));
        using var _ = game;
        Assert.Empty(Copies(levels));

        levels.settings.levels[^1] = Arena(EEventType.Halloween);
        // The selection holds its own reference, so it has to be replaced along with the list
        // entry.
        levels.selectedLevelPrefab = levels.settings.levels[^1];
        levels.SetState(EnumLevelState.LevelComplete);
        levels.SetState(EnumLevelState.Running);
        var first = Copies(levels);
        Assert.Equal(5, first.Length);
        levels.SetState(EnumLevelState.LevelComplete);
        levels.SetState(EnumLevelState.Running);
        // Destruction of the old arena is read after a frame has run. The old copies must be gone
        // and the count still five, not ten.
        game.Host.Step();
        Assert.All(first, c => Assert.True(c.SceneObject.IsDestroyed));
        Assert.Equal(5, Copies(levels).Length);
    }

    [Fact]
    public void AnArenaWithoutDecorationsLogsOnceAtEachArenaSetWhileAnEventIsOn()
    {
        var bare = LevelPrefabs.Create("bare", "Bare", (_, _) => { });
        // Capture has to start before BattleOn, since the message is written while the arena is
        // being set up.
        using var log = Log.Capture();
        using var game = BattleOn(bare).Game;
        // The match is exact after filtering, so a second message, or one about another arena,
        // would fail the test.
        Assert.Equal(["Level : bare doesnt have LevelEventObjectsRefs Refs"],
            log.Errors.Where(e => e.Contains("LevelEventObjectsRefs", System.StringComparison.Ordinal)));
    }

    [Fact]
    public void CopyingAMarkersPlacementTakesItsLocalValuesWithTheRotationIn0To360()
    {
        var engine = new Engine();
        var marker = engine.CreateObject("Marker");
        marker.Transform.LocalPosition = new Vector3(2, 0.5f, -3);
        marker.Transform.LocalScale = new Vector3(1.5f, 1, 1.5f);
        marker.Transform.LocalRotation = MathUtil.Euler(-30, -90, 0);
        var spot = new LevelEventObjectsSpawnData { objectToCopyData = marker };
        spot.CopyTransformData();
        Assert.Equal(new Vector3(2, 0.5f, -3), spot.localPosition);
        Assert.Equal(new Vector3(1.5f, 1, 1.5f), spot.localScale);
        // The marker's -30 degrees come back as 330, and its -90 as 270.
        Assert.Equal(330f, spot.localRotation.X, 0.01f);
        Assert.Equal(270f, spot.localRotation.Y, 0.01f);
        Assert.Equal(0f, spot.localRotation.Z, 0.01f);

        // With no marker to copy from, the call leaves the values as they were.
        var without = new LevelEventObjectsSpawnData { localPosition = Vector3.One };
        without.CopyTransformData();
        Assert.Equal(Vector3.One, without.localPosition);
        Assert.Equal(Vector3.Zero, without.localRotation);
        engine.Shutdown();
    }
}

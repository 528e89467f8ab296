/*
 * Checks event decorations first as authored data, then in a running level. The first test
 * instantiates the arenas in a bare engine and gathers faults across them before asserting. The
 * second boots the game with an event switched on, starts the hive arena, and inspects the
 * decoration copies the game itself placed there.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Content;

/// <summary>Every arena the game ships is dressed for both events, so no event run meets a bare arena.</summary>
public class ArenaEventDecorationsTests
{
    [Fact]
    public void EveryArenaHasDecorationsForBothEventsWithLobbyAndBattleParts()
    {
        var engine = new Engine();
        var faults = new List<string>();
        foreach (var arena in GameArenas.All)
        {
            var level = arena.template.InstantiateIn(engine.Scenes.ActiveScene).GetComponent<LevelRefs>()!;
            // May be null for an arena without event objects; the query below then yields an empty
            // list, which is reported as missing decorations for both events.
            var refs = level.GetComponent<LevelEventObjectsRefs>();
            foreach (var gameEvent in new[] { EEventType.Halloween, EEventType.NewYear })
            {
                var templates = refs?.levelEventsObjects.Where(e => e.eventType == gameEvent)
                    .SelectMany(e => e.levelEventObjectsSpawnDatas).SelectMany(s => s.levelEventObjects).ToList() ?? [];
                if (templates.Count == 0) faults.Add($"{arena.id} has no {gameEvent} decorations");
                // A template can be listed at several spawn entries, so each is tried just once
                // per arena and event.
                foreach (var template in templates.Distinct())
                {
                    var copy = template.Instantiate(level.Transform);
                    var holder = copy.GetComponent<LevelEventObjectsHolder>();
                    if (holder == null || holder.disableOnRunningObjects.Count == 0 || holder.disableOnLobbyObjects.Count == 0)
                        faults.Add($"{arena.id}: {template.Name} lacks a lobby-only or a battle-only part");
                }
            }
        }
        // Comes before the assertion, so the engine is shut down even when faults were found.
        engine.Shutdown();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheHivesDecorationsStandOnItsTilesAndVanishWithThem()
    {
        using var game = new TestGame().PastTutorial();
        // Set before Boot, so the game starts with the event already chosen.
        GameOptions.Of(game.Engine).Event = EEventType.Halloween;
        game.Boot();
        var levels = game.Find<LevelsFeature>();
        levels.selectedLevelPrefab = GameArenas.In(levels, "hexagon_hive");
        levels.SetState(EnumLevelState.Running);

        var copies = levels.currentLevel!.GetComponentsInChildren<LevelEventObjectsHolder>();
        Assert.NotEmpty(copies);
        foreach (var copy in copies)
        {
            // The copy sits two levels below its tile. That parentage is what makes it disappear
            // with the tile, as the last check shows.
            var tile = copy.Transform.Parent!.Parent!.SceneObject.GetComponent<HexagonRefs>();
            Assert.NotNull(tile);
            // Standing on the tile's top, where the ring put it, at the world's scale.
            Assert.Equal(levels.currentLevel.Transform.Position.Y + Knockabout.Content.Arenas.ArenaKit.FloorTop, copy.Transform.Position.Y, 0.01f);
            // Lossy scale includes the parents' scale, so a scaled tile must not stretch its
            // decoration.
            Assert.Equal(1f, copy.Transform.LossyScale.X, 0.001f);
            tile!.SceneObject.SetActive(false);
            Assert.False(copy.SceneObject.ActiveInHierarchy);
        }
    }
}

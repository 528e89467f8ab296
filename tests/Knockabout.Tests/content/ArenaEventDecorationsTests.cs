using System.Collections.Generic;
using System.Linq;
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
            var refs = level.GetComponent<LevelEventObjectsRefs>();
            foreach (var gameEvent in new[] { EEventType.Halloween, EEventType.NewYear })
            {
                var templates = refs?.levelEventsObjects.Where(e => e.eventType == gameEvent)
                    .SelectMany(e => e.levelEventObjectsSpawnDatas).SelectMany(s => s.levelEventObjects).ToList() ?? [];
                if (templates.Count == 0) faults.Add($"{arena.id} has no {gameEvent} decorations");
                foreach (var template in templates.Distinct())
                {
                    var copy = template.Instantiate(level.Transform);
                    var holder = copy.GetComponent<LevelEventObjectsHolder>();
                    if (holder == null || holder.disableOnRunningObjects.Count == 0 || holder.disableOnLobbyObjects.Count == 0)
                        faults.Add($"{arena.id}: {template.Name} lacks a lobby-only or a battle-only part");
                }
            }
        }
        engine.Shutdown();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

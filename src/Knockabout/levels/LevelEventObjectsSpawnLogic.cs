/*
 * Listens for a new arena, picks the entries of its LevelEventObjectsRefs that match the current
 * event and copies their templates into it. The level state at that moment decides which parts of
 * a copy are hidden, and it is not looked at again here. Nothing is put up when there is no event
 * or no current arena.
 */
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>Puts up the new arena's own decorations for the event of the run, each time an arena is set.</summary>
public sealed class LevelEventObjectsSpawnLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private EventsFeature _events = null!;

    protected override void OnEnable() => _levels.OnLevelSet += TrySpawnEventsObjects;

    protected override void OnDisable() => _levels.OnLevelSet -= TrySpawnEventsObjects;

    public void TrySpawnEventsObjects()
    {
        var currentEvent = _events.currentEvent;
        if (currentEvent == EEventType.None || !_levels.currentLevel.Exists()) return;
        var level = _levels.currentLevel!;
        var refs = level.GetComponent<LevelEventObjectsRefs>();
        // Reached only while an event is on, so an arena without decorations is reported as an
        // error then and passes silently otherwise.
        if (refs == null)
        {
            Log.Error("Level : " + level.id + " doesnt have <color=blue>LevelEventObjectsRefs</color> Refs");
            return;
        }
        var state = _levels.state;
        foreach (var entry in refs.levelEventsObjects)
        {
            // The search goes on after a match, so several entries for the same event all put up
            // their decorations.
            if (entry == null || entry.eventType != currentEvent) continue;
            foreach (var spawn in entry.levelEventObjectsSpawnDatas)
            {
                if (spawn == null) continue;
                foreach (var template in spawn.levelEventObjects)
                    if (template != null) Spawn(template, spawn, level.Transform, state);
            }
        }
    }

    /// <summary>
    /// Makes one copy under the spawn data's parent, or under the arena's root when none is given.
    /// </summary>
    private static void Spawn(Template template, LevelEventObjectsSpawnData spawn, Transform arena, EnumLevelState state)
    {
        var copy = template.Instantiate(spawn.parent ?? arena);
        var holder = copy.GetComponent<LevelEventObjectsHolder>();
        if (holder != null)
        {
            // In states other than Running and Lobby, both lists are left as the template has
            // them.
            if (state == EnumLevelState.Running) Hide(holder.disableOnRunningObjects);
            else if (state == EnumLevelState.Lobby) Hide(holder.disableOnLobbyObjects);
        }
        var t = copy.Transform;
        // Each part of the placement is judged alone: a set position with a zero scale moves the
        // copy and keeps the template's scale. A zero vector therefore cannot be used to reset a
        // template's own offset or rotation.
        if (LevelEventObjectsSpawnData.IsSet(spawn.localPosition)) t.LocalPosition = spawn.localPosition;
        if (LevelEventObjectsSpawnData.IsSet(spawn.localRotation)) t.LocalRotation = MathUtil.Euler(spawn.localRotation);
        if (LevelEventObjectsSpawnData.IsSet(spawn.localScale)) t.LocalScale = spawn.localScale;
    }

    private static void Hide(System.Collections.Generic.List<SceneObject> objects)
    {
        foreach (var o in objects)
            if (o.Exists()) o.SetActive(false);
    }
}

/*
 * Keeps a scene's root objects in an ordered list that the engine's code can add to, remove from
 * and reorder. Objects created with a parent go through the engine instead of being added to the
 * list here.
 */
using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>A loaded (or loading) scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(Engine engine, string name, bool live)
    {
        Engine = engine;
        Name = name;
        IsLive = live;
    }

    public Engine Engine { get; }
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>False while the scene loads in the background: its objects exist but are not awake.</summary>
    public bool IsLive { get; internal set; }

    internal List<Component> PendingAwake { get; } = new();

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent != null) return Engine.CreateObject(name, parent);
        var created = new SceneObject(Engine, name, this);
        roots.Add(created);
        return created;
    }

    internal void AddRoot(SceneObject root)
    {
        // Adding a root that is already listed changes nothing, so its position is kept.
        if (!roots.Contains(root)) roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    /// <summary>
    /// Gives -1 for an object that is not a root of this scene.
    /// </summary>
    internal int RootIndex(SceneObject root) => roots.IndexOf(root);

    internal void SetRootIndex(SceneObject root, int index)
    {
        if (!roots.Remove(root)) return;
        // The index counts after the removal: in A, B, C, moving A to 2 gives B, C, A, and 99 is
        // clamped to the same place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    public override string ToString() => Name;
}

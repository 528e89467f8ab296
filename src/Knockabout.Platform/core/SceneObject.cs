/*
 * Holds one node of the scene tree: components live in a list here, while parent and child links
 * live in the paired Transform, so tree walks go through transforms and hop back by SceneObject.
 * Adding a component or changing the effective activity ends in a call to Engine.Lifecycle.
 * Activity changes follow one pattern: read ActiveInHierarchy, make the change, then pass the old
 * value to HierarchyActivityChanged, as SetActive and Transform.SetParent do.
 */
using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>An object of a scene: a transform in a hierarchy, an active flag and a list of components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(Engine engine, string name, Scene? scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public string Tag { get; set; } = "";
    public bool IsDestroyed { get; internal set; }
    internal bool MarkedForDestroy { get; set; }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Needs the object's own flag and that of each ancestor set, and a live scene; an object with
    /// no scene passes the scene test. Objects in a scene still being built therefore read as
    /// inactive even when activeSelf is true.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return !IsDestroyed && (Scene == null || Scene.IsLive);
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        // Must be read before the flag flips. Under an inactive parent the result is false both
        // before and after, so the flag is stored but the lifecycle hears nothing.
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        HierarchyActivityChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.");
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) found.Add(match);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // ActiveInHierarchy looks up through the ancestors too, so a search started below an
        // inactive parent finds nothing, whereas FindInChildren tests flags from the starting
        // object down.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Index loops: enumerating the read-only child list would allocate at every node.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first match <see cref="CollectInChildren{T}"/> would collect over active objects.</summary>
    internal T? FindInChildren<T>() where T : class
    {
        if (IsDestroyed || !activeSelf) return null;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.FindInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>Like <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller reuses (emptied first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Appends without clearing, so one list can gather several trees. A destroyed object, or an
    /// inactive one unless includeInactive is set, prunes its whole subtree, which is why testing
    /// activeSelf alone is enough below the start.
    /// </summary>
    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeSelf)) return;
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) found.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    private Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        // The component is given its owner and then listed before the lifecycle hears of it, so
        // whatever Added triggers can already find it through this object.
        component.Attach(this);
        components.Add(component);
        Engine.Lifecycle.Added(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Leaves the scenes' root lists to the caller; SceneManager.KeepAlive and Transform.SetParent
    /// update them around this call. The early return skips the children too, so it relies on a
    /// subtree sharing the scene of its top object.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void HierarchyActivityChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        Engine.Lifecycle.HierarchyChanged(this, isActive);
    }
}

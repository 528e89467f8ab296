/*
 * Takes components from creation to destruction. Added stamps order, cost and sequence, then wakes
 * the component now, or parks it until its scene goes live or the outermost build ends. Awaken
 * asks the engine's systems, files the component in the step lists its type overrides, runs Awake
 * and passes it to Enable, which queues Start for RunStarts. New list entries take part only after
 * MergeLists, and the lists run only started components. User callbacks go through Call, so one
 * that throws is logged and the rest go on.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Knockabout.Platform.Core;

/// <summary>Calls the components' lifecycle steps at the right moments and keeps the per-frame lists.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Shared by all engines: the reflection result depends only on the type, so it is worked out
    /// once and reused.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, TypeInfo> TypeInfos = new();

    private readonly Engine engine;
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> pendingStart = new();
    /// <summary>
    /// Breaks ties between components of equal order, so sorting gives the same result each time.
    /// </summary>
    private long nextSequence;
    /// <summary>
    /// Counts nested builds; above zero, new components wait in pendingAwake.
    /// </summary>
    private int buildDepth;

    public Lifecycle(Engine engine) => this.engine = engine;

    public OrderedComponentList Updates { get; } = new();
    public OrderedComponentList FixedUpdates { get; } = new();
    public OrderedComponentList LateUpdates { get; } = new();

    public static int OrderOf(Type type) => Info(type).Order;

    public void Added(Component component)
    {
        var info = Info(component.GetType());
        component.Order = info.Order;
        component.Cost = info.Cost;
        component.Sequence = nextSequence++;
        // Order and sequence must be set by now, because the waiting batches are sorted by them. A
        // null scene does not match the pattern and is treated as live.
        var scene = component.SceneObject.Scene;
        if (scene is { IsLive: false }) { scene.PendingAwake.Add(component); return; }
        if (buildDepth > 0) { pendingAwake.Add(component); return; }
        if (component.SceneObject.ActiveInHierarchy) Awaken(component);
    }

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        // Only the outermost end wakes the batch. The list is copied and cleared first, since an
        // Awake may add components or open another build.
        if (--buildDepth > 0) return;
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        AwakenAll(batch);
    }

    /// <summary>Wakes a batch in creation order; objects still inactive wake when first activated.</summary>
    public void AwakenAll(IList<Component> batch)
    {
        var sorted = new List<Component>(batch);
        sorted.Sort(OrderedComponentList.Compare);
        foreach (var component in sorted)
            if (!component.IsDestroyed && !component.Awakened && component.SceneObject.ActiveInHierarchy)
                Awaken(component);
    }

    public void Enable(Component component)
    {
        // The flag is set before the callback, so a nested call cannot run OnEnable twice.
        if (component.EnabledCalled || !component.Awakened || component.IsDestroyed) return;
        component.EnabledCalled = true;
        Call(component, c => c.RunOnEnable());
        // A component switched off and on again before its first Start may still be queued, hence
        // the Contains check.
        if (!component.Started && !pendingStart.Contains(component)) pendingStart.Add(component);
    }

    public void Disable(Component component)
    {
        if (!component.EnabledCalled) return;
        component.EnabledCalled = false;
        Call(component, c => c.RunOnDisable());
    }

    /// <summary>
    /// Components are collected before any callback runs, so callbacks may change the hierarchy.
    /// Activation goes in creation order and also wakes components that slept until now;
    /// deactivation goes from parent to child and stops routines even on components that were not
    /// enabled.
    /// </summary>
    public void HierarchyChanged(SceneObject root, bool active)
    {
        var components = new List<Component>();
        CollectAffected(root, components);
        if (active)
        {
            components.Sort(OrderedComponentList.Compare);
            foreach (var c in components)
            {
                if (!c.Awakened) Awaken(c);
                else if (c.Enabled) Enable(c);
            }
            return;
        }
        foreach (var c in components)
        {
            c.StopAllRoutines();
            Disable(c);
        }
    }

    /// <summary>Runs Start for every component enabled since the last frame, in creation order.</summary>
    public void RunStarts()
    {
        // A Start may enable further components, which run in the next round of the same call.
        // After 16 rounds the remainder stays queued for the next call, so an endless chain cannot
        // hang the frame.
        for (var guard = 0; pendingStart.Count > 0 && guard < 16; guard++)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            Array.Sort(batch, OrderedComponentList.Compare);
            foreach (var c in batch)
            {
                // A component dropped here because it is off is queued again by Enable when it
                // comes back.
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Call(c, x => x.RunStart());
            }
        }
    }

    public void MergeLists()
    {
        Updates.Merge();
        FixedUpdates.Merge();
        LateUpdates.Merge();
    }

    public void Destroyed(Component component)
    {
        if (component.IsDestroyed) return;
        component.StopAllRoutines();
        // A component that never woke gets neither OnDisable nor OnDestroy. IsDestroyed is set
        // only after both callbacks.
        if (component.Awakened) Disable(component);
        if (component.Awakened) Call(component, c => c.RunOnDestroy());
        component.IsDestroyed = true;
        pendingStart.Remove(component);
        pendingAwake.Remove(component);
        var info = Info(component.GetType());
        if (info.HasUpdate) Updates.Remove(component);
        if (info.HasFixedUpdate) FixedUpdates.Remove(component);
        if (info.HasLateUpdate) LateUpdates.Remove(component);
    }

    private void Awaken(Component component)
    {
        if (!SystemsLetWake(component)) return;
        // Set before Awake runs, so activating the object from inside Awake does not wake it
        // again.
        component.Awakened = true;
        var info = Info(component.GetType());
        if (info.HasUpdate) Updates.Add(component);
        if (info.HasFixedUpdate) FixedUpdates.Add(component);
        if (info.HasLateUpdate) LateUpdates.Add(component);
        Call(component, c => c.RunAwake());
        // Checked afresh, because Awake may have disabled, deactivated or destroyed the component.
        if (component.Enabled && component.SceneObject.ActiveInHierarchy && !component.IsDestroyed) Enable(component);
    }

    /// <summary>
    /// The first refusal ends the questions, and a system that throws counts as refusing. Awakened
    /// then stays false, so the next activation asks again.
    /// </summary>
    private bool SystemsLetWake(Component component)
    {
        var systems = engine.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                if (!systems[i].BeforeAwake(component)) return false;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{systems[i].GetType().Name} failed before {component} woke");
                return false;
            }
        }
        return true;
    }

    private static void CollectAffected(SceneObject sceneObject, List<Component> into)
    {
        foreach (var c in sceneObject.Components)
            if (!c.IsDestroyed) into.Add(c);
        // Children switched off themselves are skipped with their whole subtree: they stay
        // inactive whatever the parent does.
        foreach (var child in sceneObject.Transform.Children)
            if (child.SceneObject.ActiveSelf) CollectAffected(child.SceneObject, into);
    }

    private void Call(Component component, Action<Component> step)
    {
        // Callbacks can nest, so the previous engine is put back rather than cleared.
        var previous = Engine.Current;
        Engine.Current = engine;
        try { step(component); }
        catch (Exception e) { Log.Exception(e, $"{component} failed"); }
        finally { Engine.Current = previous; }
    }

    private static TypeInfo Info(Type type) => TypeInfos.GetOrAdd(type, t => new TypeInfo(t));

    private sealed class TypeInfo
    {
        public TypeInfo(Type type)
        {
            Order = type.GetCustomAttribute<CreationOrderAttribute>(inherit: true)?.Order ?? 0;
            HasUpdate = Overrides(type, "Update");
            HasFixedUpdate = Overrides(type, "FixedUpdate");
            HasLateUpdate = Overrides(type, "LateUpdate");
            Cost = type.Assembly == typeof(Component).Assembly ? CostOf(type.Namespace ?? "") : FrameCost.Logic;
        }

        public int Order { get; }
        public bool HasUpdate { get; }
        public bool HasFixedUpdate { get; }
        public bool HasLateUpdate { get; }
        public FrameCost Cost { get; }

        /// <summary>The engine's own UI, animation and physics components count as those, its others as the rest; the game's are its logic.</summary>
        private static FrameCost CostOf(string space) =>
            space.StartsWith("Knockabout.Platform.UI", StringComparison.Ordinal) ? FrameCost.UI
            : space.StartsWith("Knockabout.Platform.Animation", StringComparison.Ordinal) ? FrameCost.Animation
            : space.StartsWith("Knockabout.Platform.Physics", StringComparison.Ordinal) ? FrameCost.Physics
            : space.StartsWith("Knockabout.Platform.", StringComparison.Ordinal) ? FrameCost.Rest
            : FrameCost.Logic;

        private static bool Overrides(Type type, string name)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, Type.EmptyTypes, null);
            // An override inherited from an intermediate base class counts too, since its
            // declaring type is not Component.
            return method != null && method.DeclaringType != typeof(Component);
        }
    }
}

using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>
/// Components that take one per-frame step, kept sorted by creation order and then sequence. Additions
/// wait until the next merge so that the list never shifts under a running step; removals leave holes
/// that are swept after the step.
/// </summary>
internal sealed class OrderedComponentList
{
    private readonly List<Component?> items = new();
    private readonly List<Component> pending = new();
    private int holes;

    public int Count => items.Count;

    public void Add(Component component) => pending.Add(component);

    public void Remove(Component component)
    {
        if (pending.Remove(component)) return;
        var index = items.IndexOf(component);
        if (index < 0) return;
        items[index] = null;
        holes++;
    }

    public void Merge()
    {
        if (pending.Count == 0) return;
        foreach (var component in pending)
        {
            var index = items.BinarySearch(component, Comparer);
            items.Insert(index < 0 ? ~index : index, component);
        }
        pending.Clear();
    }

    /// <summary>Runs the step of every started, active component, charging each one's time to its kind of cost.</summary>
    public void Run(Action<Component> step, FrameProfiler profiler)
    {
        var before = profiler.Enter(FrameCost.Logic);
        for (var i = 0; i < items.Count; i++)
        {
            var component = items[i];
            if (component == null || !component.Started || !component.IsActiveAndEnabled) continue;
            profiler.Enter(component.Cost);
            try { step(component); }
            catch (Exception e) { Log.Exception(e, $"{component} failed"); }
        }
        profiler.Leave(before);
        Sweep();
    }

    private void Sweep()
    {
        if (holes == 0) return;
        items.RemoveAll(c => c == null);
        holes = 0;
    }

    internal static readonly IComparer<Component?> Comparer = Comparer<Component?>.Create(Compare);

    internal static int Compare(Component? a, Component? b)
    {
        if (a == null || b == null) return a == null ? (b == null ? 0 : 1) : -1;
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}

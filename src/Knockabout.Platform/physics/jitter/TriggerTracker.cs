using System.Collections.Generic;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>
/// Jitter2 has no triggers: the broad phase keeps trigger shapes out of the solver, and after each step this
/// tests every attached trigger against the solid shapes around it, reporting each pair's enter and exit once.
/// Sleeping bodies are tested too, so falling asleep inside a trigger is not an exit.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<TriggerEvent> events = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private Dictionary<long, (SimShape Trigger, SimShape Other)> inside = new();
    private Dictionary<long, (SimShape Trigger, SimShape Other)> previous = new();

    public IReadOnlyList<TriggerEvent> Events => events;

    public void Update(World world, List<SimShape> triggers, CollisionFilter filter)
    {
        events.Clear();
        (previous, inside) = (inside, previous);
        inside.Clear();
        foreach (SimShape trigger in triggers)
            if (trigger.Attached) Collect(world, trigger, filter);
        foreach (var (key, pair) in previous)
            if (!inside.ContainsKey(key)) events.Add(new TriggerEvent(false, pair.Trigger, pair.Other));
        events.Sort(Compare);
    }

    private void Collect(World world, SimShape trigger, CollisionFilter filter)
    {
        candidates.Clear();
        JBoundingBox box = trigger.WorldBoundingBox;
        world.DynamicTree.Query(candidates, box);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (proxy is not SimShape other || !Counts(trigger, other, filter) || !Overlap(trigger, other)) continue;
            long key = PairKey.Of(trigger.Id, other.Id);
            inside[key] = (trigger, other);
            if (!previous.ContainsKey(key)) events.Add(new TriggerEvent(true, trigger, other));
        }
    }

    private static bool Counts(SimShape trigger, SimShape other, CollisionFilter filter) =>
        other.Attached && !other.IsTrigger && other.Body != trigger.Body &&
        (trigger.Body.Kind != BodyKind.Static || other.Body.Kind != BodyKind.Static) &&
        filter.CanTouch(trigger, other);

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        return NarrowPhase.Overlap(a, b, da.Orientation, db.Orientation, da.Position, db.Position);
    }

    private static int Compare(TriggerEvent x, TriggerEvent y)
    {
        int c = x.Entered.CompareTo(y.Entered);
        if (c != 0) return c;
        c = x.Trigger.Id.CompareTo(y.Trigger.Id);
        return c != 0 ? c : x.Other.Id.CompareTo(y.Other.Id);
    }
}

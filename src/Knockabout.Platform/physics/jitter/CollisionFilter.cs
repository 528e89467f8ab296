using System.Collections.Generic;
using Jitter2.Collision;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>
/// Decides in the broad phase which shape pairs may touch: triggers never (they are tested separately),
/// then the layer matrix, then the per-pair ignore lists of shapes and of bodies (joined ragdoll parts).
/// Read-only during a step, so it is safe under Jitter2's multi-threaded step.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly CollisionMatrix matrix;
    private readonly HashSet<long> ignoredShapes = new();
    private readonly Dictionary<long, int> ignoredBodies = new();

    public CollisionFilter(CollisionMatrix matrix) => this.matrix = matrix;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not SimShape a || proxyB is not SimShape b) return false;
        if (a.IsTrigger || b.IsTrigger) return false;
        return CanTouch(a, b);
    }

    /// <summary>The layer matrix and the ignore lists, without the trigger rule.</summary>
    public bool CanTouch(SimShape a, SimShape b) =>
        matrix.CanCollide(a.Layer, b.Layer) && !IsIgnored(a, b);

    public bool IsIgnored(SimShape a, SimShape b) =>
        (ignoredShapes.Count > 0 && ignoredShapes.Contains(PairKey.Of(a.Id, b.Id))) ||
        (ignoredBodies.Count > 0 && ignoredBodies.ContainsKey(PairKey.Of(a.Body.Id, b.Body.Id)));

    public void IgnoreShapes(int a, int b, bool ignore)
    {
        if (ignore) ignoredShapes.Add(PairKey.Of(a, b));
        else ignoredShapes.Remove(PairKey.Of(a, b));
    }

    /// <summary>Counted, because two joints (or a joint and a caller) may ask to ignore the same pair of bodies.</summary>
    public void IgnoreBodies(int a, int b, bool ignore)
    {
        long key = PairKey.Of(a, b);
        ignoredBodies.TryGetValue(key, out int count);
        count += ignore ? 1 : -1;
        if (count > 0) ignoredBodies[key] = count;
        else ignoredBodies.Remove(key);
    }

    public void ForgetShape(int id) => ignoredShapes.RemoveWhere(key => (int)(key >> 32) == id || (int)key == id);

    public void ForgetBody(int id)
    {
        foreach (long key in new List<long>(ignoredBodies.Keys))
            if ((int)(key >> 32) == id || (int)key == id) ignoredBodies.Remove(key);
    }
}

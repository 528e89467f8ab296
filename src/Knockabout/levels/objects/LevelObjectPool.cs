using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Levels.Objects;

/// <summary>
/// The balls of one arena instance, made from their templates under the arena's root. A ball out of play is
/// parked: hidden, at rest and asleep far below the world, each in a place of its own; a ball that falls below
/// the death plane is parked again until it is dropped or fired anew. So a battle makes its balls when it
/// starts and none while it runs (switching objects off and on would cost the physics and the scene garbage
/// on every shot). The pool goes with the arena.
/// </summary>
public sealed class LevelObjectPool : Component
{
    private static readonly Vector3 ParkingLot = new(0, -1000f, 0);
    private const float ParkingSpacing = 6f;

    private readonly List<(Template template, List<LevelObjectRefs> idle)> pools = new();
    private readonly List<Entry> entries = new();
    private readonly List<int> live = new();

    /// <summary>The arena's pool, added on first use.</summary>
    public static LevelObjectPool Of(LevelRefs level) =>
        level.GetComponent<LevelObjectPool>() ?? level.SceneObject.AddComponent<LevelObjectPool>();

    /// <summary>Balls in play and balls taken to be shown.</summary>
    public int LiveCount => live.Count;

    /// <summary>Makes balls of this template until <paramref name="count"/> of them wait unused.</summary>
    public void Prepare(Template template, int count)
    {
        var index = PoolOf(template);
        var idle = pools[index].idle;
        while (idle.Count < count)
        {
            var ball = Make(template, index);
            if (ball == null) return;
            idle.Add(ball);
        }
        // Room for every ball in play at once, so a busy moment later grows no list.
        if (live.Capacity < entries.Count) live.Capacity = entries.Count;
    }

    /// <summary>
    /// A parked ball of this template, kept for the caller to show; null when the template makes no level object,
    /// or, unless <paramref name="grow"/>, when every ball made is in play.
    /// </summary>
    public LevelObjectRefs? Take(Template template, bool grow = true)
    {
        var index = PoolOf(template);
        var idle = pools[index].idle;
        LevelObjectRefs? ball = null;
        while (ball == null && idle.Count > 0)
        {
            ball = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (!ball.Exists()) ball = null;
        }
        if (ball == null && grow) ball = Make(template, index);
        if (ball == null) return null;
        live.Add(EntryOf(ball));
        return ball;
    }

    /// <summary>Puts a taken ball into play at the pose, at rest and inactive.</summary>
    public void Show(LevelObjectRefs ball, Vector3 position, Quaternion rotation)
    {
        var entry = entries[EntryOf(ball)];
        ball.Deactivate();
        ball.parked = false;
        ball.Transform.SetPositionAndRotation(position, rotation);
        foreach (var renderer in entry.renderers) renderer.Enabled = true;
        if (ball.body == null) return;
        ball.body.Position = position;
        ball.body.Rotation = rotation;
        ball.body.Velocity = Vector3.Zero;
        ball.body.AngularVelocity = Vector3.Zero;
        ball.body.UseGravity = entry.gravity;
        ball.body.WakeUp();
    }

    /// <summary>
    /// Parks every ball in play at or below <paramref name="deathPlaneY"/> (with its own height plus the offset),
    /// taking it out of the arena's lists too.
    /// </summary>
    public void ReturnFallen(LevelRefs level, float deathPlaneY, float offset)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var entry = entries[live[i]];
            var ball = entry.ball;
            if (!ball.Exists())
            {
                live.RemoveAt(i);
                continue;
            }
            if (ball.parked || ball.Transform.Position.Y + offset > deathPlaneY) continue;
            live.RemoveAt(i);
            ball.Deactivate();
            Park(entry);
            level.levelObjects.Remove(ball);
            level.fallGuysBalls.Remove(ball);
            pools[entry.pool].idle.Add(ball);
        }
    }

    private int PoolOf(Template template)
    {
        for (var i = 0; i < pools.Count; i++)
            if (pools[i].template == template) return i;
        pools.Add((template, new List<LevelObjectRefs>()));
        return pools.Count - 1;
    }

    private int EntryOf(LevelObjectRefs ball)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].ball == ball) return i;
        return -1;
    }

    private LevelObjectRefs? Make(Template template, int pool)
    {
        var instance = template.Instantiate(Transform);
        var ball = instance.GetComponent<LevelObjectRefs>();
        if (ball == null)
        {
            Engine.Destroy(instance);
            return null;
        }
        var entry = new Entry(ball, pool, ball.GetComponentsInChildren<MeshRenderer>().ToArray(), ball.body?.UseGravity ?? false, entries.Count);
        entries.Add(entry);
        Park(entry);
        return ball;
    }

    private static void Park(Entry entry)
    {
        var ball = entry.ball;
        ball.parked = true;
        foreach (var renderer in entry.renderers) renderer.Enabled = false;
        var spot = ParkingLot + new Vector3(entry.slot * ParkingSpacing, 0, 0);
        ball.Transform.Position = spot;
        if (ball.body == null) return;
        ball.body.UseGravity = false;
        ball.body.Velocity = Vector3.Zero;
        ball.body.AngularVelocity = Vector3.Zero;
        ball.body.Position = spot;
        ball.body.Sleep();
    }

    private readonly record struct Entry(LevelObjectRefs ball, int pool, MeshRenderer[] renderers, bool gravity, int slot);
}

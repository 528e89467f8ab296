using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Levels.Objects;

/// <summary>
/// The balls of one arena instance, made from their templates under the arena's root: a ball that falls below
/// the death plane leaves the simulation and waits here to be fired or dropped again, so a battle makes its
/// balls when it starts and none while it runs. It goes with the arena.
/// </summary>
public sealed class LevelObjectPool : Component
{
    private readonly List<(Template template, List<LevelObjectRefs> idle)> pools = new();
    private readonly List<(LevelObjectRefs ball, int pool)> live = new();

    /// <summary>The arena's pool, added on first use.</summary>
    public static LevelObjectPool Of(LevelRefs level) =>
        level.GetComponent<LevelObjectPool>() ?? level.SceneObject.AddComponent<LevelObjectPool>();

    /// <summary>Balls taken and not returned.</summary>
    public int LiveCount => live.Count;

    /// <summary>Makes balls of this template until <paramref name="count"/> of them wait unused.</summary>
    public void Prepare(Template template, int count)
    {
        var idle = pools[PoolOf(template)].idle;
        while (idle.Count < count)
        {
            var ball = Make(template);
            if (ball == null) return;
            idle.Add(ball);
        }
    }

    /// <summary>
    /// A ball of this template at rest at the given pose, inactive (hidden and out of the simulation) until the
    /// caller shows it; null when the template makes no level object.
    /// </summary>
    public LevelObjectRefs? Take(Template template, Vector3 position, Quaternion rotation)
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
        ball ??= Make(template);
        if (ball == null) return null;
        ball.Deactivate();
        ball.Transform.SetPositionAndRotation(position, rotation);
        if (ball.body != null)
        {
            ball.body.Velocity = Vector3.Zero;
            ball.body.AngularVelocity = Vector3.Zero;
        }
        live.Add((ball, index));
        return ball;
    }

    /// <summary>
    /// Returns every shown ball at or below <paramref name="deathPlaneY"/> (with its own height plus the offset),
    /// taking it out of the arena's lists too.
    /// </summary>
    public void ReturnFallen(LevelRefs level, float deathPlaneY, float offset)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var (ball, pool) = live[i];
            if (!ball.Exists())
            {
                live.RemoveAt(i);
                continue;
            }
            if (!ball.SceneObject.ActiveSelf || ball.Transform.Position.Y + offset > deathPlaneY) continue;
            live.RemoveAt(i);
            ball.Deactivate();
            ball.SceneObject.SetActive(false);
            level.levelObjects.Remove(ball);
            level.fallGuysBalls.Remove(ball);
            pools[pool].idle.Add(ball);
        }
    }

    private int PoolOf(Template template)
    {
        for (var i = 0; i < pools.Count; i++)
            if (pools[i].template == template) return i;
        pools.Add((template, new List<LevelObjectRefs>()));
        return pools.Count - 1;
    }

    private LevelObjectRefs? Make(Template template)
    {
        var instance = template.Instantiate(Transform);
        var ball = instance.GetComponent<LevelObjectRefs>();
        if (ball == null)
        {
            Engine.Destroy(instance);
            return null;
        }
        instance.SetActive(false);
        return ball;
    }
}

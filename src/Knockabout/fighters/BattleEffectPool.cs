using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Fighters;

/// <summary>
/// The instances of the battle effects, kept per template. An effect is never switched off or destroyed: an idle
/// one waits under the pool's root with its emitters quiet and its meshes hidden, a taken one is placed (or hung on a body point) and
/// started, and a given one goes quiet and back under the root. So a battle makes its effects when it is
/// announced and none while it runs.
/// </summary>
public sealed class BattleEffectPool(Transform root)
{
    private readonly List<Pool> _pools = new();
    private readonly List<Effect> _timed = new();
    private readonly Dictionary<SceneObject, Effect> _byObject = new();

    /// <summary>One instance of a template: its object and the emitters under it.</summary>
    public sealed class Effect(SceneObject instance, ParticleEmitter[] emitters, int[] bursts, MeshRenderer[] renderers, int pool)
    {
        internal MeshRenderer[] Renderers { get; } = renderers;
        public SceneObject Instance { get; } = instance;
        internal ParticleEmitter[] Emitters { get; } = emitters;
        internal int[] Bursts { get; } = bursts;
        internal int Pool { get; } = pool;
        internal double GiveBackAt { get; set; }
        public bool InUse { get; internal set; }
    }

    private sealed class Pool(Template template)
    {
        public Template Template { get; } = template;
        public readonly List<Effect> Idle = new();
        public int Made;
    }

    /// <summary>Effects taken since the pool was made.</summary>
    public int Shown { get; private set; }

    /// <summary>Makes instances of the template until <paramref name="count"/> of them wait unused.</summary>
    public void Prepare(Template? template, int count)
    {
        if (template == null) return;
        var pool = PoolOf(template);
        var idle = _pools[pool].Idle;
        while (idle.Count < count) idle.Add(Make(pool));
        // Room for every instance given back on a timer at once, so a busy moment grows no list.
        if (_timed.Capacity < _byObject.Count) _timed.Capacity = _byObject.Count;
    }

    /// <summary>An instance at the pose, started; null without a template. The pool grows when every instance is in use.</summary>
    public Effect? Take(Template? template, Vector3 position, Quaternion rotation)
    {
        var effect = TakeIdle(template);
        if (effect == null) return null;
        effect.Instance.Transform.SetPositionAndRotation(position, rotation);
        Start(effect);
        return effect;
    }

    /// <summary>An instance hung on <paramref name="point"/> at its origin with a uniform local scale, started.</summary>
    public Effect? Attach(Template? template, Transform? point, float scale)
    {
        if (point == null) return null;
        var effect = TakeIdle(template);
        if (effect == null) return null;
        var transform = effect.Instance.Transform;
        transform.SetParent(point, false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = new Vector3(scale);
        Start(effect);
        return effect;
    }

    /// <summary>Gives the instance back once the game clock reaches <paramref name="gameTime"/>.</summary>
    public void GiveBackAt(Effect? effect, double gameTime)
    {
        if (effect == null || !effect.InUse) return;
        effect.GiveBackAt = gameTime;
        if (!_timed.Contains(effect)) _timed.Add(effect);
    }

    /// <summary>Gives back an instance taken from this pool; anything else is ignored.</summary>
    public void GiveBack(SceneObject? instance)
    {
        if (instance != null && _byObject.TryGetValue(instance, out var effect)) GiveBack(effect);
    }

    public void GiveBack(Effect effect)
    {
        if (!effect.InUse) return;
        effect.InUse = false;
        _timed.Remove(effect);
        if (!effect.Instance.Exists())
        {
            // It went with what it hung on.
            Forget(effect);
            return;
        }
        foreach (var emitter in effect.Emitters)
        {
            emitter.Emitting = false;
            emitter.Clear();
        }
        foreach (var renderer in effect.Renderers) renderer.Enabled = false;
        var transform = effect.Instance.Transform;
        if (transform.Parent != root) transform.SetParent(root, false);
        transform.LocalScale = Vector3.One;
        _pools[effect.Pool].Idle.Add(effect);
    }

    /// <summary>Gives back every timed instance that is due.</summary>
    public void Tick(double gameTime)
    {
        for (var i = _timed.Count - 1; i >= 0; i--)
            if (_timed[i].GiveBackAt <= gameTime) GiveBack(_timed[i]);
    }

    /// <summary>How many instances of the template exist, and how many of them are in use.</summary>
    public (int made, int inUse) Count(Template? template)
    {
        if (template == null) return (0, 0);
        var pool = _pools[PoolOf(template)];
        return (pool.Made, pool.Made - pool.Idle.Count);
    }

    private Effect? TakeIdle(Template? template)
    {
        if (template == null) return null;
        var pool = PoolOf(template);
        var idle = _pools[pool].Idle;
        Effect? effect = null;
        while (effect == null && idle.Count > 0)
        {
            effect = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (effect.Instance.Exists()) continue;
            Forget(effect);
            effect = null;
        }
        effect ??= Make(pool);
        effect.InUse = true;
        Shown++;
        return effect;
    }

    private static void Start(Effect effect)
    {
        for (var i = 0; i < effect.Emitters.Length; i++)
        {
            var emitter = effect.Emitters[i];
            emitter.Clear();
            emitter.Emitting = true;
            emitter.Burst(effect.Bursts[i]);
        }
        foreach (var renderer in effect.Renderers) renderer.Enabled = true;
    }

    private int PoolOf(Template template)
    {
        for (var i = 0; i < _pools.Count; i++)
            if (_pools[i].Template == template) return i;
        _pools.Add(new Pool(template));
        return _pools.Count - 1;
    }

    private Effect Make(int pool)
    {
        var instance = _pools[pool].Template.Instantiate(root);
        var emitters = instance.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).ToArray();
        var bursts = new int[emitters.Length];
        for (var i = 0; i < emitters.Length; i++)
        {
            // The pool bursts each emitter when the effect is taken, never where it waits.
            bursts[i] = emitters[i].BurstOnStart;
            emitters[i].BurstOnStart = 0;
            emitters[i].Emitting = false;
        }
        var renderers = instance.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        foreach (var renderer in renderers) renderer.Enabled = false;
        var effect = new Effect(instance, emitters, bursts, renderers, pool);
        _byObject[instance] = effect;
        _pools[pool].Made++;
        return effect;
    }

    private void Forget(Effect effect)
    {
        _byObject.Remove(effect.Instance);
        _pools[effect.Pool].Made--;
    }
}

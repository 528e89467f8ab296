using System;
using System.Collections.Generic;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;

namespace Knockabout.Platform.Core;

/// <summary>
/// The engine: scenes of objects with components, clocks, routines and the systems (physics, tweens,
/// animation, rendering) around one frame loop. Hosts call <see cref="Tick"/>; nothing else knows whether a
/// window is there.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? current;

    private readonly List<IEngineSystem> systems = new();
    private readonly List<SceneObject> markedForDestroy = new();
    private readonly List<(double At, SceneObject Target)> delayedDestroys = new();
    private readonly List<Component> componentsToDestroy = new();
    private bool quitRaised;
    private TimeProvider clock = TimeProvider.System;

    public Engine(IInputSource? input = null, IDevice? device = null)
    {
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(Time);
        Scenes = new SceneManager(this);
        Input = new InputState(input ?? new ScriptedInput());
        Device = device ?? new DesktopDevice();
        current = this;
    }

    /// <summary>The engine building or ticking on this thread (the last created one otherwise).</summary>
    public static Engine? Current
    {
        get => current;
        internal set => current = value;
    }

    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public IDevice Device { get; }

    /// <summary>Charges each frame's time to physics, animation, logic, UI and the rest while it is started.</summary>
    public FrameProfiler Profiler { get; } = new();

    /// <summary>The engine's random source (its seed is not set by the game).</summary>
    public Random Random { get; set; } = new();

    /// <summary>
    /// The date and time of day (UTC now, the local zone, a monotonic timestamp): the game's one source for
    /// stamps a player reads as a date. Frame time is <see cref="Time"/>'s. Set it before the first frame.
    /// </summary>
    public TimeProvider Clock
    {
        get => clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (Time.FrameCount > 0) throw new InvalidOperationException("The clock can only be set before the engine's first frame.");
            clock = value;
        }
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when the game quits: the last chance to write what is pending.</summary>
    public event Action? Quitting;

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    public IReadOnlyList<IEngineSystem> Systems => systems;

    public T AddSystem<T>(T system) where T : class, IEngineSystem
    {
        systems.Add(system);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (var system in systems)
            if (system is T match) return match;
        return null;
    }

    public T RequireSystem<T>() where T : class =>
        GetSystem<T>() ?? throw new InvalidOperationException($"The engine has no {typeof(T).Name}.");

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name, parent?.Scene ?? Scenes.ActiveScene);
        if (parent != null) created.Transform.SetParent(parent.Transform, worldPositionStays: false);
        else created.Scene!.AddRoot(created);
        return created;
    }

    /// <summary>Components added until the scope ends wake together, in creation order.</summary>
    public BuildScope BeginBuild()
    {
        Lifecycle.BeginBuild();
        return new BuildScope(Lifecycle);
    }

    /// <summary>The first of <see cref="FindAll{T}"/>, found without building the list.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (var s = 0; s < Scenes.LiveSceneCount; s++)
        {
            var roots = Scenes.LiveScene(s).Roots;
            for (var i = 0; i < roots.Count; i++)
                if (roots[i].FindInChildren<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>Components of a type on the objects of every loaded scene and the keep-alive objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var s = 0; s < Scenes.LiveSceneCount; s++)
        {
            var roots = Scenes.LiveScene(s).Roots;
            for (var i = 0; i < roots.Count; i++) roots[i].CollectInChildren(found, includeInactive);
        }
        return found;
    }

    public void Destroy(SceneObject? target, float delaySeconds = 0)
    {
        if (target == null || target.IsDestroyed) return;
        if (delaySeconds > 0) { delayedDestroys.Add((Time.Time + delaySeconds, target)); return; }
        if (target.MarkedForDestroy) return;
        target.MarkedForDestroy = true;
        markedForDestroy.Add(target);
    }

    public void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed || componentsToDestroy.Contains(target)) return;
        componentsToDestroy.Add(target);
    }

    /// <summary>Destroys an object and its children now (scene unloads and tests).</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed) return;
        DestroyTree(target);
        if (target.Transform.Parent != null) target.Transform.DetachFromParent();
        else target.Scene?.RemoveRoot(target);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Raises <see cref="Quitting"/> once, then shuts the systems down; hosts call it when the game ends for any reason.</summary>
    public void Shutdown()
    {
        if (quitRaised) return;
        quitRaised = true;
        QuitRequested = true;
        var previous = current;
        current = this;
        try
        {
            Quitting.SafeInvoke();
            foreach (var system in systems) ShutDown(system);
        }
        finally { current = previous; }
    }

    private static void ShutDown(IEngineSystem system)
    {
        try { system.Shutdown(); }
        catch (Exception e) { Log.Exception(e, $"{system.GetType().Name} failed to shut down"); }
    }

    /// <summary>
    /// One frame: input and time; scene work and Start; fixed steps; Update; routines and tweens; animation
    /// and LateUpdate; <paramref name="present"/> (the window host draws there); end-of-frame routines;
    /// destruction of what was marked.
    /// </summary>
    public void Tick(float realDeltaSeconds, Action? present = null)
    {
        var previous = current;
        current = this;
        Profiler.BeginFrame();
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            Input.BeginFrame();

            Scenes.Step();
            Lifecycle.MergeLists();
            Lifecycle.RunStarts();

            RunFixedSteps();

            Lifecycle.MergeLists();
            Lifecycle.Updates.Run(static c => c.RunUpdate(), Profiler);

            Profiler.Enter(FrameCost.Logic);
            Routines.RunFrame();
            foreach (var system in systems) Guard(system, static s => s.Frame());

            foreach (var system in systems) Guard(system, static s => s.Animate());
            Lifecycle.LateUpdates.Run(static c => c.RunLateUpdate(), Profiler);
            foreach (var system in systems) Guard(system, static s => s.LateFrame());

            Profiler.Enter(FrameCost.Draw);
            present?.Invoke();
            Profiler.Enter(FrameCost.Logic);
            Routines.RunEndOfFrame();

            Profiler.Enter(FrameCost.Rest);
            DestroyMarked();
            foreach (var system in systems) Guard(system, static s => s.EndFrame());
        }
        finally
        {
            Profiler.EndFrame();
            current = previous;
        }
    }

    internal void Unload(Scene scene)
    {
        foreach (var root in new List<SceneObject>(scene.Roots)) DestroyImmediate(root);
        scene.IsLive = false;
    }

    private void RunFixedSteps()
    {
        for (var steps = 0; Time.TryBeginFixedStep(steps); steps++)
        {
            try
            {
                Lifecycle.FixedUpdates.Merge();
                Lifecycle.FixedUpdates.Run(static c => c.RunFixedUpdate(), Profiler);
                var dt = Time.FixedDeltaTime;
                foreach (var system in systems)
                {
                    var before = Profiler.Enter(system.Cost);
                    try { system.FixedStep(dt); }
                    catch (Exception e) { Log.Exception(e, $"{system.GetType().Name} failed"); }
                    finally { Profiler.Leave(before); }
                }
                var outside = Profiler.Enter(FrameCost.Logic);
                Routines.RunFixedStep();
                Profiler.Leave(outside);
            }
            finally { Time.EndFixedStep(); }
        }
    }

    private void DestroyMarked()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > Time.Time) continue;
            Destroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        foreach (var component in componentsToDestroy.ToArray())
        {
            Lifecycle.Destroyed(component);
            component.SceneObject.RemoveComponent(component);
        }
        componentsToDestroy.Clear();
        for (var i = 0; i < markedForDestroy.Count; i++) DestroyImmediate(markedForDestroy[i]);
        markedForDestroy.Clear();
    }

    private void DestroyTree(SceneObject target)
    {
        foreach (var child in new List<Transform>(target.Transform.Children)) DestroyTree(child.SceneObject);
        foreach (var component in target.Components) Lifecycle.Destroyed(component);
        target.IsDestroyed = true;
    }

    private void Guard(IEngineSystem system, Action<IEngineSystem> step)
    {
        var before = Profiler.Enter(system.Cost);
        try { step(system); }
        catch (Exception e) { Log.Exception(e, $"{system.GetType().Name} failed"); }
        finally { Profiler.Leave(before); }
    }
}

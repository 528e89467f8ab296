using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>
/// Scenes built in code by name. Loading a scene replaces every loaded scene; objects kept alive survive
/// in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoad> loads = new();

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        KeepAliveScene = new Scene(engine, "KeepAlive", live: true);
        ActiveScene = new Scene(engine, "Untitled", live: true);
        loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The pseudo-scene holding objects that survive scene loads.</summary>
    public Scene KeepAliveScene { get; }

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at once, replacing the loaded scenes.</summary>
    public Scene Load(string name)
    {
        var scene = Build(name);
        Activate(scene);
        return scene;
    }

    /// <summary>Starts loading a scene in the background; it is built over the next frames.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.");
        var load = new SceneLoad(name);
        loads.Add(load);
        return load;
    }

    /// <summary>Moves a root object (or the root of the given object) into the scene that survives loads.</summary>
    public void KeepAlive(SceneObject sceneObject)
    {
        var root = sceneObject.Transform;
        while (root.Parent != null) root = root.Parent;
        var rootObject = root.SceneObject;
        if (rootObject.Scene == KeepAliveScene) return;
        rootObject.Scene?.RemoveRoot(rootObject);
        rootObject.MoveToScene(KeepAliveScene);
        KeepAliveScene.AddRoot(rootObject);
    }

    /// <summary>Every live scene: the loaded ones, then the keep-alive scene.</summary>
    /// <summary>The loaded scenes, then the keep-alive scene: <paramref name="index"/> from 0 to <see cref="LiveSceneCount"/> − 1.</summary>
    internal Scene LiveScene(int index) => index < loaded.Count ? loaded[index] : KeepAliveScene;

    internal int LiveSceneCount => loaded.Count + 1;

    /// <summary>Advances background loads: built on the first frame, activated once allowed.</summary>
    internal void Step()
    {
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            load.FramesLoading++;
            if (load.Scene == null)
            {
                load.Scene = Build(load.SceneName);
                load.Progress = 0.5f;
                continue;
            }
            load.Progress = 0.9f;
            if (!load.AllowActivation || load.FramesLoading < 3) continue;
            loads.RemoveAt(i--);
            Activate(load.Scene);
            load.Progress = 1f;
            load.IsDone = true;
        }
    }

    private Scene Build(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}'.");
        var scene = new Scene(engine, name, live: false);
        var previous = Engine.Current;
        Engine.Current = engine;
        try { build(scene); }
        catch (Exception e) { Log.Exception(e, $"Scene '{name}' failed to build"); }
        finally { Engine.Current = previous; }
        return scene;
    }

    private void Activate(Scene scene)
    {
        foreach (var old in loaded.ToArray()) engine.Unload(old);
        loaded.Clear();
        loaded.Add(scene);
        ActiveScene = scene;
        scene.IsLive = true;
        var pending = scene.PendingAwake.ToArray();
        scene.PendingAwake.Clear();
        engine.Lifecycle.AwakenAll(pending);
    }
}

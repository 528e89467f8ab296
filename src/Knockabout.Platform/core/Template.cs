using System;
using System.Numerics;

namespace Knockabout.Platform.Core;

/// <summary>
/// A builder of a fresh object tree, instantiated at run time. The tree's components wake together once
/// it is complete, in creation order, so builders can set fields before Awake sees them.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Instantiate(Transform? parent = null) =>
        Instantiate(Vector3.Zero, Quaternion.Identity, parent, local: true);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(position, rotation, parent, local: false);

    /// <summary>Builds the tree into a given scene (scene builders use this).</summary>
    public SceneObject InstantiateIn(Scene scene)
    {
        var engine = scene.Engine;
        engine.Lifecycle.BeginBuild();
        try
        {
            var root = scene.CreateObject(Name);
            build(root);
            return root;
        }
        finally { engine.Lifecycle.EndBuild(); }
    }

    private SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent, bool local)
    {
        var engine = parent?.SceneObject.Engine ?? Engine.Current
                     ?? throw new InvalidOperationException("No engine to instantiate into.");
        engine.Lifecycle.BeginBuild();
        try
        {
            var root = engine.CreateObject(Name, parent?.SceneObject);
            if (local)
            {
                root.Transform.LocalPosition = position;
                root.Transform.LocalRotation = rotation;
            }
            else root.Transform.SetPositionAndRotation(position, rotation);
            build(root);
            return root;
        }
        finally { engine.Lifecycle.EndBuild(); }
    }
}

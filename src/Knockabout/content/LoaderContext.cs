using Knockabout.Frame;
using Knockabout.Platform.Core;

namespace Knockabout.Content;

/// <summary>
/// The process-wide context: the project container, the loader entry point, the features that outlive the
/// scene switch and the loading view. The loader scene is this template; the game scene instantiates it
/// when it is started directly.
/// </summary>
public static class LoaderContext
{
    public const string SceneName = "Loader";

    public static readonly Template Template = new("ProjectContext", Build);

    public static void BuildScene(Scene scene) => Template.InstantiateIn(scene);

    private static void Build(SceneObject root)
    {
        root.AddComponent<DontDestroy>();
        var container = root.AddComponent<DIContainer>();
        container.isProjectContext = true;
        container.objectsParentsToResolve.Add(root.Transform);

        root.Engine.CreateObject("LoaderEntryPoint", root).AddComponent<LoaderEntryPoint>();
        var features = root.Engine.CreateObject("Features", root);

        var canvas = root.Engine.CreateObject("LoaderCanvas", root);
        var refs = canvas.AddComponent<LoaderViewRefs>();
        var loader = features.AddComponent<LoaderFeature>();
        loader._refs = refs;
        loader.loaderCanvas = canvas;
    }
}

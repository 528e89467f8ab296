using Knockabout.Frame;
using Knockabout.Platform.Core;

namespace Knockabout.Content;

/// <summary>The game scene "Game": its container, entry point and the game features.</summary>
public static class GameScene
{
    public const string SceneName = LoaderFeature.NEXT_SCENE_NAME;

    public static void BuildScene(Scene scene)
    {
        var fastLoader = scene.CreateObject("ProjectContextFastLoader").AddComponent<ProjectContextFastLoader>();
        fastLoader._loaderEntryPointPrefab = LoaderContext.Template;

        var root = scene.CreateObject("GameContext");
        var container = root.AddComponent<DIContainer>();
        container.findFeaturesInScene = true;
        container.objectsParentsToResolve.Add(root.Transform);
        root.Engine.CreateObject("GameEntryPoint", root).AddComponent<GameEntryPoint>();
    }
}

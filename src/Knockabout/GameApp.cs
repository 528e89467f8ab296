using Knockabout.Content;
using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout;

/// <summary>Puts the game together: an engine with its systems and the game's scenes.</summary>
public static class GameApp
{
    public static Engine Create(GameOptions? options = null, IInputSource? input = null, IDevice? device = null)
    {
        var engine = new Engine(input, device);
        options ??= new GameOptions();
        engine.AddSystem(options);
        var physics = PhysicsWorld.Of(engine);
        physics.MultiThreaded = options.Physics.multiThreaded;
        physics.ReuseCollisions = options.Physics.reuseCollisions;
        FeatureRegistry.Of(engine);
        engine.AddSystem(new RenderSystem());
        TweenSystem.Of(engine);
        UISystem.Of(engine).WorldRaycasters.Add(new ObjectPointerRaycaster(engine));
        LoaderEntryPoint.LanguageStep = LocalizationHelper.Initialize;
        engine.Scenes.Register(LoaderContext.SceneName, LoaderContext.BuildScene);
        engine.Scenes.Register(GameScene.SceneName, GameScene.BuildScene);
        return engine;
    }

    /// <summary>Opens the first scene (the loader), as the app does at launch.</summary>
    public static void Launch(Engine engine, string firstScene = LoaderContext.SceneName) => engine.Scenes.Load(firstScene);
}

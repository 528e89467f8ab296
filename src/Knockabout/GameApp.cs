using Knockabout.Content;
using Knockabout.Content.Screens;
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
        // The machine's clock, which a tester may move for the run (the "clock" console command).
        engine.Clock = new ShiftedClock(engine.Clock);
        options ??= new GameOptions();
        engine.AddSystem(options);
        if (engine.Device is DesktopDevice { DataFolder: null } desktop) desktop.DataFolder = options.Folder;
        var physics = PhysicsWorld.Of(engine);
        physics.MultiThreaded = options.Physics.multiThreaded;
        physics.ReuseCollisions = options.Physics.reuseCollisions;
        FeatureRegistry.Of(engine);
        Services.GamesServiceSwitches.Apply(Platform.Services.LocalGamesService.Of(engine),
            Settings.SettingsFile.Load<Settings.LocalGamesServiceSettings>(Settings.LocalGamesServiceSettings.FileName));
        engine.AddSystem(new RenderSystem());
        TweenSystem.Of(engine);
        UISystem.Of(engine).WorldRaycasters.Add(new ObjectPointerRaycaster(engine));
        engine.Scenes.Register(LoaderContext.SceneName, LoaderContext.BuildScene);
        engine.Scenes.Register(GameScene.SceneName, GameScene.BuildScene);
        engine.Scenes.Register(AlreadyRunningScreen.SceneName, AlreadyRunningScreen.BuildScene);
        return engine;
    }

    /// <summary>
    /// Opens the first scene (the loader), as the app does at launch, once this game holds its data folder; while
    /// another game holds it, only the message that the game is already running.
    /// </summary>
    public static void Launch(Engine engine, string firstScene = LoaderContext.SceneName)
    {
        var folder = GameOptions.Of(engine).FolderLock;
        if (folder.HeldElsewhere)
        {
            engine.Scenes.Load(AlreadyRunningScreen.SceneName);
            return;
        }
        if (folder.Problem != null)
            Log.Warning($"The data folder {folder.Folder} could not be locked ({folder.Problem}): a second game on this save would go unnoticed");
        engine.Scenes.Load(firstScene);
    }
}

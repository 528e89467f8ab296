using System.IO;
using Knockabout.Content.Fighters;
using Knockabout.Content.Screens;
using Knockabout.Content.Sounds;
using Knockabout.Fighters;
using Knockabout.Frame.Device;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>
/// The process-wide context: the project container, the loader entry point, the features that outlive the
/// scene switch and the loading view. The loader scene is this template; the game scene instantiates it
/// when it is started directly.
/// </summary>
/// <remarks>
/// The level, fighter and shop hubs live here, once for the run, because the import of the older save reads their
/// settings while the save store starts; the game scene's components reach them through its container.
/// </remarks>
public static class LoaderContext
{
    public const string SceneName = "Loader";

    public static readonly Template Template = new("ProjectContext", Build);

    public static void BuildScene(Scene scene) => Template.InstantiateIn(scene);

    private static void Build(SceneObject root)
    {
        var engine = root.Engine;
        root.AddComponent<DontDestroy>();
        var container = root.AddComponent<DIContainer>();
        container.isProjectContext = true;

        var entryPoint = engine.CreateObject("LoaderEntryPoint", root).AddComponent<LoaderEntryPoint>();
        entryPoint.languageStep = LocalizationHelper.Initialize;
        var features = engine.CreateObject("Features", root);

        // The clock hub first: every pause and slow motion of the run goes through it.
        features.AddComponent<TimeScaleFeature>();
        var save = features.AddComponent<SaveAndLoadDataFeature>();
        save.Preferences = GameOptions.Of(engine).OpenPreferences();
        var cloud = CloudSaveContext.Build(features, GameOptions.Of(engine).Folder);
        var levels = features.AddComponent<LevelsFeature>();
        levels.settings = GameSettings.Levels();
        levels.settings.useMedalArenaSelection = GameOptions.Of(engine).MedalArenaSelection;
        var characters = features.AddComponent<CharactersFeature>();
        characters.settings = GameSettings.Characters();
        characters.countryAndNameViewTemplate = OverheadNameView.Template;
        characters.levelViewTemplate = LevelBadgeView.Template;
        features.AddComponent<FighterAssetsFeature>();
        var shop = features.AddComponent<ShopFeature>();
        shop.settings = GameSettings.Shop();
        features.AddComponent<DestructionObjectFeature>().settings = GameSettings.Destruction();
        var import = features.AddComponent<LoadOlderVersionsDataLogic>();
        import.shopSettings = shop.settings;
        import.charactersSettings = characters.settings;
        import.levelsSettings = levels.settings;
        var audio = GameAudio.Build(features);

        DebugConsoleView.Build(root);
        SaveNoticeView.Build(root);

        var canvas = engine.CreateObject("LoaderCanvas", root);
        var refs = LoadingView.Build(canvas);
        var loader = features.AddComponent<LoaderFeature>();
        loader._refs = refs;
        loader.loaderCanvas = canvas;

        entryPoint.initablesOnStart.Add(save);
        entryPoint.initablesOnStart.Add(cloud);
        entryPoint.initablesOnStart.Add(audio);
        loader._initables.Add(save);
        loader._initables.Add(cloud);
        ServicesContext.Build(features, entryPoint, loader);

        // Remote configuration: shipped defaults, the data folder's file as the server's values.
        var remote = LocalRemoteConfig.Of(engine);
        remote.DefaultsPath ??= Path.Combine(SettingsFile.DefaultFolder, "remote_config.json");
        remote.DataFolder ??= GameOptions.Of(engine).Folder;
        var config = features.AddComponent<ConfigFeature>();
        config.settings = SettingsFile.Load<ConfigSettings>(ConfigSettings.FileName);
        features.AddComponent<ConfigLogic>();
        entryPoint.initablesOnStart.Add(config);
        ServicePopups.Build(root, features.GetComponent<InternetConnectionFeature>()!, features.GetComponent<AdsFeature>()!);
    }
}

using Knockabout.Content.Fighters;
using Knockabout.Content.Screens;
using Knockabout.Content.Tutorial;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Services.Analytics;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>The game scene "Game": its container, entry point, the game's logic components and scene parts.</summary>
public static class GameScene
{
    public const string SceneName = LoaderFeature.NEXT_SCENE_NAME;

    public static void BuildScene(Scene scene)
    {
        var fastLoader = scene.CreateObject("ProjectContextFastLoader").AddComponent<ProjectContextFastLoader>();
        fastLoader._loaderEntryPointPrefab = LoaderContext.Template;

        // Started directly, the scene only brings the loader context, which loads it again once the save
        // record is in: game components made before that would load defaults and, when this first instance
        // goes, write those defaults over the real record.
        var engine = scene.Engine;
        if (!FeatureRegistry.Of(engine).IsProjectContextInited) return;

        var root = scene.CreateObject("GameContext");
        var container = root.AddComponent<DIContainer>();
        container.findFeaturesInScene = true;
        var entryPoint = engine.CreateObject("GameEntryPoint", root).AddComponent<GameEntryPoint>();
        entryPoint.SceneObject.AddComponent<LoaderHubsStart>();

        var levelsRefs = GameWorld.Build(root);
        TutorialViews.Build(root);
        var reviveView = ReviveView.Build(root);
        RewardedAdView.Build(root);
        BattleLoop.Build(root, levelsRefs);

        var logics = engine.CreateObject("Logics", root);
        logics.AddComponent<LevelsSaveAndLoadDataLogic>();
        logics.AddComponent<DailyLevelSaveAndLoadDataLogic>();
        logics.AddComponent<LevelGenerationLogic>();
        logics.AddComponent<DeathZonePositionLogic>();
        logics.AddComponent<MortalCombatGameLogic>();
        logics.AddComponent<SkeletonShatterLogic>();
        logics.AddComponent<XRayFatalityLogic>();
        logics.AddComponent<SlowmoLogic>();
        logics.AddComponent<BattleEffectsLogic>();
        logics.AddComponent<LevelFinishLogic>();
        logics.AddComponent<ShopSaveAndLoadDataLogic>();
        logics.AddComponent<AudioSaveAndLoadDataLogic>();
        logics.AddComponent<CharactersNamesAndFlagsLogic>();
        logics.AddComponent<ReviveLogic>();
        logics.AddComponent<DestructionObjectsLogic>();
        logics.AddComponent<DestructionPartsDownscaleLogic>();
        logics.AddComponent<LevelIcePlatformLogic>();
        logics.AddComponent<HexagonsLogic>();
        logics.AddComponent<LevelCirclePlatformsLogic>();
        logics.AddComponent<BridgeRotatorLogic>();
        logics.AddComponent<MinecraftAnimalsLogic>();
        logics.AddComponent<PenguinLogic>();
        logics.AddComponent<TransparentObjectsLogic>();
        EventParts.Build(root, logics);
        var heroPath = HeroPathParts.Build(root, logics);
        DailyRewardPopup.Build(root, logics, GameSettings.DailyReward(), FighterSkins.CreateShopSkins());
        LobbyParts.Build(root, logics, entryPoint, levelsRefs);
        TasksPanel.Build(root, logics, entryPoint, levelsRefs);
        ConsentPopup.Build(root);
        HeroPathParts.BuildLobbyWidget(root, heroPath, logics);
        AchievementsParts.Build(root, logics, levelsRefs);
        ShopScreens.Build(root, logics);
        FightControls.Build(root, logics, reviveView);
        RoundModeView.Build(root, logics);
        SuperPunchView.Build(root, logics);
        // Arena objects: balls and props first, as cannons called by a button rely on being switched on first.
        logics.AddComponent<LevelObjectsLogic>();
        logics.AddComponent<CannonsLogic>();
        logics.AddComponent<LevelInteractionButtonsLogic>();
        logics.AddComponent<LevelWaterLogic>();
        // The red-light yard and the bonus tiles.
        DontMoveBanner.Build(root, levelsRefs);
        logics.AddComponent<SquidGameLogic>();
        logics.AddComponent<TileBonusGeneratorLogic>();
        DebugPanelView.Build(root);
        // Analytics last: each listener hears an event after the game has acted on it (the fighters spawned,
        // the battle's places and money known).
        logics.AddComponent<GameAnalyticsLogic>();
        logics.AddComponent<ShopAnalyticsLogic>();
        logics.AddComponent<TutorialAnalyticsLogic>();
        logics.AddComponent<TasksAnalyticsLogic>();
        logics.AddComponent<RateUsAnalyticsLogic>();
    }
}

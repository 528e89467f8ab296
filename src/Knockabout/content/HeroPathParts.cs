using Knockabout.Content.Screens;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Content;

/// <summary>
/// The hero path of the game scene: its hub with the shipped path, the logics that award, unlock, save and hand
/// out leagues, and its screen with the logics that run it.
/// </summary>
public static class HeroPathParts
{
    public static HeroPathFeature Build(SceneObject root, SceneObject logics)
    {
        LeagueSprites.Register();
        var hub = root.Engine.CreateObject("Hero Path", root).AddComponent<HeroPathFeature>();
        hub.settings = GameSettings.HeroPath();
        logics.AddComponent<HeroPathSaveLoadLogic>();
        logics.AddComponent<HeroPathUnlockingRewardsLogic>();
        logics.AddComponent<HeroPathPointsLogic>();
        logics.AddComponent<CharactersHeroPathLeagueSetupLogic>();
        HeroPathScreen.Build(root, hub);
        var screen = root.Engine.CreateObject("Hero Path Screen Logics", root);
        screen.AddComponent<HeroPathViewLogic>();
        screen.AddComponent<HeroPathStepRewardAnimationLogic>();
        screen.AddComponent<HeroPathClaimAllRewardBtnLogic>();
        screen.AddComponent<HeroPathLeagueInfoViewLogic>();
        screen.AddComponent<HeroPathInfoViewLogic>();
        screen.AddComponent<HeroPathKeysLogic>();
        screen.AddComponent<HeroPathLeaguesFramesWatermarksLogic>();
        screen.AddComponent<HeroPathLeagueStepParticlesLogic>();
        screen.AddComponent<HeroPathMoveScrollBtnViewLogic>();
        return hub;
    }

    /// <summary>The lobby widget goes on the lobby's canvas, so call this once the lobby is built.</summary>
    public static void BuildLobbyWidget(SceneObject root, HeroPathFeature hub, SceneObject logics)
    {
        var canvas = root.Transform.Find(LobbyWidgets.CanvasName)?.SceneObject;
        if (canvas == null) return;
        HeroPathScreen.BuildWidget(canvas, hub);
        logics.AddComponent<HeroPathPointsViewLogic>();
        logics.AddComponent<OpenHeroPathTutorialLogic>();
        logics.AddComponent<ClaimAllHeroPathRewardsTutorialLogic>();
    }
}

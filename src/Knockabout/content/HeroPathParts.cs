using Knockabout.Content.Screens;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Content;

/// <summary>The hero path of the game scene: its hub with the shipped path, and the logics that award, unlock, save and hand out leagues.</summary>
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
        return hub;
    }
}

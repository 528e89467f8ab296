using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>The lobby-to-battle loop of the game scene: the arena selection, the level-complete screen and the wallet's helpers.</summary>
public static class BattleLoop
{
    public static void Build(SceneObject root)
    {
        var levels = FeatureRegistry.Of(root.Engine).Get<LevelsFeature>();
        LevelCompleteScreen.Build(root);
        ArenaSelectionScreen.Build(root, levels?.settings.levels ?? new());
        root.Engine.CreateObject("Wallet Logics", root).AddComponent<SelectLastUnlockedCharacterLogic>();
    }
}

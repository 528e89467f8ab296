using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>The lobby-to-battle loop of the game scene: the arena selection, the level-complete screen and the wallet's helpers.</summary>
public static class BattleLoop
{
    public static void Build(SceneObject root, Knockabout.Levels.LevelsSceneRefs? levelsRefs = null)
    {
        LevelCompleteScreen.Build(root);
        ArenaSelectionScreen.Build(root, levelsRefs);
        root.Engine.CreateObject("Wallet Logics", root).AddComponent<SelectLastUnlockedCharacterLogic>();
    }
}

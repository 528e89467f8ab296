using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Levels;

/// <summary>
/// Opens the arena selection whenever the lobby opens, once the controls tutorial is complete and while no
/// shop part is open, and closes it in every other state (the first fight starts without the selection).
/// </summary>
public sealed class LevelSelectionInLobbyLogic : Component
{
    private LevelsFeature? levels;
    private ShopFeature? shop;

    protected override void OnEnable()
    {
        levels = Engine.FindFirst<LevelsFeature>();
        shop = Engine.FindFirst<ShopFeature>();
        if (levels != null) levels.OnStateSet += Toggle;
    }

    protected override void OnDisable()
    {
        if (levels != null) levels.OnStateSet -= Toggle;
    }

    private void Toggle()
    {
        var lobby = levels!.state == EnumLevelState.Lobby && levels.isControlsTutorialCompleted;
        levels.IsLevelSelectionViewActive = lobby && (shop == null || shop.openedShopPart == EnumShopPart.None);
    }
}

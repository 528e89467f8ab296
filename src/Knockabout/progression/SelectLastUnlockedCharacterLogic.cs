using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>
/// Makes a newly owned character the player's choice at once, whoever granted it (the shop, the hero path,
/// the daily reward, the debug panel).
/// </summary>
public sealed class SelectLastUnlockedCharacterLogic : Component
{
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    protected override void OnEnable() => _shop.OnSkinBought += SelectLastBought;

    protected override void OnDisable() => _shop.OnSkinBought -= SelectLastBought;

    private void SelectLastBought()
    {
        if (_shop.boughtSkins.Count == 0) return;
        var id = _shop.boughtSkins[^1];
        if (id != _characters.playerCharacterId) _characters.SetPlayerCharacterId(id, true);
    }
}

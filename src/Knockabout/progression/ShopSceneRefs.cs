using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The game scene's shop screens, handed to the wallet (which outlives the scene) when the scene binds.</summary>
public sealed class ShopSceneRefs
{
    public ShopWithCharactersViewRefs? shopWithCharactersView;
    public ShopWithClothesViewRefs? shopWithClothesView;
    public MoneyViewRefs? moneyView;

    /// <summary>The dimming shade behind the coin shop.</summary>
    public UIView? shade;
    public IapsViewRefs? iapsView;
    public CharacterStatsViewRefs? statsView;
    public ShopClothesInfoViewRefs? clothHintInfo;
}

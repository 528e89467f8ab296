using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The coin shop's one offer: coins for a watched rewarded ad.</summary>
public sealed class MoneyForAdsOfferRefs
{
    public SceneObject? offerObj;
    public Text? moneyText;
    public Button? getBtn;
}

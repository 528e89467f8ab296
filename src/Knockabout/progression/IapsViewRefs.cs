using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The coin shop panel and the grid its offers stand in.</summary>
public sealed class IapsViewRefs
{
    public UIView? view;
    public MoneyForAdsOfferRefs moneyForAdsOffer = new();
    public GridLayoutGroup? gridLayout;
}

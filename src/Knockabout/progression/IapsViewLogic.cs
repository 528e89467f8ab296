using Knockabout.Frame.Device;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;

namespace Knockabout.Progression;

/// <summary>
/// The coin shop: one offer of coins for a watched rewarded ad, shown while such an ad is ready, paying for
/// every ad of its own placement watched to the end.
/// </summary>
public sealed class IapsViewLogic : Component
{
    public const string MoneyCategory = "iaps", MoneyItem = "rewarded";

    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private InternetConnectionFeature _connection = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    private IapsViewRefs? _refs;

    protected override void OnEnable()
    {
        _refs = _shop.SceneRefs.iapsView;
        _shop.OnOpenedShopPartSet += ShowOrHide;
        _ads.OnLoaded += RefreshOffer;
        _ads.OnDisplayed += OnDisplayed;
        _ads.OnWatched += Pay;
        _connection.OnIsConnectedSet += RefreshOffer;
        if (_refs?.moneyForAdsOffer.getBtn is { } get) get.Clicked += ShowAd;
    }

    protected override void OnDisable()
    {
        _shop.OnOpenedShopPartSet -= ShowOrHide;
        _ads.OnLoaded -= RefreshOffer;
        _ads.OnDisplayed -= OnDisplayed;
        _ads.OnWatched -= Pay;
        _connection.OnIsConnectedSet -= RefreshOffer;
        if (_refs?.moneyForAdsOffer.getBtn is { } get) get.Clicked -= ShowAd;
        _refs = null;
    }

    public bool OfferReady() => _ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.MoneyAtIapsView);

    private void ShowOrHide()
    {
        if (_shop.openedShopPart != EnumShopPart.Iaps)
        {
            _refs?.view?.Hide();
            _shop.SceneRefs.shade?.Hide();
            return;
        }
        _refs?.view?.Show();
        _shop.SceneRefs.shade?.Show();
        RefreshOffer();
    }

    private void RefreshOffer()
    {
        if (_refs == null) return;
        var offer = _refs.moneyForAdsOffer;
        if (offer.moneyText != null) offer.moneyText.Value = "+" + MyExtension.GetThousandFormatedText(_shop.settings.moneyForAdAtIapsView);
        offer.offerObj?.SetActive(OfferReady());
        if (_refs.gridLayout != null) _refs.gridLayout.ColumnCount = _levels.isPortraitOrientation ? 1 : 2;
    }

    private void ShowAd() => _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.MoneyAtIapsView);

    /// <summary>An ad that failed to open may have been the last one loaded.</summary>
    private void OnDisplayed(bool displayed)
    {
        if (!displayed) RefreshOffer();
    }

    private void Pay(bool watched)
    {
        if (watched && _ads.lastAdType == EnumAdType.Rewarded && _ads.lastAdPlacement == EnumAdPlacementType.MoneyAtIapsView)
            _shop.AddMoney(_shop.settings.moneyForAdAtIapsView, MoneyCategory, MoneyItem);
        // The watched ad is used up: the offer waits for the next one to load.
        RefreshOffer();
    }
}

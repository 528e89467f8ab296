/*
 * Builds the coin shop as two separate views on one canvas, a shade and the card above it, with a
 * single offer cell in a grid. The shade comes back through the out parameter and the card inside
 * the returned references, both hidden, so the caller has to show and hide the two together.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>The coin shop: a shade over the lobby and a card with the one offer, coins for a watched ad.</summary>
public static class CoinShopScreen
{
    private static readonly Vector2 OfferSize = new(360, 420);

    public static IapsViewRefs Build(SceneObject canvas, out UIView shade)
    {
        // Made before the card so that it lies beneath it; being a view of its own, it fades while
        // the card pops.
        shade = UIFactory.View(canvas, "Coin Shop Shade");
        shade.ShowAnimation = new ViewAnimation { Duration = 0.2f };
        shade.HideAnimation = new ViewAnimation { Duration = 0.15f };
        UIFactory.Image(shade.SceneObject, "Dim", new Vector4(0.02f, 0.03f, 0.08f, 0.6f)).RectTransform.Stretch();
        shade.Hide(instant: true);

        var view = UIFactory.View(canvas, "Coin Shop");
        view.ShowAnimation = ViewAnimation.Pop;
        var card = LobbyStyle.Pill(view.SceneObject, "Card", new Vector2(0.5f), new Vector2(0, 0), new Vector2(860, 620),
            UIColor.Rgb(36, 48, 84));
        var title = ScreenKit.Label(card.SceneObject, "Title", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(780, 80), 60);
        ScreenKit.Localized(title, "shop_coins_title", "FONT_MATERIAL_BROWN_SHADOW");
        var grid = UIFactory.Element(card.SceneObject, "Offers", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(760, 440));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Two offers fit side by side in the 760 wide grid: 360 + 30 + 360 = 750. The 440 height
        // has room for one row of 420.
        layout.CellSize = OfferSize;
        layout.Spacing = new Vector2(30, 30);
        layout.ChildAlignment = Alignment.MiddleCenter;
        var refs = new IapsViewRefs { view = view, gridLayout = layout };
        // The offer's reference object already exists in the new refs; Offer fills it in place and
        // returns nothing.
        Offer(grid.SceneObject, refs.moneyForAdsOffer);
        view.Hide(instant: true);
        return refs;
    }

    private static void Offer(SceneObject grid, MoneyForAdsOfferRefs offer)
    {
        var cell = UIFactory.Image(grid, "Coins For Ad", UIColor.Rgb(255, 214, 90), Sprites.Rounded);
        cell.RectTransform.SizeDelta = OfferSize;
        offer.offerObj = cell.SceneObject;
        var coin = UIFactory.Image(cell.SceneObject, "Coin", UIColor.White, BattleLoopSprites.Coin);
        coin.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(150));
        coin.RaycastTarget = false;
        // Swells the coin to 1.08 in 0.6 seconds and back without end. Unscaled time keeps it
        // going while game time is stopped, and the binding ties the endless tween to the coin's
        // life.
        coin.Transform.TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled().BindTo(coin);
        offer.moneyText = ScreenKit.Label(cell.SceneObject, "Amount", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(320, 80), 66);
        offer.moneyText.Material = FontMaterials.Get("Sans Brown Shadow");
        offer.getBtn = LobbyStyle.TextButton(cell.SceneObject, "Watch Ad", "watch_ad_for_coins", UIColor.Rgb(92, 207, 74),
            new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(300, 96));
    }
}

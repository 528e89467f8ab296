/*
 * Builds the clothes shop's view tree and hands back the references that other code works through;
 * it holds no shop state and wires no clicks. Build makes the view, its two side buttons and a
 * strip that scrolls sideways and starts empty, and passes Cell to a template so that each cloth
 * gets a cell of the same layout. Hint builds the separate info view. Both views come back hidden,
 * so the caller has to show them.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>
/// The clothes shop: a strip of cells along the bottom (icon filling with progress, lock, percentage, bonus,
/// wear and take-off buttons), the way to the character shop, the info button and the hint it opens.
/// </summary>
public static class ClothesShopScreen
{
    private static readonly Vector2 CellSize = new(220, 300);
    private static readonly Vector4 Green = UIColor.Rgb(92, 207, 74);

    public static ShopWithClothesViewRefs Build(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Clothes Shop");
        view.ShowAnimation = new ViewAnimation { Duration = 0.25f, Slide = SlideDirection.Bottom };
        view.HideAnimation = new ViewAnimation { Duration = 0.2f, Slide = SlideDirection.Bottom };
        var refs = new ShopWithClothesViewRefs { view = view };
        refs.characterSkinBtn = LobbyStyle.TextButton(view.SceneObject, "Fighters", "lobby_fighters", LobbyStyle.Blue,
            new Vector2(1, 0), new Vector2(-40, 230), new Vector2(300, 90));
        refs.infoBtn = LobbyStyle.TextButton(view.SceneObject, "Info", "clothes_hint_button", LobbyStyle.Gold, new Vector2(1, 0),
            new Vector2(-40, 100), new Vector2(300, 90));
        var scroll = UIFactory.ScrollView(view.SceneObject, "Clothes Strip", new Vector2(1440, 340), out var content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(40, 24), new Vector2(1440, 340));
        scroll.GetComponent<Image>()!.Color = UIColor.Rgb(20, 28, 52, 150);
        scroll.Vertical = false;
        // The content is pinned to the left edge, takes its height from its parent through the
        // anchors and grows rightwards from its left pivot as cells are added.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // The gap is the logic's own constant, so a change there moves the cells here as well.
        row.Spacing = ShopWithClothesLogic.CellSpacing;
        row.Padding = new RectOffset(20, 20, 0, 0);
        row.ChildAlignment = Alignment.MiddleLeft;
        // The fitter must leave the height alone, because the anchors already set it.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.Unconstrained;
        refs.contentCloth = content;
        // The builder is passed, not called: no cell is added to the strip here.
        refs.clothTemplate = new Template("Cloth Cell", Cell);
        view.Hide(instant: true);
        return refs;
    }

    private static void Cell(SceneObject root)
    {
        root.AddComponent<RectTransform>().SizeDelta = CellSize;
        var cell = root.AddComponent<ClothAtShopViewRefs>();
        UIFactory.Image(root, "Background", UIColor.Rgb(46, 62, 108), Sprites.Rounded).RectTransform.Stretch();
        var frame = UIFactory.Image(root, "Event Frame", UIColor.Rgb(186, 104, 255), ShopSprites.Frame);
        frame.Type = ImageType.Sliced;
        // A negative inset pushes the frame 4 units out on each side, so round a 220 by 300 cell
        // it measures 228 by 308.
        frame.RectTransform.Stretch(-4);
        cell.eventFrame = frame.SceneObject;
        // The worn border has the same bounds as the event frame and is made after it, so where
        // both are on, the worn one is the upper.
        var used = UIFactory.Image(root, "Worn", Green, ShopSprites.Frame);
        used.Type = ImageType.Sliced;
        used.RectTransform.Stretch(-4);
        cell.usedBorder = used.SceneObject;
        var icons = UIFactory.Element(root, "Icon Holder", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(140, 140));
        // The icon is filled vertically over this dark back of equal size: at a fill of 0.4 the
        // picture covers 40 percent of the height and the back shows in the rest.
        cell.clothIconBack = UIFactory.Image(icons.SceneObject, "Icon Back", new Vector4(0.25f, 0.28f, 0.36f, 1));
        cell.clothIconBack.RectTransform.Stretch();
        cell.clothIcon = UIFactory.Image(icons.SceneObject, "Icon", UIColor.White);
        cell.clothIcon.RectTransform.Stretch();
        cell.clothIcon.Type = ImageType.Filled;
        cell.clothIcon.FillMethod = FillMethod.Vertical;
        var lockMark = UIFactory.Image(icons.SceneObject, "Lock", UIColor.White, ShopSprites.Lock);
        lockMark.RectTransform.Place(new Vector2(1, 1), new Vector2(0, 0), new Vector2(48));
        cell.lockObj = lockMark.SceneObject;
        cell.progressText = ScreenKit.Label(icons.SceneObject, "Progress", new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(140, 44), 36);
        var bonus = UIFactory.Element(root, "Bonus", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(200, 50));
        cell.bonusObj = bonus.SceneObject;
        cell.bonusIcon = UIFactory.Image(bonus.SceneObject, "Icon", LobbyStyle.Gold);
        cell.bonusIcon.RectTransform.Place(new Vector2(0.5f), new Vector2(-40, 0), new Vector2(44));
        cell.bonusText = ScreenKit.Label(bonus.SceneObject, "Value", new Vector2(0.5f), new Vector2(30, 0), new Vector2(100, 48), 36,
            Alignment.MiddleLeft);
        cell.bonusText.Color = Green;
        // Wear and Take Off have the same place and size, so the code that fills the cell has to
        // show one and hide the other.
        cell.putOnBtn = LobbyStyle.TextButton(root, "Wear", "shop_put_on", Green, new Vector2(0.5f, 0), new Vector2(0, 22),
            new Vector2(190, 66));
        cell.putOffBtn = LobbyStyle.TextButton(root, "Take Off", "shop_put_off", LobbyStyle.Red, new Vector2(0.5f, 0),
            new Vector2(0, 22), new Vector2(190, 66));
    }

    /// <summary>The hint over the clothes shop about how clothes open, with an OK button.</summary>
    public static ShopClothesInfoViewRefs Hint(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Clothes Hint");
        view.ShowAnimation = ViewAnimation.Pop;
        // The dim is part of the view and lies under the card, so the two appear and hide
        // together.
        UIFactory.Image(view.SceneObject, "Dim", new Vector4(0.02f, 0.03f, 0.08f, 0.55f)).RectTransform.Stretch();
        var card = LobbyStyle.Pill(view.SceneObject, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 560), UIColor.Rgb(36, 48, 84));
        var refs = new ShopClothesInfoViewRefs { view = view };
        refs.headerTxt = ScreenKit.Label(card.SceneObject, "Header", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(820, 80), 56);
        ScreenKit.Localized(refs.headerTxt, "clothes_hint_header", "FONT_MATERIAL_BROWN_SHADOW");
        refs.firstHintTxt = HintLine(card.SceneObject, "First", -130, "clothes_hint_first");
        refs.secondHintTxt = HintLine(card.SceneObject, "Second", -250, "clothes_hint_second");
        refs.closeBtn = LobbyStyle.TextButton(card.SceneObject, "OK", "popup_ok", LobbyStyle.Blue, new Vector2(0.5f, 0), new Vector2(0, 34),
            new Vector2(300, 96));
        view.Hide(instant: true);
        return refs;
    }

    /// <summary>
    /// Each line is 110 high and hung from the card's top: -130 covers 130 to 240 and -250 covers
    /// 250 to 360. The OK button starts 430 below the top, so a third line at the same step would
    /// run into it.
    /// </summary>
    private static Text HintLine(SceneObject card, string name, float y, string term)
    {
        var text = UIFactory.Text(card, name, "", 34, UIColor.Rgb(214, 224, 255));
        text.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(800, 110));
        text.Overflow = TextOverflow.Wrap;
        return ScreenKit.Localized(text, term);
    }
}

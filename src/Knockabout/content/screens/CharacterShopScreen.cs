/*
 * Builds the shop's view and returns the references its logic works with. Build passes one
 * ShopWithCharactersViewRefs through Panel and Strip, which fill in their own parts, and hides the
 * view at the end. The panel's controls and the four bonus cells are made once and reused for
 * whichever fighter is shown, while the strip gets only a template, Cell, from which its entries
 * are made.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>
/// The character shop around the lobby fighter: page arrows beside the fighter, a panel on the right with the
/// cost, the bonuses, buy or select and the way to the clothes, and a strip of every fighter along the bottom.
/// </summary>
public static class CharacterShopScreen
{
    /// <summary>
    /// Sets how many entries refs.bonuses gets. Four cells in two rows reach 64 + 60 = 124 down and
    /// just fit the holder's 130, so a third row would need a higher holder.
    /// </summary>
    public const int BonusCells = 4;
    private static readonly Vector2 CellSize = new(170, 214);
    private static readonly Vector4 PanelColor = UIColor.Rgb(20, 28, 52, 215);
    private static readonly Vector4 Green = UIColor.Rgb(92, 207, 74);

    public static ShopWithCharactersViewRefs Build(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Character Shop");
        view.ShowAnimation = new ViewAnimation { Duration = 0.25f, Slide = SlideDirection.Right };
        view.HideAnimation = new ViewAnimation { Duration = 0.2f, Slide = SlideDirection.Right };
        var refs = new ShopWithCharactersViewRefs { view = view };
        refs.prevBtn = Arrow(view.SceneObject, "Previous", -360, flip: true);
        refs.nextBtn = Arrow(view.SceneObject, "Next", 360, flip: false);
        Panel(view.SceneObject, refs);
        Strip(view.SceneObject, refs);
        view.Hide(instant: true);
        return refs;
    }

    private static Button Arrow(SceneObject view, string name, float x, bool flip)
    {
        var button = LobbyStyle.PictureButton(view, name, Sprites.Arrow, LobbyStyle.Blue, new Vector2(0.5f), new Vector2(x, 90), 120);
        // Mirrors only the icon, so the picture points left while the button's face and press area
        // keep their normal scale.
        if (flip) button.Transform.Find("Face")!.Find("Icon")!.LocalScale = new Vector3(-1, 1, 1);
        return button;
    }

    private static void Panel(SceneObject view, ShopWithCharactersViewRefs refs)
    {
        var panel = LobbyStyle.Pill(view, "Panel", new Vector2(1, 1), new Vector2(-40, -150), new Vector2(500, 590), PanelColor);
        var title = ScreenKit.Label(panel.SceneObject, "Title", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(460, 70), 50);
        ScreenKit.Localized(title, "shop_fighters_title", "FONT_MATERIAL_BROWN_SHADOW");
        var cost = UIFactory.Element(panel.SceneObject, "Cost", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(460, 80));
        refs.costText = ScreenKit.CoinAmount(cost.SceneObject, new Vector2(-40, 0), 52);
        var bonuses = UIFactory.Element(panel.SceneObject, "Bonuses", new Vector2(0.5f, 1), new Vector2(0, -196), new Vector2(460, 130));
        refs.bonusesHolderObj = bonuses.SceneObject;
        // Cells are added in index order, left to right and then down, so the list's order is also
        // the order on screen.
        for (int i = 0; i < BonusCells; i++) refs.bonuses.Add(BonusCell(bonuses.SceneObject, i));
        // Buy and Select share one position and size, so showing one in place of the other does
        // not move the panel's layout. Both are created active; the code that reads refs decides
        // which one applies.
        refs.buyBtn = LobbyStyle.TextButton(panel.SceneObject, "Buy", "shop_buy", Green, new Vector2(0.5f, 0), new Vector2(0, 150),
            new Vector2(340, 100));
        refs.selectBtn = LobbyStyle.TextButton(panel.SceneObject, "Select", "shop_select", LobbyStyle.Gold, new Vector2(0.5f, 0),
            new Vector2(0, 150), new Vector2(340, 100));
        refs.clothBtn = LobbyStyle.TextButton(panel.SceneObject, "Gear", "lobby_gear", LobbyStyle.Orange, new Vector2(0.5f, 0),
            new Vector2(0, 30), new Vector2(340, 86));
    }

    /// <summary>Two rows of two: an icon and "+N".</summary>
    private static CharacterBonusRefs BonusCell(SceneObject holder, int index)
    {
        // Index % 2 picks the column, centred at a quarter or three quarters of the width, and
        // index / 2 the row. The minus binds first, but integer division drops the fraction
        // towards zero: index 1 gives 0 and index 3 gives -1 * 64 = -64.
        var cell = UIFactory.Element(holder, "Bonus " + index, new Vector2(index % 2 * 0.5f + 0.25f, 1),
            new Vector2(0, -index / 2 * 64), new Vector2(210, 60));
        // The pivot is set to the middle so that the cell is centred on its column. In the 460
        // wide holder the cells then span 10 to 220 and 240 to 450 without overlapping.
        cell.Pivot = new Vector2(0.5f, 1);
        var icon = UIFactory.Image(cell.SceneObject, "Icon", LobbyStyle.Gold);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(50));
        icon.RaycastTarget = false;
        var text = ScreenKit.Label(cell.SceneObject, "Value", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(130, 56), 40,
            Alignment.MiddleLeft);
        text.Color = Green;
        return new CharacterBonusRefs { root = cell.SceneObject, iconImage = icon, bonusText = text };
    }

    /// <summary>
    /// Makes the horizontal strip, 1240 wide and shifted 250 left to leave room for the panel.
    /// Cells of 170 with gaps of 16 and 36 of padding take 1136 for six fighters, which fits, and
    /// 1322 for seven, which scrolls.
    /// </summary>
    private static void Strip(SceneObject view, ShopWithCharactersViewRefs refs)
    {
        var scroll = UIFactory.ScrollView(view, "Fighter Strip", new Vector2(1240, 250), out var content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(-250, 24), new Vector2(1240, 250));
        scroll.GetComponent<Image>()!.Color = UIColor.Rgb(20, 28, 52, 150);
        scroll.Vertical = false;
        // Pinned to the left edge over the full height, with the pivot on that edge, so the
        // content grows to the right as cells are added and the first fighter stays at the start.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.Padding = new RectOffset(18, 18, 0, 0);
        row.ChildAlignment = Alignment.MiddleLeft;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // The height comes from the anchors, so the fitter must leave it alone; the cells, 214
        // high, are centred in the strip's 250.
        fitter.VerticalFit = FitMode.Unconstrained;
        refs.charactersScroll = scroll.SceneObject;
        refs.charactersParent = content.Transform;
        // Only the recipe is stored here. The code that fills the shop makes one cell per fighter
        // under charactersParent.
        refs.characterViewTemplate = new Template("Fighter Cell", Cell);
    }

    private static void Cell(SceneObject root)
    {
        root.AddComponent<RectTransform>().SizeDelta = CellSize;
        var cell = root.AddComponent<CharacterAtShopViewRefs>();
        // Both background states use the same sprite, and so do both checks, so swapping them
        // alone changes nothing on screen; the selected state has its own border.
        cell.defaultBackgroundSprite = Sprites.Get(Sprites.Rounded);
        cell.pickedBackgroundSprite = Sprites.Get(Sprites.Rounded);
        cell.canPickCheckSprite = Sprites.Get(Sprites.Checkmark);
        cell.pickedCheckSprite = Sprites.Get(Sprites.Checkmark);
        cell.frameBackground = UIFactory.Image(root, "Background", UIColor.Rgb(46, 62, 108), Sprites.Rounded);
        cell.frameBackground.RectTransform.Stretch();
        // The button sits on the background, which fills the cell. The portrait, name, check and
        // border lie above it and have their raycasts turned off, so a press on them still reaches
        // it.
        cell.actionBtn = cell.frameBackground.SceneObject.AddComponent<Button>();
        cell.characterIcon = UIFactory.Image(root, "Portrait", UIColor.White);
        cell.characterIcon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(120));
        cell.characterIcon.RaycastTarget = false;
        cell.characterNameTxt = ScreenKit.Label(root, "Name", new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(160, 36), 28);
        cell.characterNameTxt.RaycastTarget = false;
        var cost = UIFactory.Element(root, "Cost", new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(160, 36));
        cell.costHolder = cost.SceneObject;
        cell.costTxt = ScreenKit.CoinAmount(cost.SceneObject, new Vector2(-24, 0), 26);
        cell.boughtCheck = UIFactory.Image(root, "Owned", UIColor.Rgb(92, 207, 74), Sprites.Checkmark);
        cell.boughtCheck.RectTransform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(44));
        cell.boughtCheck.RaycastTarget = false;
        var border = UIFactory.Image(root, "Selected", LobbyStyle.Gold, ShopSprites.Frame);
        // Sliced keeps the frame's corners at their own size while its sides stretch to the cell.
        border.Type = ImageType.Sliced;
        // A negative inset makes the border 4 larger on each side, 178 by 222, which stays within
        // the gap of 16 between cells.
        border.RectTransform.Stretch(-4);
        border.RaycastTarget = false;
        cell.selectedBorder = border.SceneObject;
    }
}

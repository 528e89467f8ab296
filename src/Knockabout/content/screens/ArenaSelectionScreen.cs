/*
 * Builds the lobby's arena selection and wires it to the logic that runs it. Build makes the
 * canvas and a sliding view, then fills one LevelSelectionViewRefs with the row, the card
 * templates, the frame colours and the daily card. The selection logic and DailyLevelViewLogic
 * hold that same object, so a field set late reaches both. The medal option picks the selection
 * logic and changes what Card puts on a card. Card is handed to a Template as a callback, while
 * CardCopy calls it directly.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Content.Screens;

/// <summary>The lobby's arena selection: a title and a scrolling row of arena cards along the bottom of the screen.</summary>
public static class ArenaSelectionScreen
{
    public const int SortOrder = 25;
    private static readonly Vector2 CardSize = new(380, 350);
    private static readonly Vector2 RowSize = new(1840, 390);
    /// <summary>
    /// As high as the row and 40 higher than an arena card. Row and daily card both stand 30 above
    /// the bottom of the screen, so they end level at 420.
    /// </summary>
    private static readonly Vector2 DailyCardSize = new(380, 390);
    private const float DailyCardGap = 40;

    /// <summary>Builds the arena selection; a run started with --medal-selection gets the medal selection instead.</summary>
    public static Component Build(SceneObject parent, LevelsSceneRefs? levelsRefs = null)
    {
        var medal = Knockabout.Frame.Startup.GameOptions.Of(parent.Engine).MedalArenaSelection;
        var canvas = parent.Engine.CreateObject("Arena Selection Canvas", parent);
        var cardsCanvas = canvas.AddComponent<Canvas>();
        cardsCanvas.SortOrder = SortOrder;
        cardsCanvas.FocusGroup = LobbyWidgets.FocusGroup;
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<ArenaPreviewPictures>();

        var view = UIFactory.View(canvas, "Arena Selection");
        view.ShowAnimation = new ViewAnimation { Duration = 0.3f, Slide = SlideDirection.Bottom, Ease = Ease.OutBack };
        view.HideAnimation = new ViewAnimation { Duration = 0.2f, Slide = SlideDirection.Bottom };
        var refs = view.SceneObject.AddComponent<LevelSelectionViewRefs>();
        refs.view = view;
        if (levelsRefs != null) levelsRefs.levelSelectionView = refs;
        Title(view.SceneObject);
        refs.levelsScrollRect = Row(view.SceneObject, out var row);
        refs.cardsParent = row.Transform;
        // The lambda captures medal, so a card made from the template keeps the layout chosen when
        // the screen was built.
        refs.levelPreviewTemplate = new Template("Arena Card", root => Card(root, medal));
        // Only the ordinary selection needs place holders: its cards ignore the layout, so
        // something else must keep their space in the row. Medal cards are laid out themselves,
        // and this field is left unset for them.
        if (!medal) refs.levelPreviewLayoutCopyPrefab = new Template("Arena Card Place", PlaceHolder);
        refs.currentLevelMainFrameColor = Material.Hex("#ffc928");
        refs.unlockedLevelMainFrameColor = Material.Hex("#ffffff");
        refs.lockedLevelMainFrameColor = Material.Hex("#7d8597");
        refs.unlockedLevelBackgroundFrameColor = Material.Hex("#263a66");
        refs.lockedLevelBackgroundFrameColor = Material.Hex("#3a3f4c");

        // The two branches add different logic classes, so the result is typed as Component; a
        // caller has to cast it to reach the members of either.
        Component logic;
        if (medal)
        {
            var medalLogic = canvas.AddComponent<LevelSelectionViewLogic>();
            medalLogic.refs = refs;
            logic = medalLogic;
        }
        else
        {
            var currentLogic = canvas.AddComponent<LevelsSelectionViewLogic>();
            currentLogic.refs = refs;
            logic = currentLogic;
        }
        // The selection logic already holds refs and still sees this field, because both point at
        // one object. The daily logic is added only after the card exists.
        refs.dailyLevelPreview = DailyCard(view.SceneObject, refs.levelsScrollRect.GetComponent<RectTransform>()!);
        canvas.AddComponent<DailyLevelViewLogic>().refs = refs;
        // Hidden without the slide, so the selection does not play its closing animation while the
        // lobby is being built.
        view.Hide(instant: true);
        return logic;
    }

    private static void Title(SceneObject view)
    {
        var title = UIFactory.Text(view, "Title", "", 58);
        // The title's lower edge is at 440, which leaves 20 above the row's top at 30 + 390 = 420.
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(1200, 80));
        title.Style = FontStyles.Bold;
        ScreenKit.Localized(title, "arena_selection_title", "FONT_MATERIAL_DARK_BLUE_OUTLINE");
    }

    /// <summary>
    /// Makes the scrolling row and returns its content, where the cards go, through the out
    /// parameter. With cards 380 wide and gaps of 50, four take 1670 and fit into 1840, while five
    /// take 2100 and scroll.
    /// </summary>
    private static ScrollRect Row(SceneObject view, out RectTransform content)
    {
        var scroll = UIFactory.ScrollView(view, "Arena Row", RowSize, out content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 30), RowSize);
        scroll.GetComponent<Image>()!.Color = UIColor.Clear;
        scroll.Vertical = false;
        // Anchored to all four sides with no extra size, the content keeps the row's height; the
        // unconstrained vertical fit below leaves that height alone.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = Vector2.Zero;
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 50;
        row.ChildAlignment = Alignment.MiddleCenter;
        // As wide as its cards: a row longer than the view scrolls sideways.
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.Unconstrained;
        return scroll;
    }

    /// <summary>A card of the arena selection made on its own, for the lobby step that copies the first one above the dimming.</summary>
    public static LevelPreviewRefs CardCopy(SceneObject parent, string name)
    {
        // Built without the template. With medal fixed to false the root ignores layouts, so the
        // caller has to position it, and border and levelText stay unset.
        var root = parent.Engine.CreateObject(name, parent);
        Card(root, medal: false);
        return root.GetComponent<LevelPreviewRefs>()!;
    }

    /// <summary>
    /// An empty box of the card's size. The row's layout moves it, which gives the card that
    /// ignores the layout a position to follow.
    /// </summary>
    private static void PlaceHolder(SceneObject root) => root.AddComponent<RectTransform>().SizeDelta = CardSize;

    /// <summary>
    /// A card stands over its place holder in the row, out of the row's layout; a medal card stands in the row
    /// itself, with its level label and the border of the arena played last.
    /// </summary>
    private static void Card(SceneObject root, bool medal)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CardSize;
        // Without this the layout would give the card a slot of its own beside its place holder's,
        // and one arena would take two places in the row.
        if (!medal) root.AddComponent<LayoutElement>().IgnoreLayout = true;
        var card = root.AddComponent<LevelPreviewRefs>();
        card.rectTransform = rect;
        if (medal)
        {
            // Made first so that it lies behind the frames. It is 24 larger than the card and
            // shows as a rim 12 wide; at 374 high it still fits the row's 390. It starts switched
            // off, and card.border is the handle to show it.
            var border = UIFactory.Image(root, "Border", Material.Hex("#ffc928"), Sprites.Rounded);
            border.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, CardSize + new Vector2(24));
            border.RaycastTarget = false;
            card.border = border.SceneObject;
            border.SceneObject.SetActive(false);
        }
        UIFactory.Image(root, "Shadow", UIColor.Rgb(0, 0, 0, 90), Sprites.Rounded).RectTransform.Place(new Vector2(0.5f), new Vector2(0, -8), CardSize);
        card.mainFrame = UIFactory.Panel(root, "Main Frame", UIColor.White);
        // The 8 insets this panel, so the main frame stays visible around it as a rim. The two are
        // kept apart because the selection colours them separately for locked and unlocked arenas.
        card.backgroundFrame = UIFactory.Panel(root, "Background Frame", UIColor.White, 8);
        card.previewImage = UIFactory.Image(root, "Preview", UIColor.White);
        card.previewImage.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(ArenaPreviewPictures.Width, ArenaPreviewPictures.Height));
        card.previewImage.RaycastTarget = false;
        // Spans 98 to 148 from the card's bottom, just above the play button, which ends at 18 +
        // 76 = 94.
        var holder = UIFactory.Element(root, "Name Holder", new Vector2(0.5f, 0), new Vector2(0, 98), new Vector2(350, 50));
        card.levelNameHolder = holder.SceneObject;
        card.nameText = UIFactory.Text(holder.SceneObject, "Name", "", 36);
        card.nameText.RectTransform.Stretch();
        card.nameText.Style = FontStyles.Bold;
        // Only a medal card gets a level label, so code that handles both kinds of card has to
        // expect levelText to be null.
        if (medal)
        {
            var pill = UIFactory.Image(root, "Level Back", UIColor.Rgb(0, 0, 0, 160), Sprites.Rounded);
            pill.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(220, 44));
            pill.RaycastTarget = false;
            card.levelText = UIFactory.Text(pill.SceneObject, "Level", "", 30, Material.Hex("#ffe27a"));
            card.levelText.RectTransform.Stretch();
            card.levelText.Style = FontStyles.Bold;
            card.levelText.RaycastTarget = false;
        }
        // Made before the play button, so the button is drawn over this shade and not under it. It
        // stays off until the code that fills the card switches it on.
        card.lockImage = UIFactory.Image(root, "Lock", UIColor.Rgb(0, 0, 0, 120), Sprites.Rounded).SceneObject;
        card.lockImage.SetActive(false);
        card.playBtn = UIFactory.Button(root, "Play", "", new Vector2(250, 76), Material.Hex("#5ccf4a"));
        card.playBtn.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(250, 76));
        card.playBtn.SceneObject.AddComponent<ButtonSoundPlayer>().sound = EnumSound.LevelSelect;
        // The button was made with an empty caption. Its text is looked up among the children,
        // inactive ones included, to restyle it and tie it to the localized term.
        var label = card.playBtn.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Color = UIColor.White;
        label.FontSize = 38;
        ScreenKit.Localized(label, "play_button", "FONT_MATERIAL_BROWN_SHADOW");
    }

    /// <summary>
    /// The daily arena's card at the left end of the row, hidden until the game shows it: a gold frame, its label,
    /// the arena's picture, the countdown and a play button with a free look and an ad look. While it shows the row
    /// narrows by the card's width and moves right.
    /// </summary>
    private static DailyLevelPreviewRefs DailyCard(SceneObject view, RectTransform row)
    {
        // The card's centre is at (380 - 1840) / 2 = -730, which puts its left edge at -920,
        // exactly where the full-width row begins.
        var rect = UIFactory.Element(view, "Daily Arena Card", new Vector2(0.5f, 0), new Vector2((DailyCardSize.X - RowSize.X) / 2, 30), DailyCardSize);
        var card = rect.SceneObject.AddComponent<DailyLevelPreviewRefs>();
        card.levelsScrollRectTransforms = row;
        var room = DailyCardSize.X + DailyCardGap;
        // X is the row's width and Y its sideways shift, not a height. The room is 380 + 40 = 420,
        // so the row becomes 1420 wide and moves 210 right. It then spans -500 to 920: the right
        // edge stays put and 40 remain beside the card, which ends at -540.
        card.rowWithCard = new Vector2(RowSize.X - room, room / 2);
        card.rowWithoutCard = new Vector2(RowSize.X, 0);
        var root = rect.SceneObject;
        UIFactory.Image(root, "Shadow", UIColor.Rgb(0, 0, 0, 90), Sprites.Rounded).RectTransform.Place(new Vector2(0.5f), new Vector2(0, -8), DailyCardSize);
        UIFactory.Panel(root, "Main Frame", Material.Hex("#ffc928"));
        UIFactory.Panel(root, "Background Frame", Material.Hex("#5a2d82"), 8);

        card.nameText = UIFactory.Text(root, "Label", "", 34);
        card.nameText.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(350, 46));
        card.nameText.Style = FontStyles.Bold;
        card.nameText.Color = Material.Hex("#ffe27a");
        ScreenKit.Localized(card.nameText, DailyLevelViewLogic.LabelTerm, "FONT_MATERIAL_DARK_BLUE_OUTLINE");

        card.previewImage = UIFactory.Image(root, "Preview", UIColor.White);
        card.previewImage.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -62), new Vector2(ArenaPreviewPictures.Width, ArenaPreviewPictures.Height));
        card.previewImage.RaycastTarget = false;

        var pill = UIFactory.Image(root, "Timer Back", UIColor.Rgb(0, 0, 0, 150), Sprites.Rounded);
        pill.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(220, 44));
        pill.RaycastTarget = false;
        card.timerText = UIFactory.Text(pill.SceneObject, "Timer", "", 32);
        card.timerText.RectTransform.Stretch();
        card.timerText.Style = FontStyles.Bold;

        // One button carries two complete faces, so switching between the free and the ad look
        // needs no second button or click handler.
        var button = UIFactory.Element(root, "Play", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(250, 76));
        card.freePlayImage = PlayLook(button.SceneObject, "Free Look", Material.Hex("#5ccf4a"), adBadge: false);
        card.adPlayImage = PlayLook(button.SceneObject, "Ad Look", Material.Hex("#ff9a2e"), adBadge: true);
        card.adPlayImage.SceneObject.SetActive(false);
        card.playBtn = button.SceneObject.AddComponent<Button>();
        // The free look is the one showing at first, so it is the graphic the button starts with.
        card.playBtn.TargetGraphic = card.freePlayImage;
        root.SetActive(false);
        return card;
    }

    /// <summary>
    /// Both faces share the panel and the localized label; the plain one returns before the badge
    /// is made. The label takes no pointer hits, which leaves them to the face behind it.
    /// </summary>
    private static Image PlayLook(SceneObject button, string name, System.Numerics.Vector4 color, bool adBadge)
    {
        var face = UIFactory.Panel(button, name, color);
        var label = UIFactory.Text(face.SceneObject, "Label", "", 38);
        label.RectTransform.Stretch();
        label.Style = FontStyles.Bold;
        label.Color = UIColor.White;
        label.RaycastTarget = false;
        ScreenKit.Localized(label, "play_button", "FONT_MATERIAL_BROWN_SHADOW");
        if (!adBadge) return face;
        var badge = UIFactory.Image(face.SceneObject, "Ad Badge", Material.Hex("#e53935"), Sprites.Circle);
        // Pushed 18 beyond the face's top right corner, so most of the badge covers the corner and
        // the rest hangs outside, away from the centred label.
        badge.RectTransform.Place(new Vector2(1, 1), new Vector2(18, 18), new Vector2(56));
        var play = UIFactory.Image(badge.SceneObject, "Play", UIColor.White, Sprites.Arrow);
        play.RectTransform.Place(new Vector2(0.5f), new Vector2(3, 0), new Vector2(30));
        play.RaycastTarget = false;
        return face;
    }
}

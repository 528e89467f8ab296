/*
 * Assembles the lobby's task feature: Build registers the sprites, creates the hub, hangs the open
 * button on the lobby canvas and the panel on the popups canvas, then adds the logics. Panel lays
 * out three siblings on that canvas, the shade with the frame, the row for the cards and the
 * refresh button's view, and gathers them in one TasksViewRefs. Cards are not made here; Card is
 * passed as the builder of a template. Sprite registration must come first, since the button and
 * card builders fetch sprites by key.
 */
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Content.Screens;

/// <summary>
/// The rotating tasks of the lobby: their hub, the logics that draw, advance and keep them, the lobby button
/// beside the shop buttons, and the panel with three cards in a row and the refresh-for-an-ad button under them.
/// The panel lies on the lobby's canvas under the back button, which closes it (as Esc does).
/// </summary>
public static class TasksPanel
{
    /// <summary>
    /// Keys under which RegisterSprites stores the drawings; the same constants are used to look
    /// them up, so a new key needs a drawing there as well.
    /// </summary>
    public const string Fist = "tasks/fist", Skull = "tasks/skull", Play = "tasks/play", Star = "tasks/star",
        Refresh = "tasks/refresh", Check = "tasks/check", ReadyButton = "tasks/button_ready", NotReadyButton = "tasks/button_not_ready";

    /// <summary>
    /// Shared by the row in Panel and by the blanks and content in Card; a change here moves all of
    /// them together, but not the fixed panel size.
    /// </summary>
    public static readonly Vector2 CardSize = new(440, 470);
    public const float CardSpacing = 34;
    private static readonly Vector2 PanelSize = new(1500, 800);
    private static readonly Vector2 BarSize = new(360, 34);

    /// <summary>
    /// Call after the lobby's widgets and popups are built: the button goes on the lobby's canvas, the panel on the
    /// popups' canvas (over the coin counter), under the back button.
    /// </summary>
    public static TasksFeature Build(SceneObject root, SceneObject logics, GameEntryPoint entryPoint, LevelsSceneRefs levelsRefs)
    {
        // The popups canvas is found as the back button's parent and the lobby canvas by name
        // under the root, so both must already exist; a missing one fails here with a null
        // reference.
        var backButton = levelsRefs.backBtnView!.view!.Transform;
        var popupsCanvas = backButton.Parent!.SceneObject;
        var lobbyCanvas = root.Transform.Find(LobbyWidgets.CanvasName)!.SceneObject;
        RegisterSprites();
        var hubObject = root.Engine.CreateObject("Tasks", root);
        var hub = hubObject.AddComponent<TasksFeature>();
        hub.settings = GameSettings.Tasks();
        hub.openTasksBtnView = OpenButton(lobbyCanvas);
        hub.tasksView = Panel(popupsCanvas);
        // The panel has just been added to the back button's own canvas and would cover it; moving
        // the button to the end of the siblings draws it on top again, where it can be clicked.
        backButton.SetAsLastSibling();
        // The entry point gets the hub only after its settings and views are set, so its start-up
        // finds them filled.
        entryPoint.initablesOnStart.Add(hub);
        logics.AddComponent<TasksSaveAndLoadDataLogic>();
        logics.AddComponent<TaskGenerationLogic>();
        logics.AddComponent<TasksProgressLogic>();
        logics.AddComponent<TasksBaseLogic>();
        return hub;
    }

    /// <summary>A third button beside the fighters and gear buttons, with the "!" mark of a waiting reward.</summary>
    private static OpenTasksBtnViewRefs OpenButton(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Open Tasks Button View");
        var refs = view.SceneObject.AddComponent<OpenTasksBtnViewRefs>();
        refs.view = view;
        // ShopButton also hands back the mark it made, which is kept so that it can be switched on
        // and off apart from the button.
        refs.btn = LobbyStyle.ShopButton(view.SceneObject, "Tasks", "lobby_tasks", Check, UIColor.Rgb(84, 190, 92),
            new Vector2(392, -250), out var mark);
        refs.exclamationMark = mark;
        view.Hide(instant: true);
        return refs;
    }

    private static TasksViewRefs Panel(SceneObject canvas)
    {
        // The zero size is only a start: Stretch makes the holder fill the canvas, so the dimming
        // beneath it covers the whole screen.
        var holder = UIFactory.Element(canvas, "Tasks Panel", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var refs = holder.SceneObject.AddComponent<TasksViewRefs>();
        refs.shade = UIFactory.View(holder.SceneObject, "Tasks Shade");
        refs.shade.ShowAnimation = new ViewAnimation { Duration = 0.2f };
        refs.shade.HideAnimation = new ViewAnimation { Duration = 0.15f };
        UIFactory.Image(refs.shade.SceneObject, "Dim", new Vector4(0.02f, 0.03f, 0.08f, 0.62f)).RectTransform.Stretch();
        var border = UIFactory.Image(refs.shade.SceneObject, "Card", UIColor.Rgb(96, 124, 196), Sprites.Rounded);
        border.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -20), PanelSize);
        var face = UIFactory.Panel(border.SceneObject, "Face", UIColor.Rgb(36, 48, 84), inset: 8).SceneObject;
        var title = ScreenKit.Label(face, "Title", new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(900, 84), 60);
        ScreenKit.Localized(title, "tasks_title", LocalizationHelper.FONT_MATERIAL_BROWN_SHADOW);
        title.Color = LobbyStyle.Gold;

        // Three cards and the two gaps between them: 3 * 440 + 2 * 34 = 1388, which leaves 56 on
        // either side inside the 1500-wide panel.
        var rowWidth = 3 * CardSize.X + 2 * CardSpacing;
        // The cards are made on the canvas above the shade, so they fade on their own.
        var cards = UIFactory.Element(canvas, "Task Cards", new Vector2(0.5f), new Vector2(0, 10), new Vector2(rowWidth, CardSize.Y));
        refs.tasksViewsParent = cards;
        refs.taskViewTemplateLandscape = new Template("Task Card", Card);

        // This view is a sibling of the shade, not its child, so hiding the shade leaves it as it
        // was: the two must be shown and hidden separately. Being created after the shade, it is
        // drawn over it.
        refs.refreshBtnsView = UIFactory.View(canvas, "Tasks Refresh View");
        RefreshButton(refs, refs.refreshBtnsView.SceneObject);
        refs.shade.Hide(instant: true);
        refs.refreshBtnsView.Hide(instant: true);
        return refs;
    }

    /// <summary>
    /// Fills in the refresh fields of the refs: the button with its two looks, the ad badge and the
    /// countdown. The button is centred 340 below the middle and 104 high, so it spans -392 to
    /// -288, under the cards' lower edge at -225 and above the panel's at -420.
    /// </summary>
    private static void RefreshButton(TasksViewRefs refs, SceneObject parent)
    {
        var size = new Vector2(520, 104);
        var image = UIFactory.Image(parent, "Refresh Button", UIColor.White, ReadyButton);
        image.Type = ImageType.Sliced;
        image.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -340), size);
        refs.refreshForAdBtnImage = image;
        // Both looks are fetched once and kept in the refs, so a change of state only has to swap
        // the image's sprite.
        refs.refreshForAdReadySprite = Sprites.Get(ReadyButton);
        refs.refreshForAdNotReadySprite = Sprites.Get(NotReadyButton);
        var button = image.SceneObject.AddComponent<Button>();
        image.SceneObject.AddComponent<ButtonSoundPlayer>();
        refs.refreshForAdBtn = button;
        var icon = UIFactory.Image(image.SceneObject, "Icon", UIColor.White, Refresh);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(64));
        // The icon lies over the button; with raycasts off, a click on it reaches the button's own
        // image. The same holds for the badge, its arrow and the pill.
        icon.RaycastTarget = false;
        var caption = ScreenKit.Label(image.SceneObject, "Caption", new Vector2(0.5f), new Vector2(22, 0), new Vector2(380, 90), 42);
        ScreenKit.Localized(caption, "tasks_refresh", LocalizationHelper.FONT_MATERIAL_BLUE_SHADOW);

        var badge = UIFactory.Image(image.SceneObject, "Ad Badge", Material.Hex("#ff7043"), Sprites.Circle);
        badge.RectTransform.Place(new Vector2(1, 1), new Vector2(18, 18), new Vector2(60));
        badge.RaycastTarget = false;
        var play = UIFactory.Image(badge.SceneObject, "Play", UIColor.White, Sprites.Arrow);
        play.RectTransform.Place(new Vector2(0.5f), new Vector2(3, 0), new Vector2(32));
        play.RaycastTarget = false;
        refs.refreshForAdImageObj = badge.SceneObject;

        // The wait: a clock face of three two-digit parts, laid over the button's lower edge.
        var countdown = ScreenKit.Label(image.SceneObject, "Time Left", new Vector2(0.5f, 0), new Vector2(0, -34), new Vector2(210, 50), 36);
        countdown.Value = "  :  :  ";
        var pill = UIFactory.Image(countdown.SceneObject, "Pill", LobbyStyle.Night, Sprites.Rounded);
        pill.RectTransform.Stretch();
        pill.RaycastTarget = false;
        // Children are drawn in sibling order, so the pill goes first to stay behind the figures.
        pill.Transform.SetAsFirstSibling();
        refs.refreshForAdTimeLeftText = countdown;
        // The parts stand 62 apart with a colon halfway, at 31 on each side. Digits are 60 wide,
        // so the face runs from -92 to 92 and fits the label's 210.
        refs.refreshForAdTimeLeftHours = Digits(countdown.SceneObject, "Hours", -62);
        Colon(countdown.SceneObject, -31);
        refs.refreshForAdTimeLeftMinutes = Digits(countdown.SceneObject, "Minutes", 0);
        Colon(countdown.SceneObject, 31);
        refs.refreshForAdTimeLeftSeconds = Digits(countdown.SceneObject, "Seconds", 62);
        // The figures are drawn by the child labels, so the parent's own text is left empty. It
        // starts inactive, and its children are hidden with it.
        countdown.Value = "";
        countdown.SceneObject.SetActive(false);
    }

    /// <summary>
    /// One two-digit part of the clock, centred x units from the middle of the parent. It starts at
    /// "00".
    /// </summary>
    private static Text Digits(SceneObject parent, string name, float x)
    {
        var text = ScreenKit.Label(parent, name, new Vector2(0.5f), new Vector2(x, 0), new Vector2(60, 48), 36);
        text.Value = "00";
        text.Color = LobbyStyle.Gold;
        return text;
    }

    /// <summary>
    /// A separator that nobody updates, so no reference is returned. It sits 2 units higher than
    /// the digits.
    /// </summary>
    private static void Colon(SceneObject parent, float x)
    {
        var text = ScreenKit.Label(parent, "Colon", new Vector2(0.5f), new Vector2(x, 2), new Vector2(14, 48), 36);
        text.Value = ":";
        text.Color = LobbyStyle.Gold;
    }

    /// <summary>
    /// A card stretched over the row of cards: its placeholders come first in the row, then its content, so a card
    /// at slot n stands n places to the right.
    /// </summary>
    private static void Card(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        var refs = root.AddComponent<TaskViewRefs>();
        refs.view = root.AddComponent<UIView>();
        refs.view.ShowAnimation = ViewAnimation.Pop with { Duration = 0.25f, ScaleFrom = 0.8f };
        var row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = CardSpacing;
        refs.slotsRow = rect;
        // Each blank is as wide as a card, so with the row's spacing it pushes the content 440 +
        // 34 = 474 to the right. Two blanks put it at 948, and the card then ends at 948 + 440 =
        // 1388, the full width of the row.
        refs.blankHolderTemplate = new Template("Blank", blank =>
        {
            blank.AddComponent<RectTransform>().SizeDelta = new Vector2(CardSize.X, 10);
        });

        // The visible card is a child of the row, so the layout group places it; only its size is
        // set here. It must follow the blanks in sibling order to be pushed along by them.
        var border = UIFactory.Image(root, "Content", UIColor.Rgb(110, 140, 210), Sprites.Rounded);
        border.RectTransform.SizeDelta = CardSize;
        border.RaycastTarget = false;
        var face = UIFactory.Panel(border.SceneObject, "Face", UIColor.Rgb(52, 68, 116), inset: 6).SceneObject;

        var iconBack = UIFactory.Image(face, "Icon Back", UIColor.Rgb(36, 48, 84), Sprites.Circle);
        iconBack.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(100));
        iconBack.RaycastTarget = false;
        refs.iconImage = UIFactory.Image(iconBack.SceneObject, "Icon", LobbyStyle.Gold, Fist);
        refs.iconImage.RectTransform.Stretch(20);
        refs.iconImage.RaycastTarget = false;

        refs.taskText = ScreenKit.Label(face, "Task", new Vector2(0.5f, 1), new Vector2(0, -122), new Vector2(400, 100), 34);
        refs.progressText = ScreenKit.Label(face, "Progress", new Vector2(0.5f, 1), new Vector2(0, -224), new Vector2(300, 40), 30);

        var bar = UIFactory.Image(face, "Bar", UIColor.Rgb(24, 32, 58), Sprites.Rounded);
        bar.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -266), BarSize);
        bar.RaycastTarget = false;
        var fill = UIFactory.Image(bar.SceneObject, "Fill", UIColor.Rgb(92, 210, 96), Sprites.Rounded);
        // Anchored and pivoted at the bar's left edge and as tall as the bar, so raising
        // SizeDelta.X alone makes the fill grow to the right. It starts at zero width.
        fill.RectTransform.AnchorMin = new Vector2(0, 0);
        fill.RectTransform.AnchorMax = new Vector2(0, 1);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        fill.RectTransform.AnchoredPosition = Vector2.Zero;
        fill.RectTransform.SizeDelta = new Vector2(0, 0);
        fill.RaycastTarget = false;
        refs.progressFillImage = fill;
        // X is the narrow end of the fill's width and Y the full bar, 360. The narrow end is 28
        // rather than 0, which leaves room for the sprite's rounded ends.
        refs.progressBarFillImageWidthRange = new Vector2(28, BarSize.X);

        refs.moneyRewardText = ScreenKit.CoinAmount(face, new Vector2(-30, -92), 36);
        refs.moneyRewardText.Color = LobbyStyle.Gold;

        var button = UIFactory.Image(face, "Collect Button", UIColor.White, ReadyButton);
        button.Type = ImageType.Sliced;
        button.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(300, 84));
        // The button's image, both its sprites and its caption are kept in the refs, so the card's
        // state can be shown without rebuilding anything.
        refs.collectRewardBtnImage = button;
        refs.taskReadyCollectRewardBtnSprite = Sprites.Get(ReadyButton);
        refs.taskNotReadyCollectRewardBtnSprite = Sprites.Get(NotReadyButton);
        refs.collectRewardBtn = button.SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<ButtonSoundPlayer>();
        refs.collectText = ScreenKit.Label(button.SceneObject, "Caption", new Vector2(0.5f), Vector2.Zero, new Vector2(280, 76), 38);
        ScreenKit.Localized(refs.collectText, "tasks_collect", LocalizationHelper.FONT_MATERIAL_BROWN_SHADOW);

        // Three objects for the three states, to be switched on and off. Holder sends each one to
        // the back, so the last made lies deepest, and the icon, texts and button stay in front of
        // them all.
        refs.canBeCollectedHolderObj = Holder(face, "Ready Glow", UIColor.Rgb(92, 210, 96, 90));
        // Fully transparent: this state has an object to switch like the others but adds no tint.
        refs.cantBeCollectedHolderObj = Holder(face, "In Progress", new Vector4(0, 0, 0, 0));
        refs.collectedHolderObj = Holder(face, "Collected", new Vector4(0, 0, 0, 0.35f));
        // The tick stands at the bottom centre, where the collect button also is, and is made
        // after it, so it is drawn over the button when both are active.
        var ok = UIFactory.Image(face, "Done", UIColor.Rgb(120, 230, 120), Check);
        ok.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(84));
        ok.RaycastTarget = false;
        refs.okMarkObj = ok.SceneObject;
    }

    // A tint over the card's face that marks its state; behind the content, so it takes no clicks.
    private static SceneObject Holder(SceneObject face, string name, Vector4 color)
    {
        var tint = UIFactory.Image(face, name, color, Sprites.Rounded);
        tint.RectTransform.Stretch();
        tint.RaycastTarget = false;
        tint.Transform.SetAsFirstSibling();
        return tint.SceneObject;
    }

    /// <summary>
    /// Draws the panel's sprites in code and stores them under their keys. The values returned by
    /// LobbyIcons.Get are dropped, so those calls matter only for what they do inside. The icons
    /// are painted on a 128 by 128 field with y growing downward, mostly in white, so that the
    /// colour of the image showing them tints them.
    /// </summary>
    private static void RegisterSprites()
    {
        LobbyIcons.Get(LobbyIcons.Trophy);
        LobbyIcons.Get(LobbyIcons.Fighter);
        LobbyIcons.Get(LobbyIcons.Helm);
        BattleLoopSprites.Register();
        var white = Vector4.One;
        Sprites.GetOrCreate(Fist, () => new Sprite(Fist, 128, 128, p =>
        {
            p.FillRoundedRect(22, 30, 84, 70, 22, white);
            p.FillRoundedRect(14, 58, 34, 44, 14, white);
            p.FillRoundedRect(46, 96, 40, 22, 8, white);
        }));
        Sprites.GetOrCreate(Skull, () => new Sprite(Skull, 128, 128, p =>
        {
            p.FillCircle(64, 54, 44, white);
            p.FillRoundedRect(38, 80, 52, 36, 10, white);
            // Black stays black under any tint, so the eyes remain dark whatever colour the image
            // has.
            var eye = new Vector4(0, 0, 0, 1);
            p.FillCircle(46, 54, 12, eye);
            p.FillCircle(82, 54, 12, eye);
        }));
        Sprites.GetOrCreate(Play, () => new Sprite(Play, 128, 128, p =>
            p.FillPolygon([new(36, 18), new(110, 64), new(36, 110)], white)));
        Sprites.GetOrCreate(Star, () => new Sprite(Star, 128, 128, p =>
        {
            System.Span<Vector2> points = stackalloc Vector2[10];
            for (var i = 0; i < 10; i++)
            {
                // Ten corners, 36 degrees apart, start straight up and alternate between radius 60
                // and 26. Corner 0 is the tip at (64, 6); corner 1, at -54 degrees, falls near
                // (79, 45).
                var angle = -System.MathF.PI / 2 + i * System.MathF.PI / 5;
                var radius = i % 2 == 0 ? 60 : 26;
                points[i] = new Vector2(64 + radius * System.MathF.Cos(angle), 66 + radius * System.MathF.Sin(angle));
            }
            p.FillPolygon(points, white);
        }));
        Sprites.GetOrCreate(Refresh, () => new Sprite(Refresh, 128, 128, p =>
        {
            p.FillRing(64, 64, 44, 14, white);
            p.FillPolygon([new(86, 6), new(118, 40), new(78, 48)], white);
        }));
        Sprites.GetOrCreate(Check, () => new Sprite(Check, 128, 128, p =>
        {
            // The two strokes share the point (52, 98), which joins them into one tick.
            p.DrawLine(new Vector2(22, 66), new Vector2(52, 98), 18, white);
            p.DrawLine(new Vector2(52, 98), new Vector2(108, 30), 18, white);
        }));
        // The 24 border is wider than the corner radius of 18, so the round corners lie wholly in
        // the parts that slicing doesn't stretch; the middle 64 - 2 * 24 = 16 pixels take up the
        // rest.
        Sprites.GetOrCreate(ReadyButton, () => new Sprite(ReadyButton, 64, 64,
            p => p.FillRoundedRect(0, 0, 64, 64, 18, UIColor.Rgb(255, 196, 40)), new Vector4(24)));
        Sprites.GetOrCreate(NotReadyButton, () => new Sprite(NotReadyButton, 64, 64,
            p => p.FillRoundedRect(0, 0, 64, 64, 18, UIColor.Rgb(128, 136, 156)), new Vector4(24)));
    }
}

using System.Numerics;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The lobby's arena selection: a title and a scrolling row of arena cards along the bottom of the screen.</summary>
public static class ArenaSelectionScreen
{
    public const int SortOrder = 25;
    private static readonly Vector2 CardSize = new(380, 350);

    public static LevelsSelectionViewLogic Build(SceneObject parent)
    {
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
        Title(view.SceneObject);
        refs.levelsScrollRect = Row(view.SceneObject, out var row);
        refs.cardsParent = row.Transform;
        refs.levelPreviewTemplate = new Template("Arena Card", Card);
        refs.levelPreviewLayoutCopyPrefab = new Template("Arena Card Place", PlaceHolder);
        refs.currentLevelMainFrameColor = Material.Hex("#ffc928");
        refs.unlockedLevelMainFrameColor = Material.Hex("#ffffff");
        refs.lockedLevelMainFrameColor = Material.Hex("#7d8597");
        refs.unlockedLevelBackgroundFrameColor = Material.Hex("#263a66");
        refs.lockedLevelBackgroundFrameColor = Material.Hex("#3a3f4c");

        var logic = canvas.AddComponent<LevelsSelectionViewLogic>();
        logic.refs = refs;
        view.Hide(instant: true);
        return logic;
    }

    private static void Title(SceneObject view)
    {
        var title = UIFactory.Text(view, "Title", "", 58);
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(1200, 80));
        title.Style = FontStyles.Bold;
        ScreenKit.Localized(title, "arena_selection_title", "FONT_MATERIAL_DARK_BLUE_OUTLINE");
    }

    private static ScrollRect Row(SceneObject view, out RectTransform content)
    {
        var scroll = UIFactory.ScrollView(view, "Arena Row", new Vector2(1840, 390), out content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(1840, 390));
        scroll.GetComponent<Image>()!.Color = UIColor.Clear;
        scroll.Vertical = false;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = Vector2.Zero;
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 50;
        row.ChildAlignment = Alignment.MiddleCenter;
        return scroll;
    }

    private static void PlaceHolder(SceneObject root) => root.AddComponent<RectTransform>().SizeDelta = CardSize;

    /// <summary>A card stands over its place holder in the row, out of the row's layout.</summary>
    private static void Card(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CardSize;
        root.AddComponent<LayoutElement>().IgnoreLayout = true;
        var card = root.AddComponent<LevelPreviewRefs>();
        card.rectTransform = rect;
        UIFactory.Image(root, "Shadow", UIColor.Rgb(0, 0, 0, 90), Sprites.Rounded).RectTransform.Place(new Vector2(0.5f), new Vector2(0, -8), CardSize);
        card.mainFrame = UIFactory.Panel(root, "Main Frame", UIColor.White);
        card.backgroundFrame = UIFactory.Panel(root, "Background Frame", UIColor.White, 8);
        card.previewImage = UIFactory.Image(root, "Preview", UIColor.White);
        card.previewImage.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(ArenaPreviewPictures.Width, ArenaPreviewPictures.Height));
        card.previewImage.RaycastTarget = false;
        var holder = UIFactory.Element(root, "Name Holder", new Vector2(0.5f, 0), new Vector2(0, 98), new Vector2(350, 50));
        card.levelNameHolder = holder.SceneObject;
        card.nameText = UIFactory.Text(holder.SceneObject, "Name", "", 36);
        card.nameText.RectTransform.Stretch();
        card.nameText.Style = FontStyles.Bold;
        card.lockImage = UIFactory.Image(root, "Lock", UIColor.Rgb(0, 0, 0, 120), Sprites.Rounded).SceneObject;
        card.lockImage.SetActive(false);
        card.playBtn = UIFactory.Button(root, "Play", "", new Vector2(250, 76), Material.Hex("#5ccf4a"));
        card.playBtn.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(250, 76));
        var label = card.playBtn.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Color = UIColor.White;
        label.FontSize = 38;
        ScreenKit.Localized(label, "play_button", "FONT_MATERIAL_BROWN_SHADOW");
    }
}

/*
 * Lays out sample widgets on one canvas and wires the few that react. BuildScene loads the texts,
 * then calls one method per group, each of which hangs its widgets on the canvas root and returns
 * only what the wiring needs. GalleryStatus receives the status text, Play button, joystick and
 * list once they all exist, and Play's click shows the popup. Children made later are drawn over
 * earlier ones, so the order of the calls matters. Label, Picture and Localized hold the steps the
 * groups share.
 */
using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Demos;

/// <summary>
/// A scene with one of every widget the UI layer offers, for looking at them and for the window smoke test:
/// the Play button opens a popup view, the left half of the screen is the joystick, and the status line
/// shows the clicks and the stick's direction.
/// </summary>
public static class UIGallery
{
    public const string SceneName = "UIGallery";

    public static void BuildScene(Scene scene)
    {
        // Must come before the widgets: ScrollList translates a term at once while it builds its
        // rows, and the Localize components get their terms during the build.
        GameTexts.EnsureLoaded(scene.Engine);
        var canvas = UIFactory.Canvas(scene, "Gallery Canvas");
        var root = canvas.SceneObject;
        // Made first, so that the widgets built after it are drawn over its area.
        var joystick = UIFactory.Joystick(root);
        Title(root);
        var status = Label(root, "Status", "", 32, new Vector2(0, 1), new Vector2(40, -40), new Vector2(860, 50));
        status.Alignment = Alignment.UpperLeft;
        // The text starts empty because the Localize component added on the next line supplies it
        // from the term.
        var hint = Label(root, "Stick Hint", "", 30, Vector2.Zero, new Vector2(40, 230), new Vector2(700, 40));
        Localized(hint, "gallery_stick");
        hint.Alignment = Alignment.MiddleLeft;
        TextStyles(root);
        var list = ScrollList(root);
        Pictures(root);
        var play = Controls(root);
        // Built after the other widgets so that its dimming layer covers them all.
        var popup = Popup(root);
        root.AddComponent<GalleryStatus>().Bind(status, play, joystick, list);
        // The popup already exists and is hidden, so a click only shows it again; nothing is
        // created per click.
        play.Clicked += () => popup.Show();
    }

    private static void Title(SceneObject root)
    {
        // Anchored to the middle of the top edge. Offsets count upwards, so a negative y moves a
        // widget down from the top.
        var title = Label(root, "Title", "", 64, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(900, 90));
        Localized(title, "gallery_title", "FONT_MATERIAL_DARK_BLUE_OUTLINE");
        title.Style = FontStyles.Bold;
    }

    /// <summary>
    /// The column leaves 620 - 2 * 36 = 548 across, enough for the 540 button. Of the 488 left in
    /// height, button, slider and field take 110 + 36 + 84 and three gaps take 120, so the toggle
    /// has 138.
    /// </summary>
    private static Button Controls(SceneObject root)
    {
        var panel = UIFactory.Image(root, "Controls", UIFactory.PanelColor, Sprites.Rounded);
        panel.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-60, 20), new Vector2(620, 560));
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(36);
        column.Spacing = 40;
        column.ChildAlignment = Alignment.UpperCenter;
        var play = UIFactory.Button(panel.SceneObject, "Play", "", new Vector2(540, 110));
        // The caption is the button's own child Text, looked up with inactive objects included.
        // Without such a child the lookup gives null and the build throws here.
        Localized(play.GetComponentInChildren<Text>(includeInactive: true)!, "gallery_button", "FONT_MATERIAL_BROWN_SHADOW");
        play.GetComponentInChildren<Text>(includeInactive: true)!.Color = UIColor.White;
        var toggle = UIFactory.Toggle(panel.SceneObject, "Sound", "");
        // The toggle's text is found by the child name "Label", so that name must match the one
        // UIFactory.Toggle gives it.
        Localized(toggle.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "gallery_toggle");
        UIFactory.Slider(panel.SceneObject, "Volume", 0, 100, 70, new Vector2(520, 36));
        // The term goes on the placeholder and not on the field's value, so the field itself
        // starts empty.
        UIFactory.InputField(panel.SceneObject, "Name", "", new Vector2(520, 84))
            .Placeholder!.SceneObject.AddComponent<Localize>().Term = "gallery_input";
        return play;
    }

    private static ScrollRect ScrollList(SceneObject root)
    {
        // The content is taller than the view, so there is something to scroll: 12 rows of 72, 11
        // gaps of 12 and 28 of padding make 1024 against 520. Rows are 300 wide, which with the
        // padding is 328 of the 340.
        var scroll = UIFactory.ScrollView(root, "Arena List", new Vector2(340, 520), out var content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(-40, 20), new Vector2(340, 520));
        scroll.Horizontal = false;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(14);
        column.Spacing = 12;
        column.ChildAlignment = Alignment.UpperCenter;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // Unconstrained keeps the fitter from changing the content's width.
        fitter.HorizontalFit = FitMode.Unconstrained;
        // Translated once for all rows. Each row joins the word to its number as a plain string
        // and has no Localize component to refresh it.
        var arena = Localization.Of(root.Engine).Translate("gallery_list_item");
        for (int i = 1; i <= 12; i++)
        {
            var row = UIFactory.Image(content.SceneObject, $"Row {i}", i % 2 == 0 ? UIColor.Rgb(70, 110, 190) : UIColor.Rgb(90, 140, 220), Sprites.Rounded);
            row.RectTransform.SizeDelta = new Vector2(300, 72);
            var text = UIFactory.Text(row.SceneObject, "Label", $"{arena} {i.ToString(CultureInfo.InvariantCulture)}", 32);
            text.RectTransform.Stretch();
        }
        return scroll;
    }

    private static void TextStyles(SceneObject root)
    {
        // Read in step with samples: entry i of both describes one line, so the two arrays must
        // keep the same length and order. The tests on i below also depend on it, giving index 1
        // the yellow colour and index 2 the bold style.
        string[] materials = ["Sans Black Alpha Shadow", "Sans Outline", "Sans Plain"];
        string[] samples = ["Shadow", "Outline", "Bold"];
        for (int i = 0; i < samples.Length; i++)
        {
            // Lines are 90 apart and 80 high, so they do not touch: their tops are at -200, -290
            // and -380.
            var text = Label(root, samples[i], samples[i], 54, new Vector2(0, 1), new Vector2(60, -200 - i * 90), new Vector2(420, 80));
            text.Alignment = Alignment.MiddleLeft;
            text.Material = FontMaterials.Get(materials[i]);
            text.Style = i == 2 ? FontStyles.Bold : FontStyles.Normal;
            text.Color = i == 1 ? UIColor.Rgb(255, 220, 90) : UIColor.White;
        }
    }

    private static void Pictures(SceneObject root)
    {
        // The six pictures take 1020 and the five gaps 180, so 1200 of the 1700 is used. Right
        // alignment leaves the free 500 at the left end.
        var row = UIFactory.Element(root, "Pictures", new Vector2(0.5f, 0), new Vector2(-40, 40), new Vector2(1700, 170));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 36;
        layout.ChildAlignment = Alignment.MiddleRight;
        var radial = Picture(row.SceneObject, "Radial", Sprites.Circle, new Vector2(150), UIColor.Rgb(255, 120, 80));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        // Runs the fill from its current amount to 0.1 and back. The loop count of -1 means it has
        // no end of its own, so BindTo ties the tween to the image.
        Tweens.To(() => radial.FillAmount, v => radial.FillAmount = v, 0.1f, 2).SetLoops(-1, LoopType.Yoyo).BindTo(radial);
        var track = Picture(row.SceneObject, "Bar", Sprites.White, new Vector2(260, 40), UIFactory.TrackColor);
        // A child of the track and not of the row, so the row's layout places the pair as one item
        // and the fill lies over its track. At 0.65 it shows 169 of the 260 units.
        var bar = Picture(track.SceneObject, "Fill", null, new Vector2(260, 40), UIColor.Rgb(90, 220, 120));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.65f;
        Picture(row.SceneObject, "Sliced", Sprites.Rounded, new Vector2(240, 130), UIColor.Rgb(160, 110, 230)).Type = ImageType.Sliced;
        Picture(row.SceneObject, "Arrow", Sprites.Arrow, new Vector2(110), UIColor.White);
        Picture(row.SceneObject, "Arrow Mirrored", Sprites.Arrow, new Vector2(110), UIColor.White).MirrorX = true;
        var raw = UIFactory.Element(row.SceneObject, "Raw", Vector2.Zero, Vector2.Zero, new Vector2(150)).SceneObject.AddComponent<RawImage>();
        // Checker is passed as a method and not called here, so it is there to draw the picture
        // when the cache has nothing under this key.
        raw.Texture = Sprites.GetOrCreate("gallery/checker", Checker);
        // Shows the middle half in each direction: 4 by 4 of the picture's 8 by 8 squares.
        raw.UvRect = new UIRect(0.25f, 0.25f, 0.5f, 0.5f);
    }

    private static UIView Popup(SceneObject root)
    {
        var view = UIFactory.View(root, "Popup");
        view.ShowAnimation = ViewAnimation.Pop;
        // Made before the panel so that it lies behind it. A tap on the dimmed area closes the
        // popup, as the OK button does.
        var dim = UIFactory.TapCatcher(view.SceneObject, "Dim");
        dim.GetComponent<Image>()!.Color = new Vector4(0, 0, 0, 0.55f);
        dim.Clicked += _ => view.Hide();
        var panel = UIFactory.Image(view.SceneObject, "Panel", UIColor.Rgb(250, 244, 230), Sprites.Rounded);
        panel.RectTransform.SizeDelta = new Vector2(720, 420);
        var you = Label(panel.SceneObject, "You", "", 60, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(600, 90));
        Localized(you, "player_you", "FONT_MATERIAL_BROWN_SHADOW");
        you.Color = UIColor.Rgb(255, 180, 40);
        you.Style = FontStyles.Bold;
        var close = UIFactory.Button(panel.SceneObject, "Close", "OK", new Vector2(260, 100));
        close.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(260, 100));
        close.Clicked += () => view.Hide();
        // Done last, once the contents are in place, and instantly, so the scene opens without a
        // closing animation.
        view.Hide(instant: true);
        return view;
    }

    /// <summary>
    /// Sets a size but no position, since most callers leave placing to the row's layout group. The
    /// sprite may be null, as for the bar's fill.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, string? sprite, Vector2 size, Vector4 color)
    {
        var image = UIFactory.Image(parent, name, color, sprite);
        image.RectTransform.SizeDelta = size;
        return image;
    }

    private static Text Label(SceneObject parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var text = UIFactory.Text(parent, name, value, size);
        text.RectTransform.Place(anchor, position, box);
        return text;
    }

    /// <summary>
    /// The material term is assigned first, so it is already in place when the text term is set.
    /// </summary>
    private static void Localized(Text text, string term, string materialTerm = "")
    {
        var localize = text.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = materialTerm;
        localize.Term = term;
    }

    /// <summary>
    /// Eight squares of 8 pixels fill the 64 on each side. The parity of x + y picks the colour:
    /// square (0, 0) is light, (1, 0) and (0, 1) are red, and (1, 1) is light again.
    /// </summary>
    private static Sprite Checker() => new("gallery/checker", 64, 64, p =>
    {
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                p.FillRoundedRect(x * 8, y * 8, 8, 8, 0, (x + y) % 2 == 0 ? UIColor.Rgb(240, 240, 240) : UIColor.Rgb(230, 60, 90));
    });
}

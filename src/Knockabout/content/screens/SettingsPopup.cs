/*
 * Loads the stored settings into the feature, then builds the popup and the gear button on the
 * lobby's canvas and hands their refs to it. Popup lays out the card from top to bottom with
 * CheckBox, Alternative and LinkButton, each returning the pieces whose look or clicks the feature
 * needs. No click handlers are attached and no setting is shown as on or off here. The gear and
 * check pictures are drawn in code and registered by name just before they are used.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Content.Screens;

/// <summary>
/// The lobby's gear button (top right) and the settings popup: a card over a shade with five check-box rows,
/// the Normal/High quality pair, the version and the privacy-policy link. The popup sits on the lobby's
/// canvas under the back button, which closes it (as Esc does).
/// </summary>
public static class SettingsPopup
{
    /// <summary>
    /// These names are both the registration key and what the images ask for, so the two uses must
    /// stay the same.
    /// </summary>
    public const string GearIcon = "settings/gear";
    public const string CheckIcon = "settings/check";

    public static readonly Vector2 CardSize = new(900, 900);

    private static readonly Vector4 RowColor = UIColor.Rgb(52, 68, 116);
    private static readonly Vector4 BoxColor = UIColor.Rgb(22, 30, 56);
    private static readonly Vector4 OffColor = UIColor.Rgb(44, 56, 94);
    /// <summary>
    /// One row and its gap make a step of 102, which RowY multiplies by the row's index.
    /// </summary>
    private const float RowHeight = 88;
    private const float RowGap = 14;

    public static void Build(SceneObject lobbyCanvas, SettingsViewFeature feature)
    {
        // The settings are set before either view, so they are already there when the feature
        // receives its buttons.
        feature.settings = SettingsFile.Load<SettingsViewSettings>(SettingsViewSettings.FileName);
        feature.settingsView = Popup(lobbyCanvas);
        feature.openSettingsViewBtn = OpenButton(lobbyCanvas);
    }

    /// <summary>
    /// The button has a view of its own, apart from the popup's two, so it can be shown and hidden
    /// separately. It starts hidden.
    /// </summary>
    private static OpenSettingsViewBtnRefs OpenButton(SceneObject canvas)
    {
        // Registration has to precede RoundButton, which is given only the icon's name.
        Sprites.GetOrCreate(GearIcon, () => new Sprite(GearIcon, 128, 128, DrawGear));
        var view = UIFactory.View(canvas, "Open Settings Button View");
        // Under the coin counter in the upper right corner.
        var button = LobbyStyle.RoundButton(view.SceneObject, "Settings", GearIcon, UIColor.Rgb(120, 132, 170),
            new Vector2(1, 1), new Vector2(-40, -150), 96);
        view.Hide(instant: true);
        return new OpenSettingsViewBtnRefs { view = view, btn = button };
    }

    /// <summary>
    /// The refs object is a plain object made with new, not a component, so the feature's reference
    /// is what keeps it.
    /// </summary>
    private static SettingsViewRefs Popup(SceneObject canvas)
    {
        var refs = new SettingsViewRefs();
        var card = ScreenKit.PopupCard(canvas, "Settings", CardSize, out var shade, out var view);
        refs.shade = shade;
        refs.view = view;
        var title = ScreenKit.Label(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(780, 80), 58);
        ScreenKit.Localized(title, "settings_title", "FONT_MATERIAL_BROWN_SHADOW");

        // Six rows, the quality pair included, need 5 * 102 + 88 = 598 of the panel's 620 units. A
        // seventh would need 700 and a taller panel and card.
        var panel = UIFactory.Element(card, "Panel", new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(780, 620));
        refs.panelGroup = panel;
        var rows = panel.SceneObject;
        refs.soundsBtn = CheckBox(rows, "Sounds", "settings_sounds", 0);
        refs.voicesBtn = CheckBox(rows, "Voices", "settings_voices", 1);
        refs.hapticBtn = CheckBox(rows, "Haptics", "settings_haptics", 2);
        refs.shadowsBtn = CheckBox(rows, "Shadows", "settings_shadows", 3);
        refs.attackBtn = CheckBox(rows, "Attack Button", "settings_attack_button", 4);
        // The quality pair takes the sixth row, index 5, at y = -510. Adding a check box means
        // moving this index on.
        var qualityY = RowY(5);
        // Each half is 386 wide and centred 197 from the middle, so the left one covers -390 to -4
        // and the right one 4 to 390: together the 780 of a check-box row with a gap of 8.
        refs.normalQualityBtn = Alternative(rows, "Normal Quality", "settings_quality_normal", new Vector2(-197, qualityY));
        refs.highQualityBtn = Alternative(rows, "High Quality", "settings_quality_high", new Vector2(197, qualityY));

        var version = UIFactory.Text(card, "Version", "", 28, UIColor.Rgb(170, 184, 226));
        version.RectTransform.Place(new Vector2(0, 0), new Vector2(60, 40), new Vector2(380, 50));
        version.Alignment = Alignment.MiddleLeft;
        // Left empty here; the version is written through the refs.
        refs.buildVersionText = version;
        // The two links stand 72 apart and are 60 high, which leaves 12 between them.
        refs.privacyPolicyBtn = LinkButton(card, "Privacy Policy Button", "settings_privacy", 34);
        refs.privacyChoicesBtn = LinkButton(card, "Privacy Choices Button", "settings_privacy_choices", 106);

        // PopupCard returns its two views without calling Hide, so these lines are what keep the
        // popup closed at the start.
        refs.shade.Hide(instant: true);
        refs.view.Hide(instant: true);
        refs.view.SceneObject.AddComponent<PopupSoundPlayer>();
        return refs;
    }

    /// <summary>
    /// Negative because rows go down from the panel's top: index 0 gives 0, index 1 gives -102,
    /// index 4 gives -408.
    /// </summary>
    private static float RowY(int index) => -index * (RowHeight + RowGap);

    /// <summary>
    /// The whole row is the button, not just the little box. The box and the check ignore the
    /// pointer so that a press on them reaches the row's image.
    /// </summary>
    private static CheckBoxBtnRefs CheckBox(SceneObject rows, string name, string term, int index)
    {
        var row = UIFactory.Image(rows, name + " Row", RowColor, Sprites.Rounded);
        row.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, RowY(index)), new Vector2(780, RowHeight));
        var box = UIFactory.Image(row.SceneObject, "Box", BoxColor, Sprites.Rounded);
        box.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(62));
        box.RaycastTarget = false;
        // Asked for by all five rows; the drawing is needed only the first time, and later rows
        // find the name registered.
        Sprites.GetOrCreate(CheckIcon, () => new Sprite(CheckIcon, 128, 128, DrawCheck));
        var check = UIFactory.Image(box.SceneObject, "Check", UIColor.Rgb(120, 230, 120), CheckIcon);
        check.RectTransform.Stretch(6);
        check.RaycastTarget = false;
        var label = ScreenKit.Label(row.SceneObject, "Label", new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(640, 70), 40,
            Alignment.MiddleLeft);
        ScreenKit.Localized(label, term);
        var button = row.SceneObject.AddComponent<Button>();
        row.SceneObject.AddComponent<ButtonSoundPlayer>();
        // The check is handed over as its own object so that it can be switched without touching
        // the box. It is left active here.
        return new CheckBoxBtnRefs { texts = [label], checkImageObj = check.SceneObject, btn = button };
    }

    /// <summary>
    /// Makes one half of an either-or pair. The two halves do not know each other, so keeping just
    /// one of them on is up to whoever holds the refs.
    /// </summary>
    private static AlternativeBtnRefs Alternative(SceneObject rows, string name, string term, Vector2 position)
    {
        var size = new Vector2(386, RowHeight);
        // Fully transparent, but still the surface that takes the press, since the two visible
        // backgrounds let the pointer through.
        var root = UIFactory.Image(rows, name, new Vector4(0, 0, 0, 0), Sprites.Rounded);
        root.RectTransform.Place(new Vector2(0.5f, 1), position, size);
        var off = UIFactory.Image(root.SceneObject, "Off", OffColor, Sprites.Rounded);
        off.RectTransform.Stretch();
        off.RaycastTarget = false;
        // Made after the off image and of the same size, so it hides that image while both are
        // active.
        var on = UIFactory.Image(root.SceneObject, "On", LobbyStyle.Blue, Sprites.Rounded);
        on.RectTransform.Stretch();
        on.RaycastTarget = false;
        var label = ScreenKit.Label(root.SceneObject, "Label", new Vector2(0.5f), Vector2.Zero, size, 40);
        ScreenKit.Localized(label, term);
        var button = root.SceneObject.AddComponent<Button>();
        root.SceneObject.AddComponent<ButtonSoundPlayer>();
        return new AlternativeBtnRefs { onImageObj = on.SceneObject, offImageObj = off.SceneObject, texts = [label], btn = button };
    }

    /// <summary>A small button of the card's lower right corner, the given height above its foot.</summary>
    private static Button LinkButton(SceneObject card, string name, string term, float y) =>
        ScreenKit.FlatButton(card, name, term, new Vector2(1, 0), new Vector2(-60, y), new Vector2(360, 60), RowColor);

    /// <summary>A toothed wheel with a hole.</summary>
    private static void DrawGear(SpritePainter p)
    {
        var white = Vector4.One;
        const int Teeth = 8;
        for (var i = 0; i < Teeth; i++)
        {
            // Eight teeth at 45-degree steps. The wheel looks the same upside down, so the
            // direction of y does not matter here.
            var angle = i * System.MathF.PI * 2 / Teeth;
            var direction = new Vector2(System.MathF.Cos(angle), System.MathF.Sin(angle));
            // Each tooth starts 30 pixels from the centre, within the ring's band, so no gap shows
            // between tooth and wheel.
            p.DrawLine(new Vector2(64, 64) + direction * 30, new Vector2(64, 64) + direction * 56, 20, white);
        }
        p.FillRing(64, 64, 34, 22, white);
    }

    private static void DrawCheck(SpritePainter p)
    {
        var white = Vector4.One;
        // Both strokes share the point (52, 96), the lowest of the mark, so they join into one
        // tick.
        p.DrawLine(new Vector2(22, 66), new Vector2(52, 96), 18, white);
        p.DrawLine(new Vector2(52, 96), new Vector2(106, 32), 18, white);
    }
}

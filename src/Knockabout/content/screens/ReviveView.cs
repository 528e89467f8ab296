/*
 * Builds the revive offer in code and returns a ReviveViewRefs component that points at the parts
 * other code must drive. Build makes the canvas and two sibling views, the shade and the offer,
 * then lets the helpers fill the offer: CountDown stores its ring and number in the refs itself,
 * while the button helpers hand theirs back. No countdown runs here and no press is handled; that
 * is left to whoever holds the refs. Both views are hidden before Build returns.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Content.Screens;

/// <summary>
/// The revive offer on its own canvas over the battle: a dimmed arena, a card with the countdown ring, the
/// revive-for-an-ad button and, under the card, the give-up button. The fight's scene record hands it to the fighter hub.
/// </summary>
public static class ReviveView
{
    /// <summary>
    /// Above the lobby's canvas (20) and below the rewarded ad's (800), so an ad started from the
    /// offer covers it.
    /// </summary>
    public const int SortOrder = 40;

    private static readonly Vector4 CardColor = UIColor.Rgb(36, 48, 84);
    private static readonly Vector4 RibbonColor = UIColor.Rgb(236, 82, 64);
    /// <summary>
    /// Fills the revive button and also the arrow on its white badge, so the arrow looks cut
    /// through to the button.
    /// </summary>
    private static readonly Vector4 ReviveColor = UIColor.Rgb(64, 196, 92);
    private static readonly Vector4 RingColor = UIColor.Rgb(255, 200, 48);

    public static ReviveViewRefs Build(SceneObject root)
    {
        var canvasObject = root.Engine.CreateObject("Revive Canvas", root);
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        var refs = canvasObject.AddComponent<ReviveViewRefs>();

        // The shade is a view of its own, made first so that it lies behind the card; the pop
        // animation set below scales only the card's view, never the dimming.
        refs.shade = UIFactory.View(canvasObject, "Revive Shade");
        UIFactory.Image(refs.shade.SceneObject, "Dim", new Vector4(0.02f, 0.03f, 0.08f, 0.72f)).RectTransform.Stretch();

        refs.view = UIFactory.View(canvasObject, "Revive View");
        refs.view.ShowAnimation = ViewAnimation.Pop;
        var card = Card(refs.view.SceneObject);
        CountDown(card, refs);
        refs.reviveBtn = ReviveButton(card);
        refs.giveUpBtn = GiveUpButton(refs.view.SceneObject, out refs.giveUpText);

        // Shade and offer hide separately, so showing or closing the offer means driving both
        // views.
        refs.shade.Hide(instant: true);
        refs.view.Hide(instant: true);
        // Added after the instant hide, so the player does not yet exist when that hide happens.
        refs.view.SceneObject.AddComponent<PopupSoundPlayer>();
        // Runs last, when the give-up button and its text are already stored in the refs.
        refs.HideGiveUp();
        return refs;
    }

    /// <summary>
    /// Returns the inner panel, not the border, so callers place their content from the card's own
    /// centre. The border sits 50 units above the view's centre, so the hint at 178 ends up at 228
    /// in the view.
    /// </summary>
    private static SceneObject Card(SceneObject view)
    {
        // Same size as the border but 14 units lower (36 against 50), so only a strip along the
        // bottom shows; it must be created before the border to stay behind it.
        var shadow = UIFactory.Image(view, "Card Shadow", new Vector4(0, 0, 0, 0.4f), Sprites.Rounded);
        shadow.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 36), new Vector2(800, 660));
        var border = UIFactory.Image(view, "Card Border", UIColor.Rgb(96, 124, 196), Sprites.Rounded);
        border.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 50), new Vector2(800, 660));
        var card = UIFactory.Panel(border.SceneObject, "Card", CardColor, inset: 8);

        // The positive offset from the card's top edge makes the ribbon stick out above the card.
        var ribbon = UIFactory.Image(card.SceneObject, "Ribbon", RibbonColor, Sprites.Rounded);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 56), new Vector2(700, 124));
        var title = Label(ribbon.SceneObject, "Title", "revive_title", 58, Vector2.Zero, new Vector2(680, 110), "FONT_MATERIAL_BROWN_SHADOW");
        title.Style = FontStyles.Bold;

        var hint = Label(card.SceneObject, "Hint", "revive_hint", 34, new Vector2(0, 178), new Vector2(720, 60));
        hint.Color = UIColor.Rgb(214, 224, 255);
        return card.SceneObject;
    }

    /// <summary>
    /// Ring and track share one rectangle, so the filled ring covers the track and uncovers it as
    /// its fill amount drops. The number starts empty; both are only stored here for the
    /// countdown's owner to update.
    /// </summary>
    private static void CountDown(SceneObject card, ReviveViewRefs refs)
    {
        var disc = UIFactory.Image(card, "Count Down Disc", UIColor.Rgb(20, 28, 52), Sprites.Circle);
        disc.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 0), new Vector2(230));
        disc.RaycastTarget = false;
        var track = UIFactory.Image(disc.SceneObject, "Ring Track", UIColor.Rgb(62, 76, 120), Sprites.Ring);
        track.RectTransform.Stretch();
        track.RaycastTarget = false;
        var ring = UIFactory.Image(disc.SceneObject, "Ring", RingColor, Sprites.Ring);
        ring.RectTransform.Stretch();
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.RaycastTarget = false;
        refs.countDownRing = ring;
        var number = UIFactory.Text(disc.SceneObject, "Count Down", "", 120, UIColor.White);
        number.RectTransform.Stretch();
        number.Style = FontStyles.Bold;
        number.Material = FontMaterials.Get("Sans Black Alpha Shadow");
        refs.countDownText = number;
    }

    private static Button ReviveButton(SceneObject card)
    {
        var button = UIFactory.Button(card, "Revive Button", "", new Vector2(600, 136), ReviveColor);
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -210);
        button.SceneObject.AddComponent<ButtonSoundPlayer>();
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        // Shifted right to leave room for the ad badge: 440 wide and centred at 56, the caption
        // spans -164 to 276 of a button that reaches from -300 to 300.
        caption.RectTransform.Place(new Vector2(0.5f), new Vector2(56, 0), new Vector2(440, 120));
        caption.Color = UIColor.White;
        caption.FontSize = 46;
        caption.SceneObject.AddComponent<Localize>().Term = "revive_button";
        caption.GetComponent<Localize>()!.MaterialTerm = "FONT_MATERIAL_BROWN_SHADOW";
        var badge = UIFactory.Image(button.SceneObject, "Ad Badge", UIColor.White, Sprites.Circle);
        badge.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(88));
        badge.RaycastTarget = false;
        var play = UIFactory.Image(badge.SceneObject, "Play", ReviveColor, Sprites.Arrow);
        play.RectTransform.Place(new Vector2(0.5f), new Vector2(5, 0), new Vector2(52));
        play.RaycastTarget = false;
        // A gentle beat draws the eye to the offer; it runs on real time like the rest of the offer.
        button.Transform.TweenScale(1.06f, 0.55f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaled().BindTo(button);
        return button;
    }

    /// <summary>
    /// The clear image is the press area, 420 by 90, so a tap beside the words still counts. It
    /// hangs on the view, not the card: at -360 it is 410 below the border's centre, past the
    /// border's half height of 330.
    /// </summary>
    private static Button GiveUpButton(SceneObject view, out Text? label)
    {
        var hit = UIFactory.Image(view, "Give Up Button", UIColor.Clear);
        hit.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -360), new Vector2(420, 90));
        var text = Label(hit.SceneObject, "Label", "revive_give_up", 42, Vector2.Zero, new Vector2(420, 80));
        text.Color = UIColor.Rgb(200, 208, 230);
        label = text;
        var line = UIFactory.Image(hit.SceneObject, "Underline", UIColor.Rgb(200, 208, 230, 160));
        line.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -28), new Vector2(220, 3));
        line.RaycastTarget = false;
        var button = hit.SceneObject.AddComponent<Button>();
        hit.SceneObject.AddComponent<ButtonSoundPlayer>();
        return button;
    }

    /// <summary>
    /// Makes an empty text centred in its parent; the words come from the Localize term, so change
    /// the term, not the text.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string term, float size, Vector2 position, Vector2 box, string material = "")
    {
        var text = UIFactory.Text(parent, name, "", size);
        text.RectTransform.Place(new Vector2(0.5f), position, box);
        var localize = text.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = material;
        localize.Term = term;
        return text;
    }
}

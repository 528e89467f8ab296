/*
 * Builds the advert's canvas once and wires its parts into a RewardedAdScreen, which does all the
 * work at run time. Build creates the full-screen backdrop first and lays the artwork, the pitch,
 * the top bar and the footer over it. Pitch returns the call to action's rectangle, while TopBar
 * writes the bar's fill, the countdown and the close button into the screen. The screen's Start
 * looks up the buttons on those rectangles, so the fields must be filled before it runs. The view
 * stays hidden until the screen draws a running ad.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>
/// The stand-in rewarded ad over everything but the white cover: a made-up game's advert with its title, a
/// "reward in" countdown with a bar along the top, a call to action and the close button.
/// </summary>
public static class RewardedAdView
{
    /// <summary>
    /// Far above the lobby (20) and the revive offer (40), since the ad can open over either.
    /// </summary>
    public const int SortOrder = 800;

    private static readonly Vector4 Gold = UIColor.Rgb(255, 200, 48);
    private static readonly Vector4 Ink = UIColor.Rgb(40, 30, 10);

    public static RewardedAdScreen Build(SceneObject root)
    {
        var canvasObject = root.Engine.CreateObject("Rewarded Ad Canvas", root);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // The ad blocks the game's input while it shows; its close and call-to-action buttons still take the focus keys.
        canvas.FocusWhileInputBlocked = true;
        // Sits on the canvas object rather than the view, so hiding the view does not hide the
        // component that has to show it again.
        var screen = canvasObject.AddComponent<RewardedAdScreen>();
        var view = UIFactory.View(canvasObject, "Rewarded Ad View");
        screen.view = view;

        var backdrop = UIFactory.Image(view.SceneObject, "Backdrop", UIColor.White);
        backdrop.Sprite = AdSprites.Backdrop;
        backdrop.RectTransform.Stretch();
        // The backdrop fills the canvas, and the screen tests the close button before this area,
        // so a press and release anywhere else counts as a click on the ad, even over the title or
        // the pitch.
        screen.adArea = backdrop.RectTransform;

        Artwork(view.SceneObject);
        screen.callToAction = Pitch(view.SceneObject);
        TopBar(view.SceneObject, screen);
        var footer = Label(view.SceneObject, "Footer", "ad_footer", 28, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(900, 40));
        footer.Color = UIColor.Rgb(180, 170, 230);

        // RewardedAdScreen.Sync shows the view again as soon as it is given a running ad.
        view.Hide(instant: true);
        return screen;
    }

    /// <summary>
    /// Glow, halo and star share one anchor and offset, so they stay concentric, and are created
    /// from back to front. At full swing the halo reaches 560 (500 × 1.12), still inside the glow's
    /// 600. The pulses take 1.4 and 1.8 seconds there and back, so they drift apart and meet again
    /// only every 12.6 seconds.
    /// </summary>
    private static void Artwork(SceneObject view)
    {
        var glow = UIFactory.Image(view, "Glow", UIColor.Rgb(255, 255, 255, 36), Sprites.Circle);
        glow.RectTransform.Place(new Vector2(0.3f, 0.5f), new Vector2(0, -20), new Vector2(600));
        glow.RaycastTarget = false;
        var halo = UIFactory.Image(view, "Halo", UIColor.Rgb(255, 214, 90, 150), Sprites.Ring);
        halo.RectTransform.Place(new Vector2(0.3f, 0.5f), new Vector2(0, -20), new Vector2(500));
        halo.RaycastTarget = false;
        var star = UIFactory.Image(view, "Star", Gold);
        star.Sprite = AdSprites.Star;
        star.RectTransform.Place(new Vector2(0.3f, 0.5f), new Vector2(0, -20), new Vector2(400));
        star.RaycastTarget = false;
        star.Transform.TweenScale(1.08f, 0.7f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaled().BindTo(star);
        halo.Transform.TweenScale(1.12f, 0.9f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaled().BindTo(halo);
    }

    /// <summary>
    /// Lays the column out with fixed offsets, the texts from its top and the button from its
    /// bottom; nothing stacks by itself, so a taller title means moving the rest by hand. The
    /// returned rectangle must carry the Button, because the screen listens to it for the focus
    /// keys and punches it on a click.
    /// </summary>
    private static RectTransform Pitch(SceneObject view)
    {
        var column = UIFactory.Element(view, "Pitch", new Vector2(0.72f, 0.5f), new Vector2(0, -20), new Vector2(820, 620));
        var title = Label(column.SceneObject, "Title", "ad_title", 120, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(820, 150), "FONT_MATERIAL_DARK_BLUE_OUTLINE");
        title.Style = FontStyles.Bold;
        Label(column.SceneObject, "Tagline", "ad_tagline", 46, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(820, 130));
        Rating(column.SceneObject);
        var cta = UIFactory.Button(column.SceneObject, "Call To Action", "", new Vector2(520, 140), UIColor.Rgb(72, 208, 96));
        var rect = cta.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(520, 140));
        var caption = cta.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.Color = UIColor.White;
        var localize = caption.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = "FONT_MATERIAL_BROWN_SHADOW";
        localize.Term = "ad_cta";
        return rect;
    }

    private static void Rating(SceneObject column)
    {
        var row = UIFactory.Element(column, "Rating", new Vector2(0.5f, 1), new Vector2(0, -350), new Vector2(400, 64));
        for (var i = 0; i < 5; i++)
        {
            var star = UIFactory.Image(row.SceneObject, "Rating Star", Gold);
            star.Sprite = AdSprites.Star;
            // A step of 72 with stars 60 wide leaves gaps of 12; the five offsets run from 20 to
            // 308 in a row 400 wide.
            star.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(i * 72 + 20, 0), new Vector2(60));
            star.RaycastTarget = false;
        }
    }

    private static void TopBar(SceneObject view, RewardedAdScreen screen)
    {
        // Anchored to both upper corners with no extra width, the track spans the canvas at any
        // width and is 12 units tall; Place takes a single anchor, so the rectangle is set by
        // hand.
        var track = UIFactory.Image(view, "Progress Track", UIColor.Rgb(255, 255, 255, 40));
        track.RectTransform.AnchorMin = new Vector2(0, 1);
        track.RectTransform.AnchorMax = new Vector2(1, 1);
        track.RectTransform.Pivot = new Vector2(0.5f, 1);
        track.RectTransform.SizeDelta = new Vector2(0, 12);
        track.RectTransform.AnchoredPosition = Vector2.Zero;
        var fill = UIFactory.Image(track.SceneObject, "Progress Fill", Gold);
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Empty until the screen writes elapsed over total seconds: 6 of 30 gives 0.2. An ad with
        // no duration shows a full bar.
        fill.FillAmount = 0;
        screen.progressFill = fill;

        var pill = UIFactory.Image(view, "Reward Pill", UIColor.Rgb(0, 0, 0, 110), Sprites.Rounded);
        pill.RectTransform.Place(new Vector2(0, 1), new Vector2(40, -44), new Vector2(480, 84));
        pill.RaycastTarget = false;
        var badge = UIFactory.Image(pill.SceneObject, "Ad Badge", Gold, Sprites.Rounded);
        badge.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(140, 56));
        badge.RaycastTarget = false;
        var badgeText = Label(badge.SceneObject, "Label", "ad_badge", 28, new Vector2(0.5f), Vector2.Zero, new Vector2(140, 56));
        badgeText.Color = Ink;
        badgeText.Style = FontStyles.Bold;
        var rewardIn = Label(pill.SceneObject, "Reward In", "ad_reward_in", 30, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(220, 60));
        rewardIn.Alignment = Alignment.MiddleLeft;
        // Starts blank; the screen writes the remaining seconds on each sync.
        var count = UIFactory.Text(pill.SceneObject, "Countdown", "", 44, Gold);
        count.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(70, 64));
        count.Style = FontStyles.Bold;
        screen.countdownText = count;

        var close = UIFactory.Image(view, "Close Button", UIColor.Rgb(0, 0, 0, 130), Sprites.Circle);
        close.RectTransform.Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(92));
        var cross = UIFactory.Image(close.SceneObject, "Cross", UIColor.White);
        cross.Sprite = AdSprites.Close;
        cross.RectTransform.Stretch(14);
        cross.RaycastTarget = false;
        // Serves the focus keys: the screen's Start subscribes to its Clicked event and skips a
        // rectangle without a Button. Pointer presses take another way, as the screen tests this
        // rectangle itself while the game's input is blocked.
        close.SceneObject.AddComponent<Button>();
        screen.closeButton = close.RectTransform;
    }

    /// <summary>
    /// Like the revive offer's label, but with a free anchor, as the advert's texts hang from edges
    /// as well as centres.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string term, float size, Vector2 anchor, Vector2 position, Vector2 box, string material = "")
    {
        var text = UIFactory.Text(parent, name, "", size);
        text.RectTransform.Place(anchor, position, box);
        var localize = text.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = material;
        localize.Term = term;
        return text;
    }
}

/*
 * Builds both popups on one shared canvas and hands each to the feature that opens it, through the
 * view field of the connection feature and rewardVideoNotLoadedView of the ads feature. The
 * generic Popup method does the work for both; they differ only in refs type, terms, picture and
 * tint. Card and OkButton make its parts, and the two pictures are drawn in code, with Arc giving
 * the outline of the signal bands. Everything is hidden when Build returns.
 */
using System;
using System.Numerics;
using Knockabout.Frame.Device;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Content.Screens;

/// <summary>
/// The two popups of a rewarded video that cannot be shown: "no internet" and "no video yet". Each is a card
/// that pops in over a shade, with a picture, a title, a line and an OK button. They live for the whole run,
/// over every screen but the ad itself and the white cover.
/// </summary>
public static class ServicePopups
{
    public const int SortOrder = 700;

    public static readonly Vector2 CardSize = new(860, 620);

    private static readonly Vector4 CardColor = UIColor.Rgb(36, 48, 84);
    private static readonly Vector4 OkColor = UIColor.Rgb(58, 160, 255);

    /// <summary>
    /// Must run before either feature uses its view, since these assignments are what supply them.
    /// </summary>
    public static void Build(SceneObject root, InternetConnectionFeature connection, AdsFeature ads)
    {
        var canvas = root.Engine.CreateObject("Popups Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        connection.view = Popup<NoInternetConnectionViewRefs>(canvas, "No Internet", "no_internet_title", "no_internet_text",
            NoInternetPicture, UIColor.Rgb(240, 74, 84));
        ads.rewardVideoNotLoadedView = Popup<RewardVideoNotLoadedViewRefs>(canvas, "Video Not Loaded", "video_not_loaded_title",
            "video_not_loaded_text", VideoPicture, UIColor.Rgb(255, 201, 60));
    }

    /// <summary>
    /// T is the refs component the feature expects; the constraint to PopupViewRefs is what lets
    /// this method fill in shade, view and closeBtn for both types.
    /// </summary>
    private static T Popup<T>(SceneObject canvas, string name, string titleTerm, string textTerm, Sprite picture, Vector4 pictureColor)
        where T : PopupViewRefs, new()
    {
        // Created with no size and then stretched over the canvas, so that the shade inside it can
        // cover the whole screen. The refs component sits on this holder, which is not itself
        // hidden.
        var holder = UIFactory.Element(canvas, name + " Popup", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var refs = holder.SceneObject.AddComponent<T>();

        // The shade is made before the card's view so that it lies behind it. They are separate
        // views because the shade has timed show and hide animations of its own while the card
        // pops.
        refs.shade = UIFactory.View(holder.SceneObject, name + " Shade");
        refs.shade.ShowAnimation = new ViewAnimation { Duration = 0.2f };
        refs.shade.HideAnimation = new ViewAnimation { Duration = 0.15f };
        UIFactory.Image(refs.shade.SceneObject, "Dim", new Vector4(0.02f, 0.03f, 0.08f, 0.62f)).RectTransform.Stretch();

        refs.view = UIFactory.View(holder.SceneObject, name + " View");
        refs.view.ShowAnimation = ViewAnimation.Pop;
        var card = Card(refs.view.SceneObject);
        // The image is given the sprite's name; reading the picture property beforehand is what
        // makes sure a sprite is registered under it.
        var icon = UIFactory.Image(card, "Picture", pictureColor, picture.Name);
        icon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(170));
        icon.RaycastTarget = false;
        // An endless pulse, 0.7 seconds up to 1.06 and 0.7 back. It is unscaled so that it keeps
        // moving while game time is stopped, and bound to the icon because a tween without an end
        // needs an owner to end with.
        icon.Transform.TweenScale(1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled().BindTo(icon);
        var title = ScreenKit.Label(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -215), new Vector2(780, 76), 58);
        ScreenKit.Localized(title, titleTerm, "FONT_MATERIAL_BROWN_SHADOW");
        var text = UIFactory.Text(card, "Text", "", 34, UIColor.Rgb(214, 224, 255));
        text.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(760, 110));
        ScreenKit.Localized(text, textTerm);
        // Only the button is handed over; no click handler is attached here.
        refs.closeBtn = OkButton(card);

        // Instant, so the popups do not play a closing animation when they are built.
        refs.shade.Hide(instant: true);
        refs.view.Hide(instant: true);
        refs.view.SceneObject.AddComponent<PopupSoundPlayer>();
        return refs;
    }

    /// <summary>
    /// The border is a full-size image and the face a panel inset by 8 on top of it, which leaves
    /// an 8-unit rim. Contents go on the returned face.
    /// </summary>
    private static SceneObject Card(SceneObject view)
    {
        var border = UIFactory.Image(view, "Card", UIColor.Rgb(96, 124, 196), Sprites.Rounded);
        border.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, CardSize);
        return UIFactory.Panel(border.SceneObject, "Face", CardColor, inset: 8).SceneObject;
    }

    private static Button OkButton(SceneObject card)
    {
        var button = UIFactory.Button(card, "Close Button", "", new Vector2(360, 104), OkColor);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(360, 104));
        // The button is created with an empty caption, which is then found among its children and
        // restyled. The lookup must succeed: with no Text child the next line would throw.
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.Color = UIColor.White;
        caption.FontSize = 48;
        ScreenKit.Localized(caption, "popup_ok", "FONT_MATERIAL_BLUE_SHADOW");
        button.SceneObject.AddComponent<ButtonSoundPlayer>();
        return button;
    }

    /// <summary>The signal arcs of a network, crossed out.</summary>
    private static Sprite NoInternetPicture => Sprites.GetOrCreate("popups/no-internet", () => new Sprite("popups/no-internet", 192, 192, p =>
    {
        // The common centre of the three bands and the dot. The radii are 40, 74 and 108, so the
        // outermost edge reaches 108 + 9 = 117 above it, at y = 33 of the 192-pixel picture.
        var foot = new Vector2(96, 150);
        for (var i = 0; i < 3; i++)
            p.FillPolygon(Arc(foot, 40 + 34 * i, 18, 45, 135), Vector4.One);
        p.FillCircle(foot.X, foot.Y, 13, Vector4.One);
        // The wide dark stroke goes first and the white one over it, leaving 4 dark pixels on each
        // side that part the slash from the white arcs.
        p.DrawLine(new Vector2(34, 30), new Vector2(160, 166), 18, UIColor.Rgb(36, 48, 84));
        p.DrawLine(new Vector2(34, 30), new Vector2(160, 166), 10, Vector4.One);
    }));

    /// <summary>A video screen with a play mark and the dots of a load under way.</summary>
    private static Sprite VideoPicture => Sprites.GetOrCreate("popups/video", () => new Sprite("popups/video", 192, 192, p =>
    {
        p.FillRoundedRect(14, 30, 164, 112, 20, Vector4.One);
        // The play mark is dark because it lies on the white screen drawn just before; in white it
        // would vanish.
        p.FillPolygon([new Vector2(80, 58), new Vector2(80, 114), new Vector2(124, 86)], UIColor.Rgb(36, 48, 84));
        for (var i = 0; i < 3; i++) p.FillCircle(62 + 34 * i, 168, 11, Vector4.One);
    }));

    /// <summary>A band of a ring between two angles (degrees, 0 to the right, counted towards the top).</summary>
    private static Vector2[] Arc(Vector2 center, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        const int Steps = 16;
        // Seventeen points for each edge. The outer edge fills the array from the front and the
        // inner edge from the back, so reading it in order goes out along one and returns along
        // the other, a closed outline that does not cross itself.
        var points = new Vector2[(Steps + 1) * 2];
        for (var i = 0; i <= Steps; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / Steps) * MathF.PI / 180;
            // The sine is negated because y grows downwards in the picture. Halfway through the 45
            // to 135 band the angle is 90 and the direction (0, -1): with radius 40 and thickness
            // 18 around (96, 150), the points are (96, 101) and (96, 119).
            var direction = new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
            points[i] = center + direction * (radius + thickness / 2);
            points[points.Length - 1 - i] = center + direction * (radius - thickness / 2);
        }
        return points;
    }
}

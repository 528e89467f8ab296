using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Content.Screens;

/// <summary>
/// The consent popup on personalised ads: a card over a shade with a title, a short text, the privacy-policy
/// and terms-of-service links, and the decline and accept buttons. Its canvas lies over every screen of the game
/// (the tutorial's hints, the lobby's popups and the ad among them); only the white cover, the debug tools, the
/// loading view and the save notice go over it. The shade takes every press meant for what lies under it.
/// </summary>
public static class ConsentPopup
{
    public const int SortOrder = 880;
    public static readonly Vector2 CardSize = new(1040, 640);

    private static readonly Vector4 LinkColor = UIColor.Rgb(52, 68, 116);
    private static readonly Vector4 DeclineColor = UIColor.Rgb(120, 132, 170);
    private static readonly Vector4 AcceptColor = UIColor.Rgb(80, 190, 96);

    public static GdprFeature Build(SceneObject root)
    {
        var canvasObject = root.Engine.CreateObject("Consent Canvas", root);
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        var feature = canvasObject.AddComponent<GdprFeature>();
        var refs = feature.viewRefs;
        var card = ScreenKit.PopupCard(canvasObject, "Consent", CardSize, out var shade, out var view);
        refs.shadeView = shade;
        refs.view = view;

        var title = ScreenKit.Label(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(940, 80), 56);
        ScreenKit.Localized(title, "consent_title", "FONT_MATERIAL_BROWN_SHADOW");
        var text = UIFactory.Text(card, "Text", "", 32, UIColor.Rgb(214, 224, 255));
        text.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(920, 230));
        ScreenKit.Localized(text, "consent_text");

        refs.privacyPolicyUrlBtn = Link(card, "Privacy Policy Button", "consent_privacy", -235);
        refs.termsUrlBtn = Link(card, "Terms Button", "consent_terms", 235);
        refs.declineBtn = LobbyStyle.TextButton(card, "Decline", "consent_decline", DeclineColor, new Vector2(0.5f, 0),
            new Vector2(-235, 50), new Vector2(400, 104));
        refs.acceptBtn = LobbyStyle.TextButton(card, "Accept", "consent_accept", AcceptColor, new Vector2(0.5f, 0),
            new Vector2(235, 50), new Vector2(400, 104));

        shade.Hide(instant: true);
        view.Hide(instant: true);
        view.SceneObject.AddComponent<PopupSoundPlayer>();
        return feature;
    }

    private static Button Link(SceneObject card, string name, string term, float x) =>
        ScreenKit.FlatButton(card, name, term, new Vector2(0.5f, 0), new Vector2(x, 190), new Vector2(400, 64), LinkColor);
}

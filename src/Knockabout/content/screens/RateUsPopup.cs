using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Content.Screens;

/// <summary>
/// The rate-us popup: a card over a shade with the question, a row of five stars (a gold and a grey one at each
/// place, one of them shown) and the rate button. It sits on the lobby's popup canvas under the back button, which
/// closes it (as Esc does).
/// </summary>
public static class RateUsPopup
{
    public const int Stars = 5;
    public static readonly Vector2 CardSize = new(860, 520);
    private const float StarSize = 120, StarGap = 140;

    private static readonly Vector4 GreyStar = UIColor.Rgb(88, 98, 132);

    public static void Build(SceneObject lobbyCanvas, RateUsViewFeature feature)
    {
        var refs = feature.refs;
        var card = ScreenKit.PopupCard(lobbyCanvas, "Rate Us", CardSize, out var shade, out var view);
        refs.shadeView = shade;
        refs.view = view;
        var title = ScreenKit.Label(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(780, 90), 56);
        ScreenKit.Localized(title, "rate_us_title", "FONT_MATERIAL_BROWN_SHADOW");

        var row = UIFactory.Element(card, "Stars", new Vector2(0.5f), new Vector2(0, 30), new Vector2(StarGap * Stars, StarSize)).SceneObject;
        for (var i = 0; i < Stars; i++)
        {
            var x = (i - (Stars - 1) / 2f) * StarGap;
            refs.grayStarsBtns.Add(Star(row, "Grey Star " + (i + 1), GreyStar, x));
            refs.starsBtns.Add(Star(row, "Star " + (i + 1), LobbyStyle.Gold, x));
        }

        refs.rateBtn = LobbyStyle.TextButton(card, "Rate", "rate_us_rate", LobbyStyle.Blue, new Vector2(0.5f, 0), new Vector2(0, 56),
            new Vector2(360, 110));

        refs.shadeView.Hide(instant: true);
        refs.view.Hide(instant: true);
        refs.view.SceneObject.AddComponent<PopupSoundPlayer>();
    }

    private static Button Star(SceneObject row, string name, Vector4 colour, float x)
    {
        var image = UIFactory.Image(row, name, colour);
        image.Sprite = AdSprites.Star;
        image.RectTransform.Place(new Vector2(0.5f), new Vector2(x, 0), new Vector2(StarSize));
        var button = image.SceneObject.AddComponent<Button>();
        image.SceneObject.AddComponent<ButtonSoundPlayer>();
        return button;
    }
}

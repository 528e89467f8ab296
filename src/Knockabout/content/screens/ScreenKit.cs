using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>Small builders shared by the screens: translated bold labels, coin amounts and the lobby's popup cards.</summary>
internal static class ScreenKit
{
    public static readonly Vector4 PopupCardColor = UIColor.Rgb(36, 48, 84);

    /// <summary>
    /// A lobby popup: a dimming shade ("NAME Shade") and over it a bordered card of the given size in the middle
    /// ("NAME View"), both hidden; returns the card's face, where the content goes.
    /// </summary>
    public static SceneObject PopupCard(SceneObject canvas, string name, Vector2 size, out UIView shade, out UIView view)
    {
        shade = UIFactory.View(canvas, name + " Shade");
        shade.ShowAnimation = new ViewAnimation { Duration = 0.2f };
        shade.HideAnimation = new ViewAnimation { Duration = 0.15f };
        UIFactory.Image(shade.SceneObject, "Dim", new Vector4(0.02f, 0.03f, 0.08f, 0.62f)).RectTransform.Stretch();

        view = UIFactory.View(canvas, name + " View");
        view.ShowAnimation = ViewAnimation.Pop;
        var border = UIFactory.Image(view.SceneObject, "Card", UIColor.Rgb(96, 124, 196), Sprites.Rounded);
        border.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, size);
        return UIFactory.Panel(border.SceneObject, "Face", PopupCardColor, inset: 8).SceneObject;
    }

    /// <summary>Keeps a text on a term, with the language's font and the given font material.</summary>
    public static Text Localized(Text text, string term, string materialTerm = "")
    {
        var localize = text.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = materialTerm;
        localize.Term = term;
        return text;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Alignment alignment = Alignment.MiddleCenter)
    {
        var text = UIFactory.Text(parent, name, "", fontSize);
        text.RectTransform.Place(anchor, position, size);
        text.Style = FontStyles.Bold;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A coin picture with an amount right of it, around a point of the parent; returns the amount's text.</summary>
    public static Text CoinAmount(SceneObject parent, Vector2 position, float fontSize)
    {
        var icon = UIFactory.Image(parent, "Coin", UIColor.White, BattleLoopSprites.Coin);
        icon.RectTransform.Place(new Vector2(0.5f), position + new Vector2(-fontSize * 0.8f, 0), new Vector2(fontSize * 1.1f));
        icon.RaycastTarget = false;
        var width = fontSize * 4;
        return Label(parent, "Amount", new Vector2(0.5f), position + new Vector2(width / 2, 0), new Vector2(width, fontSize * 1.3f),
            fontSize, Alignment.MiddleLeft);
    }

    /// <summary>A flat button with a small white translated caption, as the popups' links are.</summary>
    public static Button FlatButton(SceneObject parent, string name, string term, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4 color)
    {
        var button = UIFactory.Button(parent, name, "", size, color);
        button.GetComponent<RectTransform>()!.Place(anchor, position, size);
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.Color = UIColor.White;
        caption.FontSize = 30;
        Localized(caption, term);
        button.SceneObject.AddComponent<Knockabout.Services.ButtonSoundPlayer>();
        return button;
    }
}

using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Tutorial;

/// <summary>
/// The controls hint of the first fight: a card along the bottom of the screen with the landscape picture and
/// the desktop controls (the mouse as the stick or WASD to move; the attack as the mode in force says), and the
/// FIGHT! button in its lower right corner. The camera looks past the player at the opponents, so they stand in
/// the upper half and the player in the middle: the card keeps below them, clear of the stick on the left and
/// of the attack button on the right. The whole card, rim included, takes the tap that ends the hint; the rest
/// of the screen stays free for steering.
/// </summary>
internal static class ControlsHintView
{
    public static readonly Vector2 CardSize = new(1360, 380);

    /// <summary>Where the card's bottom centre sits, from the bottom centre of the screen.</summary>
    public static readonly Vector2 CardPosition = new(-220, 16);

    /// <summary>The FIGHT! button's face, and the room it keeps from the card's right and bottom edges.</summary>
    public static readonly Vector2 FightButtonSize = new(340, 96);
    public static readonly Vector2 FightButtonMargin = new(30, 18);

    private const float TextColumn = 890;

    public static ControlsHintViewRefs Build(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Controls Hint");
        view.ShowAnimation = ViewAnimation.Pop;
        var rim = UIFactory.Image(view.SceneObject, "Rim", UIColor.Rgb(120, 150, 230, 110), Sprites.Rounded);
        rim.RectTransform.Place(new Vector2(0.5f, 0), CardPosition, CardSize + new Vector2(8));
        var card = UIFactory.Image(rim.SceneObject, "Card", UIColor.Rgb(24, 34, 60, 238), Sprites.Rounded);
        card.RectTransform.Stretch(4);
        var refs = view.SceneObject.AddComponent<ControlsHintViewRefs>();
        refs.view = view;
        refs.tapCatcher = rim.SceneObject.AddComponent<SpriteTapCatcher>();
        refs.landscapeHintObj = Picture(card.SceneObject);
        MoveRow(card.SceneObject);
        AttackRow(card.SceneObject);
        var ready = TutorialUI.Label(card.SceneObject, "tutorial_tap_hint", 30, UIColor.Rgb(170, 200, 255), new Vector2(0, 0),
            new Vector2(462, 34), new Vector2(CardSize.X - 492 - FightButtonSize.X - FightButtonMargin.X, 44));
        TutorialUI.Pulse(ready.SceneObject, 1.06f, 0.8f);
        view.Hide(instant: true);
        return refs;
    }

    /// <summary>
    /// Where the FIGHT! button stands, from the bottom centre of the screen: inside the card's lower right
    /// corner, under the title column, so the button and its card read as one.
    /// </summary>
    public static Vector2 FightButtonPosition => new(
        CardPosition.X + CardSize.X / 2 - FightButtonMargin.X - FightButtonSize.X / 2,
        CardPosition.Y + 4 + FightButtonMargin.Y);

    private static SceneObject Picture(SceneObject card)
    {
        var picture = UIFactory.Image(card, "Landscape Hint", UIColor.White, TutorialPictures.Landscape);
        picture.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(400, 250));
        return picture.SceneObject;
    }

    private static void MoveRow(SceneObject card)
    {
        var row = Row(card, "Move", -34, "tutorial_move_title", "tutorial_move_hint");
        var mouse = UIFactory.Image(row, "Mouse", UIColor.White, TutorialPictures.Mouse);
        mouse.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 2), new Vector2(52, 76));
        var or = TutorialUI.Label(row, "tutorial_or", 28, UIColor.Rgb(200, 210, 235), new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(70, 40));
        or.Alignment = Alignment.MiddleCenter;
        string[] keys = ["W", "A", "S", "D"];
        for (int i = 0; i < keys.Length; i++)
            TutorialUI.Key(row, keys[i], new Vector2(138 + i * 66, 0), new Vector2(58, 58));
    }

    private static void AttackRow(SceneObject card)
    {
        var row = Row(card, "Attack", -156, "tutorial_attack_title", "tutorial_attack_hint");
        TutorialUI.Key(row, "", new Vector2(0, 0), new Vector2(398, 58), "tutorial_space");
        var mode = row.Transform.Find("tutorial_attack_hint")!.SceneObject.AddComponent<AttackModeTerm>();
        mode.buttonModeTerm = "tutorial_attack_hint";
        mode.releaseModeTerm = "tutorial_attack_hint_release";
    }

    /// <summary>A row of the card: the keys on the left, the title and its line on the right.</summary>
    private static SceneObject Row(SceneObject card, string name, float top, string titleTerm, string hintTerm)
    {
        var row = UIFactory.Element(card, name, new Vector2(0, 1), new Vector2(462, top), new Vector2(CardSize.X - 492, 110)).SceneObject;
        var title = TutorialUI.Label(row, titleTerm, 38, TutorialUI.Gold, new Vector2(0, 1), new Vector2(TextColumn - 462, -2),
            new Vector2(CardSize.X - TextColumn - 30, 48), "FONT_MATERIAL_BROWN_SHADOW");
        title.Style = FontStyles.Bold;
        title.Alignment = Alignment.MiddleLeft;
        var hint = TutorialUI.Label(row, hintTerm, 25, UIColor.White, new Vector2(0, 1), new Vector2(TextColumn - 462, -48),
            new Vector2(CardSize.X - TextColumn - 30, 68));
        hint.Alignment = Alignment.UpperLeft;
        return row;
    }
}

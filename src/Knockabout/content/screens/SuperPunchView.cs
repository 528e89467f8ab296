/*
 * Builds the scene objects of the ring battle's overlay in code and hands their references to the
 * logic that drives them. Build makes the canvas, then calls Layout once for the row and once for
 * the column; each Layout fills itself through Card, so two full sets of cards exist from the
 * start. The refs component ties the pieces together: it carries both layouts, the two state
 * sprites and the view, and it is given to SuperPunchViewLogic last, once it is filled.
 */
using System.Numerics;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>
/// The overlay of a ring battle on its own canvas: a row of fighter cards along the top (a column in portrait),
/// each with a portrait, a name, a meter toward the killing punch and its icon. It takes no pointer input.
/// </summary>
public static class SuperPunchView
{
    public const int SortOrder = 12;
    public const int Slots = 8;

    private static readonly Vector2 CardSize = new(196, 92);

    public static SuperPunchViewRefs Build(SceneObject root, SceneObject logics)
    {
        // Registration runs ahead of the sprite reads below and of the cards, whose icons start
        // with the empty sprite.
        RoundModeSprites.Register();
        var canvasObject = root.Engine.CreateObject("Super Punch Canvas", root);
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        RoundModeView.NoInput(canvasObject);
        var refs = canvasObject.AddComponent<SuperPunchViewRefs>();
        refs.superPunchReadySprite = RoundModeSprites.SuperPunchReady;
        refs.superPunchEmptySprite = RoundModeSprites.SuperPunchEmpty;
        refs.view = UIFactory.View(canvasObject, "Super Punch View");
        refs.horizontalLayout = Layout(refs.view.SceneObject, "Horizontal Layout", horizontal: true);
        refs.verticalLayout = Layout(refs.view.SceneObject, "Vertical Layout", horizontal: false);
        // Both layouts sit under the same view, so only the row is left active; the view as a
        // whole then starts hidden.
        refs.verticalLayout.SceneObject.SetActive(false);
        refs.view.Hide(instant: true);
        logics.AddComponent<SuperPunchViewLogic>().refs = refs;
        return refs;
    }

    private static SuperPunchLayoutRefs Layout(SceneObject parent, string name, bool horizontal)
    {
        var anchor = horizontal ? new Vector2(0.5f, 1) : new Vector2(0, 1);
        // The long side counts one gap per card: 8 * (196 + 10) = 1648 for the row, 8 * (92 + 10)
        // = 816 for the column. The 10 must match the group's spacing below.
        var size = horizontal ? new Vector2(Slots * (CardSize.X + 10), CardSize.Y) : new Vector2(CardSize.X, Slots * (CardSize.Y + 10));
        var rect = UIFactory.Element(parent, name, anchor, horizontal ? new Vector2(0, -24) : new Vector2(24, -24), size);
        LinearLayoutGroup group = horizontal ? rect.SceneObject.AddComponent<HorizontalLayoutGroup>() : rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildAlignment = horizontal ? Alignment.UpperCenter : Alignment.UpperLeft;
        var layout = rect.SceneObject.AddComponent<SuperPunchLayoutRefs>();
        layout.avatars = new SuperPunchAvaterRefs[Slots];
        for (var i = 0; i < Slots; i++)
        {
            layout.avatars[i] = Card(rect.SceneObject, i);
            // Cards start inactive, so a slot nobody fills shows nothing. The array index equals
            // the card's place among the layout's children.
            layout.avatars[i].SceneObject.SetActive(false);
        }
        return layout;
    }

    private static SuperPunchAvaterRefs Card(SceneObject parent, int index)
    {
        var back = Image(parent, "Card " + index, UIColor.Rgb(20, 24, 38, 200), Sprites.Rounded);
        back.RectTransform.SizeDelta = CardSize;
        var card = back.SceneObject.AddComponent<SuperPunchAvaterRefs>();
        card.avatar = Image(back.SceneObject, "Portrait", UIColor.White);
        // The card's 196 units are shared out by hand: portrait from 8 to 84, name from 90 to 190,
        // meter from 90 to 152, icon from 154 to 190. Changing one width means moving its
        // neighbours.
        card.avatar.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(76, 76));
        card.avatar.PreserveAspect = true;
        card.nameChar = ScreenKit.Label(back.SceneObject, "Name", new Vector2(0, 1), new Vector2(90, -8), new Vector2(100, 34), 24,
            Alignment.MiddleLeft);
        card.nameChar.WordWrap = false;
        card.nameChar.Overflow = TextOverflow.Ellipsis;
        var track = Image(back.SceneObject, "Meter Track", UIColor.Rgb(8, 10, 16), Sprites.Rounded);
        track.RectTransform.Place(new Vector2(0, 0), new Vector2(90, 14), new Vector2(62, 18));
        var fill = Image(track.SceneObject, "Meter", UIColor.Rgb(255, 140, 30), Sprites.Rounded);
        fill.RectTransform.Stretch(3);
        // A horizontally filled image shows progress by its fill amount, so the rectangle keeps
        // its size inside the track.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        card.progress = fill;
        card.superPunchStateIcon = Image(back.SceneObject, "Ready Icon", UIColor.White, RoundModeSprites.SuperPunchEmpty);
        card.superPunchStateIcon.RectTransform.Place(new Vector2(0, 0), new Vector2(154, 6), new Vector2(36, 36));
        return card;
    }

    /// <summary>
    /// Turns off raycasts on each image made here, so the cards' pictures don't catch clicks meant
    /// for what lies beneath.
    /// </summary>
    private static Image Image(SceneObject parent, string name, Vector4 color, string? sprite = null)
    {
        var image = UIFactory.Image(parent, name, color, sprite);
        image.RaycastTarget = false;
        return image;
    }
}

/*
 * Builds the round-mode overlay once and leaves it hidden. Build registers the sprites, makes the
 * canvas, fills one MortalCombatViewRefs with everything it creates, then adds
 * MortalCombatViewLogic to the logics object and hands it those refs, which are also returned. The
 * caption and banners exist from the start, while fighter cards are only described here, as a
 * template whose builder is Card. Row, Portrait, Banner and Image are the shared steps below
 * these.
 */
using System.Numerics;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>
/// The overlay of a round-mode battle on its own canvas, over the battle and under the screens: the player's
/// card top left, the enemies' cards top right, the round caption between them and the two banners in the
/// middle. It takes no pointer input.
/// </summary>
public static class RoundModeView
{
    public const int SortOrder = 12;

    /// <summary>
    /// Reference size of one card. Row also takes its height from here, so a taller card makes both
    /// rows taller.
    /// </summary>
    public static readonly Vector2 CardSize = new(170, 232);
    private static readonly Vector4 CardColor = UIColor.Rgb(30, 22, 18, 230);
    private static readonly Vector4 FrameColor = UIColor.Rgb(214, 164, 82);

    /// <summary>
    /// The root gets the canvas and the logics object gets the controlling component, so the two
    /// can sit in different places of the scene. Each call makes a new canvas and a new logic.
    /// </summary>
    public static MortalCombatViewRefs Build(SceneObject root, SceneObject logics)
    {
        // Registered first because the refs and the card's meter icon name these pictures.
        RoundModeSprites.Register();
        var canvasObject = root.Engine.CreateObject("Round Mode Canvas", root);
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        NoInput(canvasObject);
        var refs = canvasObject.AddComponent<MortalCombatViewRefs>();
        refs.fatalityReadySprite = RoundModeSprites.FatalityReady;
        refs.fatalityEmptySprite = RoundModeSprites.FatalityEmpty;

        refs.view = UIFactory.View(canvasObject, "Round Mode View");
        var layoutObject = root.Engine.CreateObject("Landscape Layout", refs.view.SceneObject);
        layoutObject.AddComponent<RectTransform>().Stretch();
        var layout = layoutObject.AddComponent<MortalCombatLayoutRefs>();
        // The offsets point inward from each upper corner: 40 to the right for the player, 40 to
        // the left for the enemies, and 30 down for both.
        layout.playerAvatarParent = Row(layoutObject, "Player Cards", new Vector2(0, 1), new Vector2(40, -30), Alignment.UpperLeft);
        layout.enemiesAvatarsParent = Row(layoutObject, "Enemy Cards", new Vector2(1, 1), new Vector2(-40, -30), Alignment.UpperRight);
        // Card is passed as a method and not called here, so the template can build a card from an
        // empty object. Whatever a card needs must therefore be made inside Card.
        layout.avatarRefsPrefab = new Template("Round Card", Card);
        refs.landscapeLayout = layout;

        var caption = ScreenKit.Label(refs.view.SceneObject, "Round Caption", new Vector2(0.5f, 1), new Vector2(0, -40),
            new Vector2(600, 90), 64);
        caption.Material = FontMaterials.Get("Sans Black Alpha Shadow");
        caption.Color = UIColor.Rgb(255, 236, 200);
        refs.roundInfo = caption;
        // Localize is added by hand because ScreenKit.Localized returns only the text, and the
        // refs must keep the component itself to let the caption's term be reached later.
        refs.roundInfoLocalize = caption.SceneObject.AddComponent<Localize>();
        refs.roundInfoLocalize.Term = "round_caption";

        refs.fightView = Banner(canvasObject, "Fight Banner", "round_fight", UIColor.Rgb(255, 214, 64), UIColor.Rgb(176, 42, 30));
        refs.fatalityView = Banner(canvasObject, "Fatality Banner", "round_fatality", UIColor.Rgb(255, 64, 48), UIColor.Rgb(40, 10, 10));
        // The banners have already been hidden inside Banner, so after this line none of the three
        // views is showing.
        refs.view.Hide(instant: true);
        // Comes last, when all the refs have been filled in.
        logics.AddComponent<MortalCombatViewLogic>().refs = refs;
        return refs;
    }

    /// <summary>Pointer input passes through to the battle controls under the overlay.</summary>
    public static void NoInput(SceneObject canvas)
    {
        // One group on the canvas covers everything beneath it, including the labels, whose own
        // raycast setting is left alone.
        var group = canvas.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
    }

    private static SceneObject Row(SceneObject parent, string name, Vector2 anchor, Vector2 position, Alignment alignment)
    {
        // Four cards need 4 * 170 + 3 * 14 = 722 of the 760 units of width; a fifth would bring
        // that to 906.
        var row = UIFactory.Element(parent, name, anchor, position, new Vector2(760, CardSize.Y));
        // With the pivot equal to the anchor, the row's own corner is what the offset places, so
        // the row extends inward from the screen's corner.
        row.Pivot = anchor;
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 14;
        group.ChildAlignment = alignment;
        return row.SceneObject;
    }

    /// <summary>
    /// Builds one card from the inside out: a frame, a smaller back whose margin leaves the frame
    /// visible as a border, then the contents on the back. The parts that change during a battle go
    /// into MortalCombatAvatarRefs.
    /// </summary>
    private static void Card(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CardSize;
        rect.Pivot = new Vector2(0.5f, 1);
        var card = root.AddComponent<MortalCombatAvatarRefs>();
        var frame = Image(root, "Frame", FrameColor, Sprites.Rounded);
        frame.RectTransform.Stretch();
        var back = Image(frame.SceneObject, "Back", CardColor, Sprites.Rounded);
        back.RectTransform.Stretch(5);

        card.avatar = Portrait(back.SceneObject, "Portrait", mirrored: false);
        card.reversedAvatar = Portrait(back.SceneObject, "Reversed Portrait", mirrored: true);
        // The portraits show the fighter's state: greyed once it is dead.
        card.stateImages.Add(card.avatar);
        card.stateImages.Add(card.reversedAvatar);
        card.nameChar = ScreenKit.Label(back.SceneObject, "Name", new Vector2(0.5f, 0), new Vector2(0, 52), new Vector2(156, 36), 26);
        // A long name stays on one line and ends in an ellipsis, as there is no room for a second
        // line above the meter.
        card.nameChar.WordWrap = false;
        card.nameChar.Overflow = TextOverflow.Ellipsis;

        // Measured from the card's middle, the track covers -72 to 40 and the icon 38 to 78, so
        // they touch with a 2-unit overlap and stay within the back's half width of 80.
        var track = Image(back.SceneObject, "Meter Track", UIColor.Rgb(12, 10, 8), Sprites.Rounded);
        track.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(-16, 14), new Vector2(112, 20));
        var fill = Image(track.SceneObject, "Meter", UIColor.Rgb(236, 56, 40), Sprites.Rounded);
        fill.RectTransform.Stretch(3);
        // As a filled image the bar is cut horizontally by its fill amount, and its rectangle
        // inside the track stays the same.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        card.progress = fill;
        var icon = Image(back.SceneObject, "Meter Icon", UIColor.White, RoundModeSprites.FatalityEmpty);
        icon.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(58, 10), new Vector2(40, 40));
        card.fatalityStateIcon = icon;
    }

    /// <summary>
    /// Both portraits of a card get the same rectangle and differ only in MirrorX. No sprite is
    /// given here; the fighter's picture has to be set through the refs.
    /// </summary>
    private static Image Portrait(SceneObject parent, string name, bool mirrored)
    {
        var portrait = Image(parent, name, UIColor.White);
        portrait.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(124, 124));
        portrait.MirrorX = mirrored;
        portrait.PreserveAspect = true;
        return portrait;
    }

    /// <summary>
    /// The label is a child of the ribbon, so moving or scaling the ribbon takes the words along.
    /// Both banners share one position, 120 above the middle.
    /// </summary>
    private static UIView Banner(SceneObject canvas, string name, string term, Vector4 color, Vector4 ribbon)
    {
        var view = UIFactory.View(canvas, name);
        view.ShowAnimation = ViewAnimation.Pop;
        var band = Image(view.SceneObject, "Ribbon", ribbon.WithAlpha(0.82f), Sprites.Rounded);
        band.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 120), new Vector2(900, 190));
        var text = ScreenKit.Label(band.SceneObject, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(880, 180), 150);
        text.Color = color;
        text.Material = FontMaterials.Get("Sans Black Alpha Shadow");
        ScreenKit.Localized(text, term);
        view.Hide(instant: true);
        return view;
    }

    private static Image Image(SceneObject parent, string name, Vector4 color, string? sprite = null)
    {
        var image = UIFactory.Image(parent, name, color, sprite);
        image.RaycastTarget = false;
        return image;
    }
}

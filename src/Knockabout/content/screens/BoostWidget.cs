/*
 * Assembles the boost button, its hint and the badge of an owned boost on a canvas of their own,
 * one step above the lobby widgets. Build only creates the pieces in their starting state and
 * stores them in refs.boostView; showing the hidden view and swapping button and badge is left to
 * the code that reads those references.
 */
using System.Numerics;
using Knockabout.Content.Fighters;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>
/// The lobby's boost widget at the right edge: a round orange button with a fist and an "AD" mark, a hint
/// bubble of what it gives, and the gold badge shown instead while a boost is owned.
/// </summary>
public static class BoostWidget
{
    public const int SortOrder = LobbyWidgets.SortOrder + 1;
    public const float Diameter = 150;

    public static void Build(SceneObject root, CharactersSceneRefs refs)
    {
        var canvas = root.Engine.CreateObject("Boost Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var view = UIFactory.View(canvas, "Boost View");
        view.Hide(instant: true);
        var holder = UIFactory.Element(view.SceneObject, "Boost", new Vector2(1, 0.5f), new Vector2(-48, 40), new Vector2(Diameter));

        var button = LobbyStyle.RoundButton(holder.SceneObject, "Boost Button", LobbyIcons.Fighter, LobbyStyle.Orange,
            new Vector2(0.5f), Vector2.Zero, Diameter);
        // Face and Icon are children that LobbyStyle.RoundButton makes, so this lookup depends on
        // their names. The fighter icon passed above only creates the image; the fist replaces it
        // here.
        var icon = button.Transform.Find("Face")!.Find("Icon")!;
        icon.SceneObject.GetComponent<Image>()!.Sprite = Sprites.Get(FightIcons.Get(FightIcons.Fist));

        // Hangs over the button's lower right corner. It takes no pointer hits, so a press on the
        // mark still reaches the button.
        var ad = LobbyStyle.Pill(button.SceneObject, "Ad Mark", new Vector2(1, 0), new Vector2(10, -6), new Vector2(64, 36), LobbyStyle.Gold);
        ad.RaycastTarget = false;
        var adText = UIFactory.Text(ad.SceneObject, "Text", "AD", 24, UIColor.Rgb(60, 36, 0));
        adText.RectTransform.Stretch();
        adText.Style = FontStyles.Bold;

        // From -206 and 200 wide, the bubble ends 6 short of the holder's left edge, on the side
        // away from the screen's border.
        var tip = LobbyStyle.Pill(holder.SceneObject, "Boost Tip", new Vector2(0, 0.5f), new Vector2(-206, 0), new Vector2(200, 64),
            LobbyStyle.Night);
        tip.RaycastTarget = false;
        var tipText = LobbyStyle.Label(tip.SceneObject, "Text", "boost_tip", 30);
        tipText.RectTransform.Stretch(6);
        tipText.Color = LobbyStyle.Gold;

        // As large as the button and made after it, so it covers the button once switched on.
        var active = UIFactory.Image(holder.SceneObject, "Boost Active", LobbyStyle.Gold, Sprites.Circle);
        active.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(Diameter));
        active.RaycastTarget = false;
        var activeIcon = UIFactory.Image(active.SceneObject, "Fist", UIColor.White, FightIcons.Get(FightIcons.Fist));
        activeIcon.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 16), new Vector2(Diameter * 0.5f));
        activeIcon.RaycastTarget = false;
        var activeText = LobbyStyle.Label(active.SceneObject, "Text", "boost_active", 26);
        activeText.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(Diameter, 36));
        active.SceneObject.SetActive(false);

        refs.boostView = new BoostViewRefs
        {
            view = view, btn = button, punchIcon = icon.SceneObject, boostActiveObj = active.SceneObject,
            boostTip = tip.RectTransform, adIcon = ad.SceneObject,
        };
    }
}

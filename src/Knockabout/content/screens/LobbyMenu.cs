/*
 * Builds the hidden menu view with two shop buttons and a name field, and returns the references
 * its users need. Each shop button comes with a badge, which goes into the list for its kind of
 * notice. NameField layers an icon and a text input on one pill, and nothing here reads or saves
 * the name.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>
/// The lobby's menu (the "bottom" menu of a portrait screen): the name and, under the wins, two shop buttons with
/// their badges, all in the upper left so that the arena selection has the lower part of the screen.
/// </summary>
public static class LobbyMenu
{
    public static BottomLobbyMenuViewRefs Build(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Bottom Lobby Menu");
        // A plain object and not a component on the view, so the caller has to keep what Build
        // returns.
        var refs = new BottomLobbyMenuViewRefs { view = view };
        refs.openSkinShopBtn = LobbyStyle.ShopButton(view.SceneObject, "Fighters", "lobby_fighters", LobbyIcons.Fighter,
            LobbyStyle.Blue, new Vector2(40, -250), out var skinBadge);
        refs.skinNotificationIcon.Add(skinBadge);
        refs.openClothesShopBtn = LobbyStyle.ShopButton(view.SceneObject, "Gear", "lobby_gear", LobbyIcons.Helm,
            LobbyStyle.Orange, new Vector2(216, -250), out var clothBadge);
        refs.clothNotificationIcon.Add(clothBadge);
        refs.playerNameInputField = NameField(view.SceneObject);
        view.Hide(instant: true);
        return refs;
    }

    private static InputField NameField(SceneObject parent)
    {
        // The pill is 470 wide: the icon covers 12 to 74 and the field 84 to 454, which leaves 16
        // at the right end.
        var pill = LobbyStyle.Pill(parent, "Player Name", new Vector2(0, 1), new Vector2(40, -36), new Vector2(470, 84),
            LobbyStyle.Night);
        var icon = UIFactory.Image(pill.SceneObject, "Icon", LobbyStyle.Blue, Sprites.Circle);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(62));
        var face = UIFactory.Image(icon.SceneObject, "Face", UIColor.White, LobbyIcons.Get(LobbyIcons.Fighter));
        face.RectTransform.Stretch(10);
        var field = UIFactory.InputField(pill.SceneObject, "Name Field", "", new Vector2(370, 70));
        field.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(370, 70));
        // The field's own background is made clear so that the pill shows through as its backdrop.
        field.GetComponent<Image>()!.Color = UIColor.Clear;
        // Takes the limit from the name rules, so typing stops at the same length they set.
        field.CharacterLimit = PlayerNameText.MaxLength;
        field.TextComponent!.Color = UIColor.White;
        field.TextComponent.Style = FontStyles.Bold;
        field.TextComponent.FontSize = 36;
        return field;
    }
}

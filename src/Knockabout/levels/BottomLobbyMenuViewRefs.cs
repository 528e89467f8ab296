using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>The lobby's bottom menu: the shop buttons with their badges and the player's name.</summary>
public sealed class BottomLobbyMenuViewRefs
{
    public UIView? view;
    public Button? openSkinShopBtn;
    public Button? playBtn;
    public Button? openClothesShopBtn;
    public InputField? playerNameInputField;
    public List<SceneObject> clothNotificationIcon = new();
    public List<SceneObject> skinNotificationIcon = new();
}

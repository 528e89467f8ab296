/*
 * Keeps the lobby's bottom menu in step with the level state, the open shop part, the settings
 * view and the arena selection. Awake fetches the menu, and enabling or disabling the component
 * hooks or unhooks the handlers through Subscribe. RefreshMenu derives visibility afresh from
 * shared feature state rather than from the event that called it, so it can run repeatedly and in
 * any order. Button clicks and name edits go the other way, into the shop, character and save
 * features.
 */
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The lobby's bottom menu (shop buttons with their badges and the player's name), the lobby tap catcher, and
/// the request for the arena selection each time the lobby opens.
/// </summary>
public sealed class LobbyLogic : Component
{
    public const float BadgePulseScale = 1.1f, BadgePulseSeconds = 0.5f;

    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    private BottomLobbyMenuViewRefs? _menu;

    protected override void Awake()
    {
        // This has to be set before OnEnable runs: SubscribeMenu skips a null menu, which would
        // leave its buttons and name field without handlers.
        _menu = _levels.SceneRefs.bottomLobbyMenuView;
        // The lobby starts battles from the arena cards; the menu's own play button is never offered.
        _menu?.playBtn?.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable() => Subscribe(false);

    /// <summary>
    /// Both branches must list the same pairs; a handler missing from the second would stay
    /// attached after disabling and be added again on the next enable.
    /// </summary>
    private void Subscribe(bool on)
    {
        if (on)
        {
            // Handlers run in subscription order, so on entering the lobby RefreshMenu still reads
            // the selection flag from before RequestLevelSelection. Its subscription to
            // OnLevelSelectionViewActiveSet lets it run again once the selection is up.
            _levels.OnStateSet += RefreshMenu;
            _levels.OnStateSet += RefreshTapCatcher;
            _levels.OnStateSet += RequestLevelSelection;
            _levels.OnLevelSelectionViewActiveSet += RefreshMenu;
            _shop.OnOpenedShopPartSet += RefreshMenu;
            _shop.OnOpenedShopPartSet += RefreshBadges;
            _shop.OnMoneyValueChanged += RefreshBadges;
            _settingsView.OnSettingsViewActiveSet += RefreshMenu;
        }
        else
        {
            _levels.OnStateSet -= RefreshMenu;
            _levels.OnStateSet -= RefreshTapCatcher;
            _levels.OnStateSet -= RequestLevelSelection;
            _levels.OnLevelSelectionViewActiveSet -= RefreshMenu;
            _shop.OnOpenedShopPartSet -= RefreshMenu;
            _shop.OnOpenedShopPartSet -= RefreshBadges;
            _shop.OnMoneyValueChanged -= RefreshBadges;
            _settingsView.OnSettingsViewActiveSet -= RefreshMenu;
        }
        SubscribeMenu(on);
    }

    private void SubscribeMenu(bool on)
    {
        if (_menu == null) return;
        if (on)
        {
            if (_menu.openSkinShopBtn != null) _menu.openSkinShopBtn.Clicked += OpenSkinShop;
            if (_menu.openClothesShopBtn != null) _menu.openClothesShopBtn.Clicked += OpenClothesShop;
            if (_menu.playerNameInputField != null) _menu.playerNameInputField.EndEdit += SaveName;
        }
        else
        {
            if (_menu.openSkinShopBtn != null) _menu.openSkinShopBtn.Clicked -= OpenSkinShop;
            if (_menu.openClothesShopBtn != null) _menu.openClothesShopBtn.Clicked -= OpenClothesShop;
            if (_menu.playerNameInputField != null) _menu.playerNameInputField.EndEdit -= SaveName;
        }
    }

    /// <summary>The menu shows in the lobby with the arena selection up and nothing else open over it.</summary>
    public bool MenuShouldShow()
    {
        // Until the controls tutorial is completed the menu stays hidden, even in the lobby.
        return _levels.isControlsTutorialCompleted
            && _levels.state == EnumLevelState.Lobby
            && _shop.openedShopPart == EnumShopPart.None
            && _levels.IsLevelSelectionViewActive
            && !_settingsView.IsSettingsViewActive;
    }

    private void RefreshMenu()
    {
        var view = _menu?.view;
        if (view == null) return;
        if (!MenuShouldShow())
        {
            view.Hide();
            return;
        }
        view.Show();
        // With battlesCount at 0 both shop buttons are hidden; from 1 on they show.
        // LevelsSelectionViewLogic.StartBattle raises the count when a battle starts, so finishing
        // or winning it is not required.
        var shopsOpen = _levels.battlesCount > 0;
        _menu!.openSkinShopBtn?.SceneObject.SetActive(shopsOpen);
        _menu.openClothesShopBtn?.SceneObject.SetActive(shopsOpen);
        ShowName();
        RefreshBadges();
    }

    private void ShowName()
    {
        // RefreshMenu calls this only after finding the menu's view, so _menu is not null here.
        var field = _menu!.playerNameInputField;
        if (field == null) return;
        var name = _characters.playerName;
        // A null or empty name displays the translated "player_name" text; this only fills the
        // field and does not change the stored name.
        field.Value = string.IsNullOrEmpty(name) ? Localization.Of(Engine).Translate("player_name") : name;
        LocalizationHelper.Localize(field);
    }

    /// <summary>
    /// Also runs on money changes while the menu is hidden, so it checks _menu itself instead of
    /// relying on RefreshMenu.
    /// </summary>
    private void RefreshBadges()
    {
        if (_menu == null) return;
        foreach (var badge in _menu.clothNotificationIcon) Pulse(badge, _shop.shopWithClothesHasNewOpenedClothes);
        foreach (var badge in _menu.skinNotificationIcon) Pulse(badge, _shop.canBuyNewCharacterInShopWithCharacters);
    }

    /// <summary>A badge with news pulses without end; one without news is scaled away.</summary>
    private static void Pulse(SceneObject badge, bool on)
    {
        var transform = badge.Transform;
        // The pulse loops forever, so the old tween must end first: otherwise it would keep
        // writing over the zero scale below, or run alongside a new pulse.
        Tweens.Kill(transform);
        if (!on)
        {
            transform.LocalScale = System.Numerics.Vector3.Zero;
            return;
        }
        // Resetting to 1 makes each pulse swing between 1 and 1.1, even if the previous one was
        // cut off midway or the badge was scaled to zero.
        transform.LocalScale = System.Numerics.Vector3.One;
        transform.TweenScale(BadgePulseScale, BadgePulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    private void RefreshTapCatcher()
    {
        var catcher = _levels.SceneRefs.tapCatcher;
        if (catcher != null) catcher.Active = _levels.state == EnumLevelState.Lobby;
    }

    private void RequestLevelSelection()
    {
        // Assigned on every state change, so leaving the lobby also withdraws the request.
        _levels.IsLevelSelectionViewActive = _levels.state == EnumLevelState.Lobby && _levels.isControlsTutorialCompleted;
    }

    private void OpenSkinShop() => _shop.SetOpenedShopPart(EnumShopPart.Characters);

    private void OpenClothesShop() => _shop.SetOpenedShopPart(EnumShopPart.Clothes);

    private void SaveName(string text)
    {
        // The name is set before the save is requested, so that the save can include it.
        _characters.SetPlayerName(text);
        _saveAndLoad.TrySaveData();
    }
}

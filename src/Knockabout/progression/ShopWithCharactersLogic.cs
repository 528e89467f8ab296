using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The character shop. Paging shows each fighter of the shop on the lobby fighter itself (a preview that is
/// not selected); buying or selecting ends the visit with that fighter chosen, any other way out brings back
/// the fighter the player had. It also keeps the lobby's badge for an affordable fighter.
/// </summary>
public sealed class ShopWithCharactersLogic : Component
{
    public const string MoneyCategory = "hero_unlock";

    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    private ShopWithCharactersViewRefs? _view;

    /// <summary>The fighters the shop offers, cheapest first; fighters of one price keep the settings' order.</summary>
    public static List<CharacterSkinSettings> CharactersInOrder(CharactersSettings settings)
    {
        var order = new List<CharacterSkinSettings>();
        foreach (var character in settings.characters)
            if (!character.ignoreInShop) order.Add(character);
        // List.Sort is not stable: the settings' position breaks ties.
        var position = new Dictionary<CharacterSkinSettings, int>();
        for (int i = 0; i < order.Count; i++) position[order[i]] = i;
        order.Sort((a, b) => a.cost != b.cost ? a.cost.CompareTo(b.cost) : position[a].CompareTo(position[b]));
        return order;
    }

    /// <summary>Coins with every three digits grouped by a blank: 950, 1 500, 12 005, 1 000 000.</summary>
    public static string MoneyToString(int amount) => MyExtension.GetThousandFormatedText(amount);

    /// <summary>Some fighter of the shop is not owned yet and the coins reach its price.</summary>
    public bool CanByAnyCharacter()
    {
        foreach (var character in _characters.settings.characters)
            if (!character.ignoreInShop && !_shop.IsCharacterOwned(character.id) && _shop.money >= character.cost) return true;
        return false;
    }

    protected override void OnEnable()
    {
        _view = _shop.SceneRefs.shopWithCharactersView;
        _shop.OnOpenedShopPartSet += ShowOrHide;
        _shop.OnOpenedShopPartSet += RefreshBadge;
        _shop.OnOpenedShopPartSet += RefreshScrollOnOpen;
        _shop.OnMoneySet += RefreshBadgeOnMoney;
        _levels.OnStateSet += RefreshBadge;
        _levels.OnStateSet += BuildScrollOnce;
        _levels.OnLevelSelectionViewActiveSet += RefreshBadge;
        Buttons(true);
    }

    protected override void OnDisable()
    {
        _shop.OnOpenedShopPartSet -= ShowOrHide;
        _shop.OnOpenedShopPartSet -= RefreshBadge;
        _shop.OnOpenedShopPartSet -= RefreshScrollOnOpen;
        _shop.OnMoneySet -= RefreshBadgeOnMoney;
        _levels.OnStateSet -= RefreshBadge;
        _levels.OnStateSet -= BuildScrollOnce;
        _levels.OnLevelSelectionViewActiveSet -= RefreshBadge;
        Buttons(false);
        _view = null;
    }

    private void Buttons(bool on)
    {
        if (_view == null) return;
        Bind(_view.nextBtn, Next, on);
        Bind(_view.prevBtn, Previous, on);
        Bind(_view.buyBtn, Buy, on);
        Bind(_view.buyCharacterBtn, Buy, on);
        Bind(_view.selectBtn, Select, on);
        Bind(_view.selectCharacterBtn, Select, on);
        Bind(_view.clothBtn, OpenClothes, on);
    }

    private static void Bind(Platform.UI.Button? button, Action action, bool on)
    {
        if (button == null) return;
        if (on) button.Clicked += action;
        else button.Clicked -= action;
    }

    private void ShowOrHide()
    {
        if (_shop.openedShopPart == EnumShopPart.Characters)
        {
            _shop.playerCharacterIdBeforeOpenSkinsShop = _characters.playerCharacterId;
            _view?.view?.Show();
            RefreshPage();
            return;
        }
        _view?.view?.Hide();
        var before = _shop.playerCharacterIdBeforeOpenSkinsShop;
        if (!_characters.isPlayerCharacterSelected && before.Length > 0) _characters.SetPlayerCharacterId(before, true);
    }

    /// <summary>
    /// The page of the current fighter. A fighter outside the shop's order (a hidden one won elsewhere) is the
    /// player's own: it shows with Select, no previous page, and the next page is the shop's first fighter.
    /// </summary>
    private void RefreshPage()
    {
        if (_view == null) return;
        var order = CharactersInOrder(_characters.settings);
        var id = _characters.playerCharacterId;
        int index = order.FindIndex(c => c.id == id);
        var shown = index >= 0 ? order[index] : FindCharacter(id);
        _view.nextBtn?.SceneObject.SetActive(index + 1 < order.Count);
        _view.prevBtn?.SceneObject.SetActive(index - 1 >= 0);
        bool owned = index < 0 || _shop.IsCharacterOwned(id);
        _view.selectBtn?.SceneObject.SetActive(owned);
        _view.buyBtn?.SceneObject.SetActive(!owned);
        if (_view.costText != null) _view.costText.Value = MoneyToString(shown?.cost ?? 0);
        RefreshBonuses(shown?.bonusesOfCharacter ?? []);
        RefreshScroll();
    }

    private void RefreshBonuses(BonusData[] bonuses)
    {
        var view = _view!;
        view.bonusesHolderObj?.SetActive(bonuses.Length > 0);
        for (int j = 0; j < view.bonuses.Count; j++)
        {
            var cell = view.bonuses[j];
            bool used = j < bonuses.Length;
            cell.root?.SetActive(used);
            if (!used) continue;
            if (cell.iconImage != null) cell.iconImage.Sprite = BonusIcon(_characters.settings, bonuses[j].type);
            if (cell.bonusText != null) cell.bonusText.Value = "+" + bonuses[j].value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The icon of the first bonus-icon entry of a kind, or none.</summary>
    public static Platform.UI.Sprite? BonusIcon(CharactersSettings settings, EnumBonusType type)
    {
        var entry = Array.Find(settings.bonusIcons, b => b.type == type);
        return entry == null ? null : Platform.UI.Sprites.Get(entry.sprite);
    }

    private void Next() => Page(+1);

    private void Previous() => Page(-1);

    private void Page(int step)
    {
        var order = CharactersInOrder(_characters.settings);
        int index = order.FindIndex(c => c.id == _characters.playerCharacterId);
        int target = index + step;
        // From a fighter outside the order only the way forward, to the first, is open.
        if (index < 0 && step < 0) return;
        if (target < 0 || target >= order.Count) return;
        _characters.SetPlayerCharacterId(order[target].id, false);
        RefreshPage();
    }

    /// <summary>
    /// Buys the shown fighter. Ownership and price are checked at the press itself: a fighter owned by now (a
    /// second click while the panel leaves) is only selected, and one the shop does not sell is never charged.
    /// </summary>
    private void Buy()
    {
        var id = _characters.playerCharacterId;
        var character = FindCharacter(id);
        if (character == null) return;
        if (_shop.IsCharacterOwned(id))
        {
            Select();
            return;
        }
        if (character.ignoreInShop) return;
        if (_shop.money < character.cost)
        {
            _shop.SetOpenedShopPart(EnumShopPart.Iaps);
            return;
        }
        _shop.AddMoney(-character.cost, MoneyCategory, id);
        _shop.AddBoughtSkin(id);
        _characters.SetPlayerCharacterId(id, true);
        _shop.SetOpenedShopPart(EnumShopPart.None);
    }

    /// <summary>Selects the shown fighter when the player may have it: owned, or the one they came in with.</summary>
    private void Select()
    {
        var id = _characters.playerCharacterId;
        if (!_shop.IsCharacterOwned(id) && id != _shop.playerCharacterIdBeforeOpenSkinsShop) return;
        _characters.SetPlayerCharacterId(id, true);
        _shop.SetOpenedShopPart(EnumShopPart.None);
    }

    private void OpenClothes() => _shop.SetOpenedShopPart(EnumShopPart.Clothes);

    private CharacterSkinSettings? FindCharacter(string id) => Array.Find(_characters.settings.characters, c => c.id == id);

    private void RefreshBadge() => _shop.canBuyNewCharacterInShopWithCharacters = CanByAnyCharacter();

    private void RefreshBadgeOnMoney(int delta, string category, string itemId) => RefreshBadge();

    private void RefreshScrollOnOpen()
    {
        if (_view == null) return;
        bool on = _shop.settings.charactersScrollView;
        _view.buyCharacterBtn?.SceneObject.SetActive(on);
        _view.selectCharacterBtn?.SceneObject.SetActive(on);
        _view.charactersScroll?.SetActive(on);
        if (_shop.openedShopPart == EnumShopPart.Characters) RefreshScroll();
    }

    /// <summary>The strip of the shop's fighters, made the first time the lobby opens; hidden fighters are not in it.</summary>
    private void BuildScrollOnce()
    {
        var view = _view;
        if (view == null || !_shop.settings.charactersScrollView || _levels.state != EnumLevelState.Lobby) return;
        if (view.allCharactersViews.Count > 0 || view.characterViewTemplate == null || view.charactersParent == null) return;
        foreach (var character in CharactersInOrder(_characters.settings))
        {
            var cell = view.characterViewTemplate.Instantiate(view.charactersParent).GetComponent<CharacterAtShopViewRefs>();
            if (cell == null) continue;
            cell.character = character;
            if (cell.characterNameTxt != null) cell.characterNameTxt.Value = string.IsNullOrEmpty(character.name) ? character.id : character.name;
            if (cell.characterIcon != null) cell.characterIcon.Sprite = Platform.UI.Sprites.Get(character.sprite);
            if (cell.costTxt != null) cell.costTxt.Value = MoneyToString(character.cost);
            if (cell.actionBtn != null) cell.actionBtn.Clicked += () => Preview(character.id);
            view.allCharactersViews.Add(cell);
        }
        RefreshScroll();
    }

    private void Preview(string id)
    {
        _characters.SetPlayerCharacterId(id, false);
        RefreshPage();
    }

    private void RefreshScrollButtons(string id)
    {
        if (_view == null || !_shop.settings.charactersScrollView) return;
        bool owned = _shop.IsCharacterOwned(id) || FindInOrder(id) < 0;
        _view.selectCharacterBtn?.SceneObject.SetActive(owned);
        _view.buyCharacterBtn?.SceneObject.SetActive(!owned);
    }

    private int FindInOrder(string id) => CharactersInOrder(_characters.settings).FindIndex(c => c.id == id);

    private void RefreshScroll()
    {
        if (_view == null) return;
        var current = _characters.playerCharacterId;
        RefreshScrollButtons(current);
        foreach (var cell in _view.allCharactersViews)
        {
            if (cell.character == null) continue;
            bool owned = _shop.IsCharacterOwned(cell.character.id);
            bool isCurrent = cell.character.id == current;
            cell.costHolder?.SetActive(!owned);
            if (cell.frameBackground != null) cell.frameBackground.Sprite = isCurrent ? cell.pickedBackgroundSprite : cell.defaultBackgroundSprite;
            if (cell.boughtCheck != null)
            {
                cell.boughtCheck.SceneObject.SetActive(owned);
                cell.boughtCheck.Sprite = isCurrent ? cell.pickedCheckSprite : cell.canPickCheckSprite;
            }
            cell.selectedBorder?.SetActive(isCurrent);
        }
    }
}

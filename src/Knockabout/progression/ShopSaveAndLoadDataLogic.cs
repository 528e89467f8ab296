/*
 * Copies the wallet between ShopFeature and the save record: Load on enable, Save when the save
 * feature prepares its data and again on disable. Coin changes, bought skins and opened clothes
 * also request a save through their events.
 */
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>
/// Keeps the wallet in the save record. The owned lists are shared with the record, so every grant is in the
/// record at once; every change of the wallet asks for a save.
/// </summary>
public sealed class ShopSaveAndLoadDataLogic : Component
{
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;

    protected override void OnEnable()
    {
        _saveAndLoadData.OnPrepareDataForSaving += Save;
        _shop.OnMoneyValueChanged += RequestSave;
        _shop.OnSkinBought += RequestSave;
        _shop.OnClothOpened += RequestSave;
        // Load writes the fields directly and raises no wallet event, so loading does not itself
        // request a save.
        Load();
    }

    protected override void OnDisable()
    {
        _saveAndLoadData.OnPrepareDataForSaving -= Save;
        _shop.OnMoneyValueChanged -= RequestSave;
        _shop.OnSkinBought -= RequestSave;
        _shop.OnClothOpened -= RequestSave;
        Save();
    }

    private void Load()
    {
        var data = _saveAndLoadData.data;
        // Only the coins have a separate starting value for when nothing was loaded; the other
        // fields come from the record either way.
        _shop.money = _saveAndLoadData.dataLoaded ? data.money : _shop.settings.moneyAtStart;
        // ??= puts a new list into the record as well, so both sides hold one list. Assigning
        // another list to either side would part them until the next Save.
        _shop.boughtSkins = data.boughtSkins ??= new();
        _shop.openedClothes = data.boughtClothes ??= new();
        _shop.openClothProgress = data.openClothProgress;
        _shop.shopWithClothesHasNewOpenedClothes = data.shopWithClothesHasNewOpenedClothes;
        _shop.canBuyNewCharacterInShopWithCharacters = data.canBuyNewCharacterInShopWithCharacters;
        _shop.moneyForLastGame = data.moneyForLastGame;
    }

    private void Save()
    {
        var data = _saveAndLoadData.data;
        // Numbers and flags are copies, unlike the lists, so the record lags behind the wallet
        // until this runs.
        data.money = _shop.money;
        data.boughtSkins = _shop.boughtSkins;
        data.boughtClothes = _shop.openedClothes;
        data.openClothProgress = _shop.openClothProgress;
        data.shopWithClothesHasNewOpenedClothes = _shop.shopWithClothesHasNewOpenedClothes;
        data.canBuyNewCharacterInShopWithCharacters = _shop.canBuyNewCharacterInShopWithCharacters;
        data.moneyForLastGame = _shop.moneyForLastGame;
    }

    private void RequestSave() => _saveAndLoadData.TrySaveData();
}

using Knockabout.Frame;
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
        var shop = _shop;
        shop.money = _saveAndLoadData.dataLoaded ? data.money : shop.settings.moneyAtStart;
        shop.boughtSkins = data.boughtSkins ??= new();
        shop.openedClothes = data.boughtClothes ??= new();
        shop.openClothProgress = data.openClothProgress;
        shop.shopWithClothesHasNewOpenedClothes = data.shopWithClothesHasNewOpenedClothes;
        shop.canBuyNewCharacterInShopWithCharacters = data.canBuyNewCharacterInShopWithCharacters;
        shop.moneyForLastGame = data.moneyForLastGame;
    }

    private void Save()
    {
        var data = _saveAndLoadData.data;
        var shop = _shop;
        data.money = shop.money;
        data.boughtSkins = shop.boughtSkins;
        data.boughtClothes = shop.openedClothes;
        data.openClothProgress = shop.openClothProgress;
        data.shopWithClothesHasNewOpenedClothes = shop.shopWithClothesHasNewOpenedClothes;
        data.canBuyNewCharacterInShopWithCharacters = shop.canBuyNewCharacterInShopWithCharacters;
        data.moneyForLastGame = shop.moneyForLastGame;
    }

    private void RequestSave() => _saveAndLoadData.TrySaveData();
}

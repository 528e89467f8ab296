using System.Collections.Generic;
using Knockabout.Frame;

namespace Knockabout.Fighters;

/// <summary>
/// Keeps the player's lasting fighter choices in the save record: skin, worn clothes, country, name, boost and
/// the one-time Santa-helm flag. Selecting a skin asks for a write at once; a shop preview does not.
/// </summary>
/// <remarks>
/// Every run starts with the attack button on and the free boost counted as used, whatever the record says.
/// </remarks>
public sealed class CharactersSaveAndLoadDataLogic : SaveAndLoadDataLogic
{
    [SimpleInject] private CharactersFeature _characters = null!;

    protected override void OnEnable()
    {
        _characters.OnPlayerCharacterIdSet += CallToSaveData;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        _characters.OnPlayerCharacterIdSet -= CallToSaveData;
        base.OnDisable();
    }

    protected override void LoadFrom(StoredData data)
    {
        var characters = _characters;
        characters.IsAttackBtnActive = true;
        characters.prevPlayerCharacterId = data.prevPlayerCharacterId ?? "";
        characters.playerCharacterId = data.playerCharacterId ?? "";
        characters.isPlayerCharacterSelected = data.isPlayerCharacterSelected;
        characters.clothesIdsOnPlayer = data.clothesIdsOnPlayer?.ToArray() ?? [];
        characters.playerCountryCode = data.playerCountryCode ?? "";
        characters.SetPlayerName(data.playerName ?? "");
        characters.playerHasBoost = data.playerHasBoost;
        characters.playerSantaHelmPutOnFirstTime = data.santaHelmPutOnFirstTime;
        characters.playerUsedFreeBoost = true;
    }

    protected override void SaveInto(StoredData data)
    {
        var characters = _characters;
        data.prevPlayerCharacterId = characters.prevPlayerCharacterId;
        data.playerCharacterId = characters.playerCharacterId;
        data.isPlayerCharacterSelected = characters.isPlayerCharacterSelected;
        data.clothesIdsOnPlayer = new List<string>(characters.clothesIdsOnPlayer);
        data.playerCountryCode = characters.playerCountryCode;
        data.playerName = characters.playerName;
        data.playerHasBoost = characters.playerHasBoost;
        data.playerUsedFreeBoost = characters.playerUsedFreeBoost;
        data.santaHelmPutOnFirstTime = characters.playerSantaHelmPutOnFirstTime;
        data.isAttackBtnActive = characters.IsAttackBtnActive;
    }

    private void CallToSaveData()
    {
        if (_characters.isPlayerCharacterSelected) RequestSave();
    }
}

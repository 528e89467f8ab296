using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;

namespace Knockabout.Fighters;

/// <summary>
/// Keeps the player's lasting fighter choices in the save record: skin, worn clothes, country, name, boost and
/// the one-time Santa-helm flag. Selecting a skin asks for a write at once; a shop preview does not.
/// </summary>
/// <remarks>
/// The attack mode comes back as chosen; a run without a stored record starts with the attack button on. Every
/// run counts the free boost as used, whatever the record says.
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
        _characters.IsAttackBtnActive = !RecordLoaded || data.isAttackBtnActive;
        _characters.prevPlayerCharacterId = data.prevPlayerCharacterId ?? "";
        _characters.playerCharacterId = data.playerCharacterId ?? "";
        _characters.isPlayerCharacterSelected = data.isPlayerCharacterSelected;
        _characters.clothesIdsOnPlayer = data.clothesIdsOnPlayer?.ToArray() ?? [];
        _characters.playerCountryCode = data.playerCountryCode ?? "";
        _characters.SetPlayerName(data.playerName ?? "");
        _characters.playerHasBoost = data.playerHasBoost;
        _characters.playerSantaHelmPutOnFirstTime = data.santaHelmPutOnFirstTime;
        _characters.playerUsedFreeBoost = true;
    }

    protected override void SaveInto(StoredData data)
    {
        data.prevPlayerCharacterId = _characters.prevPlayerCharacterId;
        data.playerCharacterId = _characters.playerCharacterId;
        data.isPlayerCharacterSelected = _characters.isPlayerCharacterSelected;
        data.clothesIdsOnPlayer = new List<string>(_characters.clothesIdsOnPlayer);
        data.playerCountryCode = _characters.playerCountryCode;
        data.playerName = _characters.playerName;
        data.playerHasBoost = _characters.playerHasBoost;
        data.playerUsedFreeBoost = _characters.playerUsedFreeBoost;
        data.santaHelmPutOnFirstTime = _characters.playerSantaHelmPutOnFirstTime;
        data.isAttackBtnActive = _characters.IsAttackBtnActive;
    }

    private void CallToSaveData()
    {
        if (_characters.isPlayerCharacterSelected) RequestSave();
    }
}

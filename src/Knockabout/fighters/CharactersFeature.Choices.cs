using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

public sealed partial class CharactersFeature
{
    /// <summary>Shows a skin; a selected one also becomes the skin to come back to after a shop preview.</summary>
    public void SetPlayerCharacterId(string newSkinId, bool isSelected)
    {
        isPlayerCharacterSelected = isSelected;
        if (isSelected) prevPlayerCharacterId = newSkinId;
        playerCharacterId = newSkinId;
        OnPlayerCharacterIdSet.SafeInvoke();
    }

    public void SetClothesIdsOnPlayer(string[] ids)
    {
        prevClothesIdsOnPlayer = (string[])clothesIdsOnPlayer.Clone();
        clothesIdsOnPlayer = ids;
        OnClothesIdsOnPlayerSet.SafeInvoke();
    }

    /// <summary>Wears the cloth instead of the worn one of its kind; ids the settings no longer hold are dropped.</summary>
    public void PutOnCloth(ClothSettings cloth)
    {
        var worn = WornClothesWithout(cloth.type);
        worn.Add(cloth);
        SetClothesIdsOnPlayer(worn.ConvertAll(c => c.id).ToArray());
    }

    /// <summary>Takes off the worn cloth of the cloth's kind, whatever its id.</summary>
    public void PutOffCloth(ClothSettings cloth) =>
        SetClothesIdsOnPlayer(WornClothesWithout(cloth.type).ConvertAll(c => c.id).ToArray());

    /// <summary>The flag of a country code (any case; the default country's when empty), else the default flag.</summary>
    public CountryFlagSettings? GetCountryFlag(string? countyCode)
    {
        var code = string.IsNullOrEmpty(countyCode) ? settings.defaultCountryCode : countyCode;
        return FindFlag(code.ToLowerInvariant()) ?? FindFlag(settings.defaultCountryCode);
    }

    public void SetPlayerCountryCode(string code)
    {
        playerCountryCode = code;
        OnPlayerCountryCodeSet.SafeInvoke();
    }

    /// <summary>Stores the name as plain text of at most <see cref="PlayerNameText.MaxLength"/> characters.</summary>
    public void SetPlayerName(string name) => playerName = PlayerNameText.Clean(name);

    /// <summary>Asks for a cloth to be put on a fighter (nothing: the worn one of the kind comes off).</summary>
    public void DressedClothes(CharacterRefs character, ClothSettings? cloth, EnumClothType type)
    {
        OnCharacterDressedClothes.SafeInvoke(character, cloth, type);
        OnCharacterChangeClothes.SafeInvoke();
    }

    /// <summary>The cloth of the settings with an id, or nothing.</summary>
    public ClothSettings? FindCloth(string id) => Array.Find(settings.clothes, c => c.id == id);

    private List<ClothSettings> WornClothesWithout(EnumClothType type)
    {
        var worn = new List<ClothSettings>();
        foreach (var id in clothesIdsOnPlayer)
            if (FindCloth(id) is { } cloth) worn.Add(cloth);
        var sameKind = worn.FindIndex(c => c.type == type);
        if (sameKind >= 0) worn.RemoveAt(sameKind);
        return worn;
    }

    private CountryFlagSettings? FindFlag(string name) =>
        Array.Find(settings.atlasWithFlags, f => string.Equals(f.name, name, StringComparison.Ordinal));
}

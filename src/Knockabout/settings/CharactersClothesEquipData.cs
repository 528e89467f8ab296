using System.Collections.Generic;

namespace Knockabout.Settings;

/// <summary>The helm placements of one skin, for skins whose head needs a helm moved or scaled.</summary>
public sealed class CharactersClothesEquipData
{
    public string characterID = "";
    public List<ClothesEquipData> clothesEquipDatas = new();
}

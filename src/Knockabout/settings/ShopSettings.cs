using System.Collections.Generic;

namespace Knockabout.Settings;

/// <summary>The shop's tuning: start coins, cloth progress, coin-shop pay and what is owned from the start.</summary>
public sealed class ShopSettings
{
    public float clothProgressToAddAtLevelComplete = 0.34f;
    public int moneyForAdAtIapsView = 150;
    public int moneyAtStart = 100;
    public List<string> clothesUnlockOrder = new();
    public bool sortClothesByUnlockOrder = true;

    /// <summary>Ids of the new-year clothes: opened without lighting the clothes badge.</summary>
    public List<string> newYearClothes = new();
    public bool putOnNewYearClothes;
    public bool charactersScrollView = true;
    public List<string> alwaysOwnedCharacterIds = new();
    public List<string> alwaysOpenedClothIds = new();
}

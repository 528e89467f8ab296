/*
 * Identifies each sound effect by an explicit number, with None as the default value.
 */
namespace Knockabout.Settings;

/// <summary>The game's short sound effects.</summary>
public enum EnumSound
{
    None = 0,
    Whoosh = 1,
    Hit = 2,
    Shoot = 3,
    RedGreenLight = 4,
    CharacterBuy = 5,
    CharacterSelect = 6,
    ClothEquip = 7,
    ClothUnequip = 8,
    LevelStart = 9,
    LevelSelect = 10,
    PopupShow = 11,
    PopupHide = 12,
    ButtonClick = 13,
    HeadHit = 14,
    LevelWin = 15,
    LevelLose = 16,
    DynamiteExplosion = 17,
    IceCrack = 18,
    HeroPathCoins = 19,
    HeroPathTick = 20,
    /// <summary>
    /// Numbers 21 to 39 are undefined, so counting up to this one meets gaps.
    /// </summary>
    AchievementLevel = 40,
}

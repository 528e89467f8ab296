/*
 * Names what a bonus raises; skins and gloves use the first four, helms HelmDurability.
 */
namespace Knockabout.Settings;

public enum EnumBonusType
{
    None = 0,
    MovementSpeed = 1,
    AttackSpeed = 2,
    AttackPower = 3,
    Armor = 4,
    HelmDurability = 5,
}

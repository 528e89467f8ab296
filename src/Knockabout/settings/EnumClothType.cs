/*
 * Tells gloves from helms; only helms are built with HelmSettings.
 */
namespace Knockabout.Settings;

public enum EnumClothType
{
    None = 0,
    Gloves = 1,
    Helm = 2,
}

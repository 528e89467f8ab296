/*
 * Tells which shop part is open; lobby buttons need None.
 */
namespace Knockabout.Progression;

public enum EnumShopPart
{
    None = 0,
    Characters = 1,
    Clothes = 2,
    Iaps = 3,
}

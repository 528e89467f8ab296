/*
 * Tells a death caused by a character from a death-zone fall.
 */
namespace Knockabout.Fighters;

public enum ECharacterDeathReason
{
    None = 0,
    Character = 1,
    DeathZone = 2,
}

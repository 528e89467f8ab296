/*
 * Pairs shouts by sex: the girl's number is the boy's plus one.
 */
namespace Knockabout.Settings;

/// <summary>The fighters' shouts.</summary>
public enum EnumVoice
{
    None = 0,
    DeadBoy = 1,
    DeadGirl = 2,
    AttackBoy = 3,
    AttackGirl = 4,
}

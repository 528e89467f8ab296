/*
 * Numbers the ragdoll's parts with left before right, so a right limb part is its left twin plus
 * 3: HandLeft 7, HandRight 10.
 */
namespace Knockabout.Settings;

/// <summary>The body parts of a fighter's ragdoll.</summary>
public enum EnumBodyPart
{
    None = 0,
    Hip = 1,
    Stomach = 2,
    Chest = 3,
    Head = 4,
    UpperArmLeft = 5,
    LowerArmLeft = 6,
    HandLeft = 7,
    UpperArmRight = 8,
    LowerArmRight = 9,
    HandRight = 10,
    UpperLegLeft = 11,
    LowerLegLeft = 12,
    FootLeft = 13,
    UpperLegRight = 14,
    LowerLegRight = 15,
    FootRight = 16,
}

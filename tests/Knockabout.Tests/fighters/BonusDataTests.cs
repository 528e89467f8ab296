/*
 * Checks how a fighter's bonus is looked up in its list of totals, through GetBonus on a rig's
 * fighter and through the static ValueOf.
 */
using System.Collections.Generic;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class BonusDataTests
{
    /// <summary>
    /// Each row holds the list, the kind asked for and the expected value. Armor 4 followed by
    /// Armor 9 gives 4, not 13 or 9, and an entry made without a value gives 0.
    /// </summary>
    public static IEnumerable<object[]> Totals() =>
    [
        [new List<BonusData>(), EnumBonusType.Armor, 0],
        [new List<BonusData> { new(EnumBonusType.AttackPower, 5) }, EnumBonusType.Armor, 0],
        [new List<BonusData> { new(EnumBonusType.Armor, 4), new(EnumBonusType.Armor, 9) }, EnumBonusType.Armor, 4],
        [new List<BonusData> { new(EnumBonusType.MovementSpeed, 3), new(EnumBonusType.HelmDurability, 2) },
            EnumBonusType.HelmDurability, 2],
        [new List<BonusData> { new(EnumBonusType.AttackSpeed) }, EnumBonusType.AttackSpeed, 0],
    ];

    [Theory]
    [MemberData(nameof(Totals))]
    public void AFightersTotalIsItsFirstEntryOfTheKindAndAMissingKindCountsAsZero(
        List<BonusData> totals, EnumBonusType type, int expected)
    {
        var rig = new FighterRig();
        var fighter = rig.Fighter();
        fighter.totalBonuses = totals;
        Assert.Equal(expected, fighter.GetBonus(type));
    }

    [Fact]
    public void NoListAtAllCountsAsZero() => Assert.Equal(0, BonusData.ValueOf(null, EnumBonusType.Armor));
}

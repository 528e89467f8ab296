using System.Collections.Generic;

namespace Knockabout.Settings;

/// <summary>One bonus: a kind and how many points of it.</summary>
public sealed class BonusData
{
    public EnumBonusType type;
    public int value;

    public BonusData() { }

    public BonusData(EnumBonusType type) => this.type = type;

    public BonusData(EnumBonusType type, int value)
    {
        this.type = type;
        this.value = value;
    }

    /// <summary>The value of the first entry of a kind; a missing kind, or no list at all, counts as 0.</summary>
    public static int ValueOf(IEnumerable<BonusData?>? bonuses, EnumBonusType type)
    {
        if (bonuses == null) return 0;
        foreach (var bonus in bonuses)
            if (bonus != null && bonus.type == type) return bonus.value;
        return 0;
    }

    public BonusData Clone() => new(type, value);
}

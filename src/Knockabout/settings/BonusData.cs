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
    public static int ValueOf(IReadOnlyList<BonusData?>? bonuses, EnumBonusType type)
    {
        if (bonuses == null) return 0;
        // An index loop: it is asked every frame, and enumerating the interface would allocate.
        for (var i = 0; i < bonuses.Count; i++)
            if (bonuses[i] is { } bonus && bonus.type == type) return bonus.value;
        return 0;
    }

    public BonusData Clone() => new(type, value);
}

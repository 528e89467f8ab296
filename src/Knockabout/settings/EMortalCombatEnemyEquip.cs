namespace Knockabout.Settings;

/// <summary>What the enemies of a round-mode battle wear beyond their skin.</summary>
public enum EMortalCombatEnemyEquip
{
    None = 0,

    /// <summary>One cloth drawn at random for each enemy.</summary>
    RandomCloth = 1,
}

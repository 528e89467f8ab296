namespace Knockabout.Settings;

/// <summary>
/// One way a round-mode battle can go: how many enemies come one after another, how much stronger they are
/// picked and the levels they show. A value record: the battle works on its own copy.
/// </summary>
public sealed class MortalCombatRoundSettings
{
    /// <summary>The strength offset step: one unit of <see cref="paramsDiff"/> is this much fighter cost.</summary>
    public const int PARAM_STEP = 10000;

    /// <summary>A designer's label.</summary>
    public string roundName = "";

    public int enemyCount;

    /// <summary>How much dearer than the player's fighter the enemies are picked, in steps.</summary>
    public int paramsDiff;

    /// <summary>The range the enemies' shown levels are drawn from (each shows one less than the draw).</summary>
    public int minEnemyLevel;
    public int maxEnemyLevel;

    /// <summary>A designer's note; the third enemy always comes at the fighters' top level.</summary>
    public int lastEnemyLevel;

    public EMortalCombatEnemyEquip enemyEquip;

    /// <summary>The extra fighter cost the enemies are picked by.</summary>
    public int AdditionalCost => paramsDiff * PARAM_STEP;

    public MortalCombatRoundSettings Clone() => (MortalCombatRoundSettings)MemberwiseClone();
}

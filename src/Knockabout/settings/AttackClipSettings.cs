namespace Knockabout.Settings;

/// <summary>One ordinary attack: its clip, the parts that hurt, and where in the attack cycle it may be used.</summary>
public sealed class AttackClipSettings
{
    public const int UsageRows = 3;
    public const int UsageColumns = 10;

    /// <summary>The clip put into the fighter's "Attack" slot, by name.</summary>
    public string clip = "";

    public EnumBodyPart[] attackingParts = [];
    public float additionalSpeed;

    /// <summary>Row = step of the three-step attack cycle, column = battle level: may the clip be used there.</summary>
    public bool[,] usage = new bool[UsageRows, UsageColumns];

    /// <summary>Allows the clip on one cycle step at every battle level.</summary>
    public AttackClipSettings UsableAtStep(int attackId)
    {
        for (var level = 0; level < UsageColumns; level++) usage[attackId, level] = true;
        return this;
    }
}

namespace Knockabout.Fighters;

/// <summary>Which attack clip a fighter used last and how many attacks in a row used it.</summary>
public sealed class CharacterAttackAnimationInfo
{
    public string lastAttackAnimationName = "";
    public int animationPlayedCount;
}

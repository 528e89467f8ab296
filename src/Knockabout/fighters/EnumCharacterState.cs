namespace Knockabout.Fighters;

/// <summary>The state of a fighter. The values are stored and compared as numbers; there is no 1.</summary>
public enum EnumCharacterState
{
    None = 0,
    Attacking = 2,
    KnockedOut = 3,
    Dead = 4,
    StandingUp = 5,
    SupperAttack = 6,
}

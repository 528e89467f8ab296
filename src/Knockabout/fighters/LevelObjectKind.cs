namespace Knockabout.Fighters;

/// <summary>The kinds of arena object the fall logic reacts to.</summary>
public enum LevelObjectKind
{
    Other = 0,
    DeathObject = 2,
    KnockOutObject = 3,
}

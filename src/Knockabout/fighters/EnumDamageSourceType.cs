namespace Knockabout.Fighters;

/// <summary>What hit a fighter last.</summary>
public enum EnumDamageSourceType
{
    None = 0,
    Character = 1,
    LevelObject = 2,
    Turret = 3,
    Dynamite = 4,
}

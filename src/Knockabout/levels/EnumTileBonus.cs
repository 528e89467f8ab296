namespace Knockabout.Levels;

/// <summary>What a bonus tile gives the fighter that steps on it; announced through the fighter hub.</summary>
public enum EnumTileBonus
{
    Random = -1,
    DressGlove = 0,
    DressHelm = 1,
    UndressGlove = 2,
    UndressHelm = 3,
    PostiveBonus = 4,
    NegativeBonus = 5,
    Dynamite = 6,
    Count = 7,
}

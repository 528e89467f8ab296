namespace Knockabout.Levels;

/// <summary>The light of the red-light yard: green everyone fights, yellow warns, red the turrets shoot movers.</summary>
public enum EnumSquidGameState
{
    None = 0,
    GreenLight = 1,
    YellowLight = 2,
    RedLight = 3,
}

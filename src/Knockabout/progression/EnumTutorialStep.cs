namespace Knockabout.Progression;

/// <summary>The tutorial steps; stored and reported by number and name, so neither may change.</summary>
public enum EnumTutorialStep
{
    None = 0,
    Start = 1,
    Orientation = 2,
    Controls = 3,
    End = 4,
    Fall = 5,
    HowToPlayLevel = 6,
    Boost5Lvl = 7,
    OpenHeroPath = 8,
    ClaimAllHeroPathRewards = 9,
}

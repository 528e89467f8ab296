namespace Knockabout.Settings;

/// <summary>The hero-path leagues; every skin belongs to one, so fighters carry it too.</summary>
public enum EHeroPathLeagueType
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
    Emerald = 5,
    Diamond = 6,
    Ruby = 7,
}

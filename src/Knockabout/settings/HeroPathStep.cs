using System.Collections.Generic;

namespace Knockabout.Settings;

/// <summary>One step of the hero path: the points that reach it, the league it opens (if any) and what it pays.</summary>
public sealed class HeroPathStep
{
    /// <summary>The step's key in the save; unique on the path.</summary>
    public string stepName = "";
    public int pointsToUnlock;

    /// <summary>Not <see cref="EHeroPathLeagueType.None"/> on a step that opens a league.</summary>
    public EHeroPathLeagueType leagueType;
    public int leagueDivision;
    public List<HeroPathStepReward> heroPathStepRewards = new();

    /// <summary>Only the screen's working copies use it.</summary>
    public bool unlocked;
}

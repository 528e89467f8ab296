using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Gives every fighter of an arena its hero-path league: the player's fighter the player's league and
/// division, each other fighter by an even draw the same or the next entry of the league table. It overwrites
/// the league a fighter took from its skin.
/// </summary>
public sealed class CharactersHeroPathLeagueSetupLogic : Component
{
    /// <summary>A draw at or above this gives an opponent the next league entry.</summary>
    public const double NextLeagueDraw = 0.5;

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;

    protected override void OnEnable() => _characters.OnAllCharactersSet += SetupCharactersLeaguesSettings;

    protected override void OnDisable() => _characters.OnAllCharactersSet -= SetupCharactersLeaguesSettings;

    /// <summary>The highest division of a league on the path; 0 for a league no step opens.</summary>
    public int GetLeagueMaxDivision(EHeroPathLeagueType leagueType)
    {
        var max = 0;
        foreach (var step in _heroPath.settings.heroPathSteps)
            if (step.leagueType == leagueType && step.leagueDivision > max) max = step.leagueDivision;
        return max;
    }

    private void SetupCharactersLeaguesSettings()
    {
        var league = _heroPath.playerLeague;
        var division = _heroPath.playerLeagueDivision;
        var player = _characters.player;
        if (player != null)
        {
            player.leagueType = league;
            player.leagueDivision = division;
        }
        var leagues = _heroPath.settings.heroLeaguesSettings;
        var next = _heroPath.settings.IndexOfLeague(league, division) + 1;
        foreach (var fighter in _characters.allCharacters)
        {
            if (fighter == player) continue;
            // Every opponent draws, also when there is no next entry, so the draws of a battle do not depend on the league.
            var draw = Engine.Random.NextDouble();
            var upper = draw >= NextLeagueDraw && next < leagues.Count;
            fighter.leagueType = upper ? leagues[next].leagueType : league;
            fighter.leagueDivision = upper ? leagues[next].leagueDivision : division;
        }
    }
}

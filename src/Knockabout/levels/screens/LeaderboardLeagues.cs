using System.Globalization;
using Knockabout.Fighters;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The hero-path part of a leaderboard row: the fighter's league badge and division, and on the player's row
/// the points the battle added. All of it stays hidden while the hero path is locked, and a fighter without a
/// league shows no badge.
/// </summary>
public static class LeaderboardLeagues
{
    public static void Fill(LeaderboardEntryRefs row, CharacterRefs fighter, HeroPathFeature? heroPath)
    {
        var unlocked = heroPath != null && heroPath.IsHeroPathUnlocked();
        var ranked = unlocked && fighter.leagueType != EHeroPathLeagueType.None;
        var look = ranked ? LookOf(heroPath!.settings, fighter) : null;
        var badge = look == null || string.IsNullOrEmpty(look.smallLeagueIcon) ? null : Sprites.Get(look.smallLeagueIcon);
        if (row.leagueIcon != null)
        {
            row.leagueIcon.Sprite = badge;
            row.leagueIcon.SceneObject.SetActive(badge != null);
        }
        if (row.leagueDivision != null)
        {
            row.leagueDivision.Value = ranked ? HeroPathFeature.GetDivisionString(fighter.leagueDivision) : "";
            row.leagueDivision.SceneObject.SetActive(ranked);
        }
        if (row.heroPoints != null)
        {
            var shown = unlocked && fighter.isPlayer;
            row.heroPoints.Value = shown ? "+" + heroPath!.lastBattleHeroPathPoints.ToString(CultureInfo.InvariantCulture) : "";
            row.heroPoints.SceneObject.SetActive(shown);
        }
    }

    private static HeroLeaguesSettings? LookOf(HeroPathSettings settings, CharacterRefs fighter)
    {
        var index = settings.IndexOfLeague(fighter.leagueType, fighter.leagueDivision);
        return index < 0 ? null : settings.heroLeaguesSettings[index];
    }
}

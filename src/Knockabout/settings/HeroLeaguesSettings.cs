using System.Numerics;

namespace Knockabout.Settings;

/// <summary>The look of one league and division. Sprites are named; an empty name draws nothing.</summary>
public sealed class HeroLeaguesSettings
{
    public EHeroPathLeagueType leagueType;
    public int leagueDivision;
    public string backgroundSprite = "";
    public string backgroundWatermarkSprite = "";
    public Vector4 backgroundWatermarkColor = Vector4.One;
    public string leagueIcon = "";
    public string smallLeagueIcon = "";
    public string leagueIconWithoutFlag = "";
    public string leagueOpenBtnIcon = "";

    /// <summary>The share of best players, in percent, that the league stands for.</summary>
    public float bestPlayersPercent;
}

using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The bar over the hero path screen that names the league in view.</summary>
public sealed class LeaguesInfoViewRefs : Component
{
    public UIView? view;
    public Image? leagueIcon;
    public Text? leagueNameText;
    public Text? leagueDivisionText;
    public Text? bestPlayersPercentText;
    public Button? infoBtn;
}

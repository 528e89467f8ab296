using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The league info popup over the hero path screen.</summary>
public sealed class HeroPathInfoView : Component
{
    public UIView? view;
    public Text? leagueHeaderText;
    public Text? leagueDivisionText;
    public Text? bestPlayerPercentText;
    public Image? leagueIcon;
    public Button? closeBtn;
}

using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The points mark under one step on the hero path's bar.</summary>
public sealed class HeroPathStepPointsViewRefs : Component
{
    public int points;
    public RectTransform? rectTransform;
    public Text? pointsText;
    public Image? leagueIcon;
    public Text? leagueDivisionText;
}

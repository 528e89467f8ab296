using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The hero path's lobby widget: points, league and a mark for unclaimed rewards; it opens the screen.</summary>
public sealed class HeroPathPointsViewRefs : Component
{
    public UIView? view;
    public Image? leagueIcon;
    public Text? pointsText;
    public Button? openBtn;
    public SceneObject? rays;

    /// <summary>Degrees per second.</summary>
    public float raysRotationSpeed = 30f;
    public SceneObject? notification;
    public SceneObject? pointsTip;
}

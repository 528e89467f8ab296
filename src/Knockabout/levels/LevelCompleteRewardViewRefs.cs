using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>
/// The swinging-arrow reward of the level-complete screen: an arrow over a dial of multipliers, and the ad
/// button that pays the battle's base reward times the multiplier under the arrow.
/// </summary>
public sealed class LevelCompleteRewardViewRefs : Component
{
    public UIView? view;

    /// <summary>Left empty here: the screen's row of buttons always carries the coins button.</summary>
    public Button? moneyBtn;

    public Button? moneyForAdBtn;
    public Text? moneyForAdText;
    public Button? noThanksBtn;
    public CanvasGroup? noThanksCanvasGroup;
    public Image? multiplierArrow;
    public Image? multipierBackground;
    public Tween? multiplierTween;
    public Tween? multiplierScaleTween;

    /// <summary>Degrees between the arrow's up direction and the world's right, 0 to 180.</summary>
    public float mulptilierArrowAngle;
}

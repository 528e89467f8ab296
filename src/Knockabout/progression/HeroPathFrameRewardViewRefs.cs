using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One reward on a step of the hero path screen, bound to the stored reward itself.</summary>
public sealed class HeroPathFrameRewardViewRefs : Component
{
    public RectTransform? rewardFrame;
    public Image? levelRewardMask;
    public Image? levelRewardIcon;
    public Image? moneyRewardIcon;
    public Text? moneyRewardText;
    public Image? skinRewardIcon;
    public Image? equipmentRewardIcon;
    public Image? collectedImage;
    public Button? claimBtn;

    /// <summary>Tinted by the reward's state: white when reached, the closed colour when not.</summary>
    public List<Graphic> imagesToChangeColor = new();
    public HeroPathStepReward? reward;

    /// <summary>Shown by the scroll culling.</summary>
    public bool isVisible = true;
}

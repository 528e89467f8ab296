using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One day's frame of the daily reward popup.</summary>
public sealed class DailyRewardViewFrameRefs : Component
{
    public Text? moneyText;
    public Text? dayNumberText;
    public Image? defaultStateIcon;
    public Image? newStateIcon;
    public Image? characterPreview;
    public Image? moneyIcon;
    public Image? successIcon;
    public Button? adButton;

    /// <summary>Takes the day as it stands.</summary>
    public Button? getButton;

    public Localize? dayInfoLocalize;
    public SceneObject? rays;
    public SceneObject? glow;
    public DailyRewardData? rewardData;
}

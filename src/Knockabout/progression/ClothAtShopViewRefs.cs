using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One cell of the clothes shop.</summary>
public sealed class ClothAtShopViewRefs : Component
{
    public Button? putOnBtn;
    public Button? putOffBtn;
    public SceneObject? usedBorder;
    public Image? clothIconBack;

    /// <summary>Filled by the progress toward the cloth.</summary>
    public Image? clothIcon;
    public SceneObject? bonusObj;
    public Image? bonusIcon;
    public Text? bonusText;
    public SceneObject? lockObj;
    public Text? progressText;
    public SceneObject? eventFrame;
    public ClothSettings? cloth;
}

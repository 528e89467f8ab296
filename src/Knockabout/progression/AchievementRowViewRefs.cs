using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One family's row in the achievements view: its icon and name, the level reached, the bar and whether it is synced.</summary>
public sealed class AchievementRowViewRefs
{
    public EnumTaskType type;
    public Image? icon;
    public Text? nameText;
    public Text? levelText;
    public Image? barFill;
    public Text? progressText;
    public Text? stateText;
}

using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The five stats of the player's fighter, shown beside the character and clothes shops.</summary>
public sealed class CharacterStatsViewRefs
{
    public UIView? view;
    public Text? movementSpeedText;
    public Text? attackPowerText;
    public Text? attackSpeedText;
    public Text? armorText;
    public Text? helmDurabilityText;
}

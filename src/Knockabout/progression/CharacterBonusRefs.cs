using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>One bonus cell of the character shop: its icon and "+N".</summary>
public sealed class CharacterBonusRefs
{
    public SceneObject? root;
    public Image? iconImage;
    public Text? bonusText;
}

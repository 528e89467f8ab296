using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels.Screens;

/// <summary>One fighter's card in a ring battle: portrait, name, the meter toward the killing punch and its ready icon.</summary>
public sealed class SuperPunchAvaterRefs : Component
{
    public Image? avatar;
    public Text? nameChar;

    /// <summary>The meter: a filled image.</summary>
    public Image? progress;
    public Image? superPunchStateIcon;

    /// <summary>The fighter shown; none on a spare card.</summary>
    public CharacterRefs? character;
}

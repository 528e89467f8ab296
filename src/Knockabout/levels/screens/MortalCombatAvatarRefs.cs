using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels.Screens;

/// <summary>One fighter's card in a round-mode battle: portrait (mirrored on the enemies' side), name and finishing-blow meter.</summary>
public sealed class MortalCombatAvatarRefs : Component
{
    public Image? avatar;
    public Image? reversedAvatar;
    public Text? nameChar;

    /// <summary>The finishing-blow meter: a filled image.</summary>
    public Image? progress;
    public Image? fatalityStateIcon;
    public CharacterRefs? characterRef;

    /// <summary>The card's images that show its fighter's state (greyed once dead).</summary>
    public List<Image> stateImages = new();
}

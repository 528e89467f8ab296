using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The warning shown when the player falls during the controls tutorial; a tap on it goes on.</summary>
public sealed class CautionViewRefs : Component
{
    public UIView? view;
    public SpriteTapCatcher? tapCatcher;
}

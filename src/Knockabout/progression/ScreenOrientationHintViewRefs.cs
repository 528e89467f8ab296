using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>A hint to turn the device to landscape; hidden when the controls tutorial starts.</summary>
public sealed class ScreenOrientationHintViewRefs : Component
{
    public UIView? view;
    public SpriteTapCatcher? tapCatcher;
}

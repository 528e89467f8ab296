using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The lobby button that opens the tasks panel, with the mark that pulses while a reward waits.</summary>
public sealed class OpenTasksBtnViewRefs : Component
{
    public UIView? view;
    public Button? btn;
    public SceneObject? exclamationMark;
}

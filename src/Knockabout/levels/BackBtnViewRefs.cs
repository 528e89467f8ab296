using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>The back button that closes whatever is open over the lobby.</summary>
public sealed class BackBtnViewRefs
{
    public UIView? view;
    public Button? btn;
}

using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>A button that loads the game scene again; whether it shows is up to the scene.</summary>
public sealed class RestartLevelBtnViewRefs
{
    public UIView? view;
    public Button? btn;
}

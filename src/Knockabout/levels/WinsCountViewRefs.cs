using Knockabout.Platform.UI;

namespace Knockabout.Levels;

/// <summary>The lobby's total-wins badge.</summary>
public sealed class WinsCountViewRefs
{
    public UIView? view;
    public Text? text;
}

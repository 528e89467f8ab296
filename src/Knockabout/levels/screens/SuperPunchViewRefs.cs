using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels.Screens;

/// <summary>The overlay of a ring battle: its landscape and portrait arrangements and the icon pictures.</summary>
public sealed class SuperPunchViewRefs : Component
{
    public UIView? view;
    public SuperPunchLayoutRefs? horizontalLayout;
    public SuperPunchLayoutRefs? verticalLayout;
    public string superPunchReadySprite = "";
    public string superPunchEmptySprite = "";
}

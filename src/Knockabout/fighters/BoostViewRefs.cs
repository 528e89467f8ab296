using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>The lobby's boost widget: the button that buys a head start for an ad, or the badge of an owned boost.</summary>
public sealed class BoostViewRefs
{
    public UIView? view;
    public Button? btn;

    /// <summary>The pulsing fist on the button.</summary>
    public SceneObject? punchIcon;

    /// <summary>Shown instead of the button while a boost is owned.</summary>
    public SceneObject? boostActiveObj;

    /// <summary>The hint bubble of what the boost gives.</summary>
    public RectTransform? boostTip;

    /// <summary>The mark that the boost costs an ad.</summary>
    public SceneObject? adIcon;
}

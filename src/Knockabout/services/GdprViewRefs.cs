using Knockabout.Platform.UI;

namespace Knockabout.Services;

/// <summary>The consent popup: the card and its backdrop, the two links and the two answers.</summary>
public sealed class GdprViewRefs
{
    public UIView? view;
    public UIView? shadeView;
    public Button? privacyPolicyUrlBtn;
    public Button? termsUrlBtn;
    public Button? acceptBtn;
    public Button? declineBtn;
}

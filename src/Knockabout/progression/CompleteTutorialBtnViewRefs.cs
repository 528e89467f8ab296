using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The button that ends the controls tutorial, next to the controls hint.</summary>
public sealed class CompleteTutorialBtnViewRefs : Component
{
    public UIView? view;
    public Button? btn;
}

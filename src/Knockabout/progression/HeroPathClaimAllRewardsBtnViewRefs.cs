using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The claim-all button of the hero path screen.</summary>
public sealed class HeroPathClaimAllRewardsBtnViewRefs : Component
{
    public UIView? view;
    public Button? claimBtn;
}

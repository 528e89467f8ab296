using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>The daily reward popup: one frame per calendar day, the take button of a character day, the x2 ad button.</summary>
public sealed class DailyRewardViewRefs : Component
{
    public UIView? view;
    public List<DailyRewardViewFrameRefs> rewardsViewFrames = new();

    /// <summary>Takes a character day.</summary>
    public Button? takeRewardBtn;

    /// <summary>Takes today's coins twice, for a watched ad.</summary>
    public Button? takeRewardADBtn;

    /// <summary>Closes the popup without taking: it opens again at the next lobby visit while the day is due.</summary>
    public Button? closeBtn;
}

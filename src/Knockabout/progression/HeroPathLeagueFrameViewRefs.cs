using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One league frame of the hero path screen: its background, watermark and what the build puts in it.</summary>
public sealed class HeroPathLeagueFrameViewRefs : Component
{
    /// <summary>Its width counts for the bar's.</summary>
    public Image? background;
    public ContentSizeFitter? contentSizeFitter;
    public RawImage? waterMark;
    public List<HeroPathStepFrameViewRefs> stepFrameViews = new();
    public List<HeroPathStep> heroPathSteps = new();
    public List<HeroPathStepPointsViewRefs> stepsPointsViews = new();
    public List<Image> stepsSeparatorFrameImages = new();
    public HeroLeaguesSettings? leagueSettings;
    public int activeStepIndex;
}

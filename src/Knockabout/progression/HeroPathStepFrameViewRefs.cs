using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One step frame of the hero path screen; the template sets its kind, the build its step and rewards.</summary>
public sealed class HeroPathStepFrameViewRefs : Component
{
    public float leftOffset;
    public float rightOffset;

    /// <summary>Where the step sits on the bar (its x).</summary>
    public RectTransform? separatorImage;
    public Image? stepImage;
    public RectTransform? rewardsGroup;
    public List<HeroPathFrameRewardViewRefs> heroPathFrameRewardViews = new();

    /// <summary>The template shows no rewards.</summary>
    public bool isEmpty;
    public List<ContentSizeFitter> contentSizeFitters = new();
    public HeroPathStep? heroPathStep;

    // A league step's parts.
    public List<SceneObject> particles = new();
    public bool isLeague;
    public Image? leagueImage;
    public Text? leagueNameText;
    public Text? leagueBestPlayersPercent;
    public RectTransform? emptySpaceImage;
}

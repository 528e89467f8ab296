using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>
/// The hero path screen: its templates and fixed parts, set by the scene, and what the first opening builds into
/// it: the league frames, step frames, rewards, ticks and points marks in path order.
/// </summary>
public sealed class HeroPathViewRefs : Component
{
    public UIView? view;
    public Template? leagueFrameViewPrefab;

    /// <summary>A step without rewards; also the spacer at the start of a frame that opens no league.</summary>
    public Template? emptyStepFrame;
    public Template? stepFrameViewPrefab;
    public Template? leagueStepFrame;
    public Template? sliderStepImage;
    public float stepPointsViewYOffset;
    public Template? stepPointsViewPrefab;
    public Template? leagueStepPointsViewPrefab;
    public Template? frameRewardViewPrefab;

    /// <summary>The step image's width of <see cref="stepFrameViewPrefab"/> with both its offsets: where a widened last step keeps its rewards.</summary>
    public float stepFrameViewPrefabWidth;

    /// <summary>Shown for a fighter or cloth whose own picture is not painted (yet); empty: nothing.</summary>
    public string skinPictureStandIn = "";
    public string equipmentPictureStandIn = "";

    public LeaguesInfoViewRefs? leaguesInfoView;
    public RectTransform? progressBarRect;

    /// <summary>Its value is a local x on the bar; its maximum the bar's width.</summary>
    public Slider? progressBar;
    public RectTransform? contentRect;
    public Button? moveScrollToCurrentProgressBtn;
    public RectTransform? moveScrollToProgressStartPositionImage;
    public RectTransform? viewportCenter;

    /// <summary>The points mark of the Bronze league's first step, once built.</summary>
    public RectTransform? bronzeStepFrame;
    public System.Numerics.Vector2 returnScrollToStartBtnStartPosition;
    public ScrollRect? scrollRect;

    /// <summary>Sits at the end of the bar's fill.</summary>
    public RectTransform? sliderEnd;
    public RectTransform? canvas;
    public Tween? progressBarTween;
    public HorizontalLayoutGroup? contentGroup;
    public RectTransform? contentNormalizePoint;
    public Tween? returningBtnTween;

    /// <summary>A running fill no longer moves the scroll (the player asked to scroll back).</summary>
    public bool skipScrollPositionControll;
    public Button? speedUpBtn;
    public Button? closeBtn;
    public List<SceneObject> heroPathParticles = new();
    public HeroPathLeagueFrameViewRefs? activeLeagueFrame;
    public int activeLeagueFrameIndex = -1;
    public bool isInited;
    public bool IsReturnScrollToStartBtnShowed;

    public List<HeroPathLeagueFrameViewRefs> heroPathLeagueFrameViews = new();
    public List<HeroPathStepPointsViewRefs> stepsPointsViews = new();
    public List<HeroPathStepFrameViewRefs> allStepsView = new();
    public List<HeroPathFrameRewardViewRefs> allHeroPathFrameRewardViews = new();
}

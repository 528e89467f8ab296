using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Settings;

/// <summary>
/// The hero path: when it opens, its steps, the look of its leagues, the points a battle gives by place and the
/// screen's tuning.
/// </summary>
public sealed class HeroPathSettings
{
    /// <summary>The path works once the battle count reaches this.</summary>
    public int battlesCountToFirstShowHeroPath = 2;

    /// <summary>The path, in order of rising <see cref="HeroPathStep.pointsToUnlock"/>; the first step opens no league.</summary>
    public List<HeroPathStep> heroPathSteps = new();

    /// <summary>One entry per league and division in path order, the entry of <see cref="EHeroPathLeagueType.None"/> first.</summary>
    public List<HeroLeaguesSettings> heroLeaguesSettings = new();

    // The screen.
    public Vector4 noneLeagueBackgroundColor = new(0.36f, 0.45f, 0.62f, 1f);
    public Vector4 closedRewardsColor = new(0.55f, 0.55f, 0.6f, 1f);
    public string moneySprite = "";
    public float watermarkRectDivide = 2f;
    public float waterMarkMoveSpeed = 20f;
    public Vector2 waterMarkMoveDirection = new(1f, 0f);
    public float rewardingAnimationQueueFramesDelay = 0.3f;
    public float timeScaleToSkipProgressBarAnimation = 4f;
    public float sliderWidthOffset;
    public float sliderFillTime = 1.5f;
    public float delayToSliderFill = 0.5f;
    public float returnScrollTime = 0.5f;
    public float leaguePointsFrameXOffset;
    public float leagueStepPositionOffsetWithLeagueTwoRewards = 120f;
    public float leagueStepPositionOffsetWithLeagueThreeRewards = 240f;
    public int rewardsRefreshTime = 5;
    public float maxBestPlayerPercent = 1f;
    public float screenWidthOffset = 200f;
    public float partcilesScreenWidthOffset = 200f;
    public float waterMarkScreenWidthOffset = 400f;
    public float lastStepInLeagueViewAdditionalRightOffset;

    /// <summary>The points of the second and the third battle, whatever the place.</summary>
    public int playerFirstHeroPathPointsReward = 25;

    /// <summary>Points by place (first place first) for battles of 2, 3, 4, and 5 or more fighters.</summary>
    public List<int> twoPlayersHeroPointsRewards = new();
    public List<int> threePlayersHeroPointsRewards = new();
    public List<int> fourPlayersHeroPointsRewards = new();
    public List<int> fivePlayersHeroPointsRewards = new();

    /// <summary>Added to the points of every placed battle while testing.</summary>
    public int debugPlayerHeroPoints;

    /// <summary>
    /// The points table of a battle of this many fighters: the five-fighter table for as many fighters as it has
    /// places or more, else the table with exactly one place per fighter, else none.
    /// </summary>
    public IReadOnlyList<int> PointsTableFor(int fighters)
    {
        if (fighters >= fivePlayersHeroPointsRewards.Count) return fivePlayersHeroPointsRewards;
        if (fourPlayersHeroPointsRewards.Count == fighters) return fourPlayersHeroPointsRewards;
        if (threePlayersHeroPointsRewards.Count == fighters) return threePlayersHeroPointsRewards;
        if (twoPlayersHeroPointsRewards.Count == fighters) return twoPlayersHeroPointsRewards;
        return [];
    }

    /// <summary>The index of the first league entry of this league and division; −1 when there is none.</summary>
    public int IndexOfLeague(EHeroPathLeagueType league, int division)
    {
        for (var i = 0; i < heroLeaguesSettings.Count; i++)
            if (heroLeaguesSettings[i].leagueType == league && heroLeaguesSettings[i].leagueDivision == division) return i;
        return -1;
    }

    /// <summary>The step of this name, or nothing.</summary>
    public HeroPathStep? FindStep(string name)
    {
        foreach (var step in heroPathSteps)
            if (step.stepName == name) return step;
        return null;
    }
}

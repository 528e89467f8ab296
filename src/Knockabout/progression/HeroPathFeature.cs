using System;
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The hero path's hub: the player's points, league and division, the saved state of every step, the steps
/// unlocked but not yet revealed on the screen, and the payout of a step's rewards.
/// </summary>
public sealed partial class HeroPathFeature : Component
{
    public event Action? OnHeroPathViewActiveSet;
    public event Action? OnHeroPathPointsViewActiveSet;

    /// <summary>The points changed; the league is found again after every listener has run.</summary>
    public event Action? OnPlayerHeroPathPointsValueChanged;
    public event Action? OnPreviousPlayerHeroPathPointsValueChanged;

    /// <summary>The screen's progress bar moves; listeners combine into the field directly.</summary>
    public Action? OnProgressBarMoving;
    public Action? OnProgressBarCompleteMoving;

    public event Action<HeroPathStepReward>? OnHeroPathRewardRecieved;
    public event Action<HeroPathStepFrameViewRefs>? OnHeroPathStepFrameViewRewarded;
    public event Action<HeroPathLeagueFrameViewRefs>? OnLeagueFrameViewFilled;

    /// <summary>Answers the points table of the battle's fighter count; the last registered provider answers.</summary>
    public Func<IReadOnlyList<int>>? OnGetCharactersHeroPoints;

    public HeroPathSettings settings = new();

    // The screens, set by the scene; a scene without them runs the path without its screen.
    public HeroPathViewRefs? heroPathView;
    public HeroPathPointsViewRefs? heroPathPointsView;
    public HeroPathInfoView? heroPathInfoView;
    public HeroPathClaimAllRewardsBtnViewRefs? claimAllRewardsBtnView;

    /// <summary>The screen has already animated to the latest points.</summary>
    public bool progressBarAnimationPlayed;

    /// <summary>The screen was opened from the lobby widget rather than after a battle.</summary>
    public bool scrollRectPositionByCurrentPoints;

    public int playerHeroPathPoints;

    /// <summary>The points the screen last animated to.</summary>
    public int previousPlayerHeroPathPointsSawAtView;

    public EHeroPathLeagueType playerLeague;
    public int playerLeagueDivision;

    /// <summary>One per settings step, in settings order; the save shares this list and its rewards.</summary>
    public List<HeroPathStepStoredData> heroPathSteps = new();

    /// <summary>Unlocked steps whose reveal on the screen has not played yet; a step may stand here more than once.</summary>
    public List<HeroPathStepStoredData> ungivenHeroPathStepsRewardsToAnimate = new();

    public int rewardsRefreshTime;

    /// <summary>The points the last finished battle added, for its leaderboard; 0 while the path is locked.</summary>
    public int lastBattleHeroPathPoints;

    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    private bool _isHeroPathViewActive;
    private bool _isHeroPathPointsViewActive;

    /// <summary>The hero path screen is open.</summary>
    public bool IsHeroPathViewActive
    {
        get => _isHeroPathViewActive;
        set
        {
            if (_isHeroPathViewActive == value) return;
            _isHeroPathViewActive = value;
            OnHeroPathViewActiveSet.SafeInvoke();
        }
    }

    /// <summary>The lobby widget of the hero path is shown.</summary>
    public bool IsHeroPathPointsViewActive
    {
        get => _isHeroPathPointsViewActive;
        set
        {
            if (_isHeroPathPointsViewActive == value) return;
            _isHeroPathPointsViewActive = value;
            OnHeroPathPointsViewActiveSet.SafeInvoke();
        }
    }

    public bool IsHeroPathUnlocked() => _levels.battlesCount >= settings.battlesCountToFirstShowHeroPath;

    /// <summary>The points reach the last step; true for a path without steps.</summary>
    public bool IsAllHeroPathStepsUnlocked()
    {
        var steps = settings.heroPathSteps;
        return steps.Count == 0 || playerHeroPathPoints >= steps[^1].pointsToUnlock;
    }

    /// <summary>
    /// Adds points, kept within [0, int.MaxValue]: the steps reached unlock while the listeners run, then the
    /// screen is told to animate again and the league follows the points.
    /// </summary>
    public void AddHeroPathPoints(int points)
    {
        playerHeroPathPoints = ShopFeature.ClampedSum(playerHeroPathPoints, points);
        OnPlayerHeroPathPointsValueChanged.SafeInvoke();
        progressBarAnimationPlayed = false;
        FindPlayerLeagueAndDivision();
    }

    /// <summary>
    /// The league and division of the last league step the points reach. With none reached both stay as they
    /// are, so a player who fell back below the first league keeps it.
    /// </summary>
    public void FindPlayerLeagueAndDivision()
    {
        var steps = settings.heroPathSteps;
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.pointsToUnlock > playerHeroPathPoints || step.leagueType == EHeroPathLeagueType.None) continue;
            playerLeague = step.leagueType;
            playerLeagueDivision = step.leagueDivision;
            return;
        }
    }

    public void SetPreviousHeroPathPoints(int points)
    {
        previousPlayerHeroPathPointsSawAtView = points;
        OnPreviousPlayerHeroPathPointsValueChanged.SafeInvoke();
    }

    /// <summary>The points table of the battle as the provider answers it; nothing without a provider.</summary>
    public IReadOnlyList<int>? GetCharactersHeroPoints() => OnGetCharactersHeroPoints?.Invoke();

    /// <summary>A division as a row of the letter I: "II" for 2; empty for 0 or less.</summary>
    public static string GetDivisionString(int division) => division <= 0 ? "" : new string('I', division);

    /// <summary>The rewards of unlocked steps that are not received yet (an arena reward never counts).</summary>
    public int GetUnrecievedRewardsCount()
    {
        var count = 0;
        foreach (var step in heroPathSteps)
        {
            if (!step.unlocked) continue;
            foreach (var reward in step.rewards)
                if (!IsRewardRecieved(reward)) count++;
        }
        return count;
    }

    public void OnStepViewRewarded(HeroPathStepFrameViewRefs stepFrameView) => OnHeroPathStepFrameViewRewarded.SafeInvoke(stepFrameView);

    public void OnLeagueFrameViewFill(HeroPathLeagueFrameViewRefs leagueFrameView) => OnLeagueFrameViewFilled.SafeInvoke(leagueFrameView);
}

/*
 * Drives a rewarded ad through load, show and settlement. A show pauses the game and ends in one
 * of two ways: not opened, or closed with or without a reward. Both endings go through EndShow,
 * which lifts the pause and clears the show id, then announce the outcome and load the next ad.
 * One timer field serves two waits in turn, first for the ad to open and then for a late reward.
 * Simulated shows skip the mediation, the pause and the show id.
 */
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>
/// Keeps one rewarded ad loaded (retrying failed loads), shows it on <see cref="AdsFeature.OnShow"/> and turns the
/// mediation's callbacks into the feature's events. Each show has its own id: callbacks of any other ad (a reward
/// that comes after its ad was settled, say) change nothing.
/// </summary>
public sealed class RewardedAdsLogic : Component
{
    public const string AmazonResponseParameter = "amazon_ad_response";
    public const string AmazonErrorParameter = "amazon_ad_error";
    public const int BidWidth = 320;
    public const int BidHeight = 480;

    private readonly AdPause _pause = new();
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private TimeScaleFeature _time = null!;
    private LocalAdMediation _mediation = null!;
    /// <summary>
    /// Set once the current show has earned its reward; it decides the result announced when the ad
    /// closes.
    /// </summary>
    private bool _giveReward;
    private bool _isFirstLoad = true;
    /// <summary>
    /// Zero means no mediation show is running, so every callback is then treated as foreign.
    /// </summary>
    private int _showId;
    /// <summary>
    /// True between the ad's close and its settlement, while a reward may still arrive.
    /// </summary>
    private bool _closedAwaitingReward;
    private Routine? _wait;

    public bool DebugAdsDisabled => _ads.debugAdsDisabled;

    private AdsSettings Settings => _ads.settings;

    public void LoadRewardedAd()
    {
        var unit = Settings.RewardedUnitId(Engine.Device.Platform);
        // A header bid is requested only for the first load, and only with amazonEnable on. The
        // flag drops before the request goes out, so a second call loads directly even if the bid
        // is still unanswered.
        if (!_isFirstLoad || !Settings.amazonEnable)
        {
            _mediation.LoadRewardedAd(unit);
            return;
        }
        _isFirstLoad = false;
        // Both answers lead to a load, so a failed bid does not stop the ad from being requested;
        // the answer is attached to the unit first.
        LocalHeaderBidding.Of(Engine).RequestVideoAd(BidWidth, BidHeight, Settings.RewardedVideoSlotId(Engine.Device.Platform),
            response => LoadAfterBid(unit, AmazonResponseParameter, response, "Amazon Reward Ads Success Loaded"),
            error => LoadAfterBid(unit, AmazonErrorParameter, error, "<color=red>Amazon Reward Ads Failed to load </color>"));
    }

    public void ShowRewardedAd()
    {
        // The show event can carry another ad type, which is left alone here.
        if (_ads.lastAdType != EnumAdType.Rewarded) return;
        _ads.isWatchingReward = true;
        _ads.lastAdClicked = false;
        _giveReward = false;
        _closedAwaitingReward = false;
        if (_ads.IsEditorSimulation || _ads.debugAdsDisabled)
        {
            Simulate();
            return;
        }
        _pause.Begin(_time, Engine);
        _showId = _mediation.ShowRewardedAd(_ads.RewardedUnitId, _ads.lastAdPlacement.ToString());
        // Runs on unscaled time because the show has just paused the game. It ends when the ad is
        // displayed or the show is settled.
        _wait = DelayedCallUtil.DelayedCall(this, Settings.showAnswerTimeoutSeconds, OnShowUnanswered, ignoreTimeScale: true);
    }

    protected override void Awake() => _mediation = LocalAdMediation.Of(Engine);

    protected override void Start()
    {
        // Covers a mediation that was configured before this component started; otherwise the
        // initialised notice triggers the first load.
        if (_mediation.Configuration != null) LoadRewardedAd();
    }

    protected override void OnEnable()
    {
        _mediation.SdkInitialized += OnSdkInitialized;
        _mediation.RewardedAdLoaded += OnAdLoaded;
        _mediation.RewardedAdLoadFailed += OnAdLoadFailed;
        _mediation.RewardedAdDisplayFailed += OnAdDisplayFailed;
        _mediation.RewardedAdDisplayed += OnAdDisplayed;
        _mediation.RewardedAdClicked += OnAdClicked;
        _mediation.RewardedAdHidden += OnAdHidden;
        _mediation.RewardedAdReceivedReward += OnAdReceivedReward;
        _ads.OnShow += ShowRewardedAd;
    }

    protected override void OnDisable()
    {
        _mediation.SdkInitialized -= OnSdkInitialized;
        _mediation.RewardedAdLoaded -= OnAdLoaded;
        _mediation.RewardedAdLoadFailed -= OnAdLoadFailed;
        _mediation.RewardedAdDisplayFailed -= OnAdDisplayFailed;
        _mediation.RewardedAdDisplayed -= OnAdDisplayed;
        _mediation.RewardedAdClicked -= OnAdClicked;
        _mediation.RewardedAdHidden -= OnAdHidden;
        _mediation.RewardedAdReceivedReward -= OnAdReceivedReward;
        _ads.OnShow -= ShowRewardedAd;
        AbandonShow();
    }

    private void LoadAfterBid(string unit, string parameter, object answer, string logLine)
    {
        Log.Info(logLine);
        _mediation.SetRewardedAdLocalExtraParameter(unit, parameter, answer);
        _mediation.LoadRewardedAd(unit);
    }

    private void Simulate()
    {
        if (Settings.rewardedAdFailedToDisplay)
        {
            DelayedCallUtil.DelayedCall(this, 0.1f, () => SettleSimulation(() => _ads.CallOnDisplayed(false)), ignoreTimeScale: true);
            return;
        }
        DelayedCallUtil.DelayedCall(this, 0.1f, () => _ads.CallOnDisplayed(true), ignoreTimeScale: true);
        // Simulated success reports the display at 0.1 s and the watched result at 0.2 s. The
        // reward event follows the watched result here, whereas a real show raises it before.
        DelayedCallUtil.DelayedCall(this, 0.2f, () => SettleSimulation(() => _ads.CallOnWatched(true), rewarded: true), ignoreTimeScale: true);
    }

    private void SettleSimulation(System.Action outcome, bool rewarded = false)
    {
        outcome();
        _ads.isWatchingReward = false;
        if (rewarded) _ads.CallOnRewardedAdReceivedReward();
    }

    private bool IsCurrent(AdInfo info) => _showId != 0 && info.ShowId == _showId;

    private void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        if (configuration.IsSuccessfullyInitialized) LoadRewardedAd();
    }

    private void OnAdLoaded(string unit, AdInfo info) => _ads.CallOnLoaded();

    /// <summary>
    /// Each failure schedules another load, with no limit on attempts. Unlike the show's timers,
    /// this delay does not ask to ignore the time scale.
    /// </summary>
    private void OnAdLoadFailed(string unit, AdError error) =>
        DelayedCallUtil.DelayedCall(this, Settings.reloadAdDelayAfterLoadFailed, LoadRewardedAd);

    private void OnAdDisplayFailed(string unit, AdError error, AdInfo info)
    {
        if (IsCurrent(info)) SettleNotOpened();
    }

    private void OnAdDisplayed(string unit, AdInfo info)
    {
        if (!IsCurrent(info)) return;
        StopWait();
        _ads.CallOnDisplayed(true);
        Log.Info("Reward Ads Displayed | NetName :" + info.NetworkName + " | " + info.WaterfallName);
    }

    private void OnAdClicked(string unit, AdInfo info)
    {
        if (IsCurrent(info)) _ads.lastAdClicked = true;
    }

    private void OnAdReceivedReward(string unit, AdReward reward, AdInfo info)
    {
        if (!IsCurrent(info))
        {
            Log.Warning("A reward came for an ad that has already ended: it is not paid");
            return;
        }
        // A repeated reward callback for the same show is dropped, so the reward event is raised
        // once per show.
        if (_giveReward) return;
        _giveReward = true;
        _ads.CallOnRewardedAdReceivedReward();
        // If the ad is already closed, the reward settles it at once instead of waiting out the
        // timer. For example, hidden then rewarded within lateRewardWaitSeconds gives watched =
        // true; if the timer runs out first, watched = false.
        if (_closedAwaitingReward) SettleClosed();
    }

    private void OnAdHidden(string unit, AdInfo info)
    {
        // A second hidden callback during the late-reward wait must not restart the timer.
        if (!IsCurrent(info) || _closedAwaitingReward) return;
        if (_giveReward)
        {
            SettleClosed();
            return;
        }
        // Some networks report the reward just after the close; give it a moment before paying nothing.
        _closedAwaitingReward = true;
        StopWait();
        _wait = DelayedCallUtil.DelayedCall(this, Settings.lateRewardWaitSeconds, SettleClosed, ignoreTimeScale: true);
    }

    private void OnShowUnanswered()
    {
        _wait = null;
        Log.Warning("The rewarded ad did not open in time: it counts as failed to open");
        SettleNotOpened();
    }

    /// <summary>
    /// Shared by a reported display failure and the opening time-out. Ending the show first clears
    /// its id, so a late callback from that ad cannot settle it again.
    /// </summary>
    private void SettleNotOpened()
    {
        EndShow();
        _ads.CallOnDisplayed(false);
        LoadRewardedAd();
        _ads.isWatchingReward = false;
    }

    private void SettleClosed()
    {
        // Listeners are told the result after the pause is lifted but while isWatchingReward is
        // still true; it is cleared only once the next load has been requested.
        var watched = _giveReward;
        EndShow();
        _ads.CallOnWatched(watched);
        LoadRewardedAd();
        _giveReward = false;
        _ads.isWatchingReward = false;
    }

    private void EndShow()
    {
        StopWait();
        _showId = 0;
        _closedAwaitingReward = false;
        _pause.End(_time, Engine);
    }

    /// <summary>A provider switched off mid-ad must not leave the game paused or the requests blocked.</summary>
    private void AbandonShow()
    {
        // Only a mediation show is abandoned here. No outcome is announced and no new ad is
        // loaded.
        if (_showId == 0) return;
        EndShow();
        _ads.isWatchingReward = false;
    }

    private void StopWait()
    {
        StopRoutine(_wait);
        _wait = null;
    }
}

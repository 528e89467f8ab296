/*
 * While enabled, this component turns each signal from AdsFeature and the mediation into at most
 * one analytics call. The three funnel handlers take type and placement from the fields TryShowAd
 * stores before it raises OnTriggered, so they describe the last accepted request. Revenue goes
 * its own way, from the mediation's event through ReportRevenue. Awake has to fetch the mediation
 * before OnEnable subscribes to it.
 */
using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;

namespace Knockabout.Services;

/// <summary>
/// Reports the rewarded-ad funnel to the event service (offer accepted, ad started, ad finished, each with the ad
/// type, placement, result and connection) and the revenue of every shown rewarded ad to the second service as
/// its purchase event.
/// </summary>
public sealed class AdsAnalyticsLogic : Component
{
    public enum AdEvent
    {
        None = 0,
        Available = 1,
        Started = 2,
        Watched = 3,
    }

    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private AnalyticsFeature _analytics = null!;

    private LocalAdMediation _mediation = null!;

    public static string EventName(AdEvent kind) => kind switch
    {
        AdEvent.Available => AnalyticsEvents.VideoAdsAvailable,
        AdEvent.Started => AnalyticsEvents.VideoAdsStarted,
        AdEvent.Watched => AnalyticsEvents.VideoAdsWatch,
        _ => "",
    };

    /// <summary>
    /// The device only answers yes or no, so every reachable connection gets the same text,
    /// whatever its kind.
    /// </summary>
    public static string ConnectionText(bool reachable) => reachable ? "ReachableViaLocalAreaNetwork" : "NotReachable";

    public void ReportAdsEvent(AdEvent kind, EnumAdType type, EnumAdPlacementType placement, string result) =>
        _analytics.SendToEventServiceOnly(EventName(kind), new KeyValuePair<string, object>[]
        {
            new(AnalyticsEvents.Param.AdType, _analytics.settings.TypeName(type)),
            new(AnalyticsEvents.Param.Placement, _analytics.settings.PlacementName(placement)),
            new(AnalyticsEvents.Param.Result, result),
            new(AnalyticsEvents.Param.Connection, ConnectionText(Engine.Device.IsReachable)),
        });

    /// <summary>A rewarded ad's revenue to the second service: not in the editor, not when unknown (−1), not before it is ready.</summary>
    public void ReportRevenue(AdInfo info)
    {
        // Only exactly −1 counts as unknown; a revenue of 0 is still sent.
        if (Engine.Device.Platform == PlatformKind.Editor || info.Revenue == -1 || !_analytics.googleAnalyticsReady) return;
        _analytics.SendAdRevenue(info.Revenue, _mediation.Configuration?.CountryCode ?? "", info.NetworkName, info.PlacementName);
    }

    protected override void Awake() => _mediation = LocalAdMediation.Of(Engine);

    protected override void OnEnable()
    {
        _ads.OnTriggered += OnTriggered;
        _ads.OnDisplayed += OnDisplayed;
        _ads.OnWatched += OnWatched;
        _mediation.RewardedAdRevenuePaid += OnRevenuePaid;
    }

    protected override void OnDisable()
    {
        _ads.OnTriggered -= OnTriggered;
        _ads.OnDisplayed -= OnDisplayed;
        _ads.OnWatched -= OnWatched;
        _mediation.RewardedAdRevenuePaid -= OnRevenuePaid;
    }

    /// <summary>
    /// OnTriggered comes before OnShow, so readiness is read while the ad is still loaded. AdReady
    /// also needs an initialized mediation, which TryShowAd does not check: a simulated ad accepted
    /// before that reports "not_available".
    /// </summary>
    private void OnTriggered() =>
        ReportAdsEvent(AdEvent.Available, _ads.lastAdType, _ads.lastAdPlacement,
            _ads.AdReady(_ads.lastAdType, _ads.lastAdPlacement) ? "success" : "not_available");

    /// <summary>
    /// "cancel" means the ad failed to open, and no Watched event follows it.
    /// </summary>
    private void OnDisplayed(bool displayed) =>
        ReportAdsEvent(AdEvent.Started, _ads.lastAdType, _ads.lastAdPlacement, displayed ? "start" : "cancel");

    /// <summary>
    /// A click outranks the outcome: an ad both clicked and rewarded reports "clicked", so
    /// "watched" counts only rewarded ads without a click.
    /// </summary>
    private void OnWatched(bool watched) =>
        ReportAdsEvent(AdEvent.Watched, _ads.lastAdType, _ads.lastAdPlacement,
            _ads.lastAdClicked ? "clicked" : watched ? "watched" : "canceled");

    private void OnRevenuePaid(string unit, AdInfo info) => ReportRevenue(info);
}

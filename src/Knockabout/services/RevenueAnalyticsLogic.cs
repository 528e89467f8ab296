/*
 * Connects the mediation's paid-revenue event to the attribution service, both fetched in Awake
 * before the event is hooked. Reporting follows the component's enabled state, while a routine
 * begun in Start separately waits to start the ad-revenue module.
 */
using System.Collections;
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Services;

/// <summary>
/// Passes the revenue of every shown rewarded ad above 0 to the attribution service's ad-revenue module, which it
/// starts on the first frame the service reports itself initialised.
/// </summary>
public sealed class RevenueAnalyticsLogic : Component
{
    public const string MediationName = "local_mediation";

    private LocalAdMediation _mediation = null!;
    private LocalAnalytics _attribution = null!;

    public void ReportRevenue(AdInfo info)
    {
        if (info.Revenue <= 0) return;
        // The country comes from the mediation's configuration and is sent as an empty string
        // while there is none; the currency is always USD.
        _attribution.LogAdRevenue(info.NetworkName, MediationName, info.Revenue, "USD", new KeyValuePair<string, string>[]
        {
            new("adUnitIdentifier", info.AdUnitIdentifier),
            new("location", _mediation.Configuration?.CountryCode ?? ""),
        });
    }

    protected override void Awake()
    {
        _mediation = LocalAdMediation.Of(Engine);
        _attribution = LocalAnalytics.Of(Engine);
    }

    protected override void Start() => StartRoutine(StartAdRevenueWhenInitialized());

    protected override void OnEnable() => _mediation.RewardedAdRevenuePaid += OnRevenuePaid;

    protected override void OnDisable() => _mediation.RewardedAdRevenuePaid -= OnRevenuePaid;

    /// <summary>
    /// Checks once a frame and starts the module a single time; if attribution is already
    /// initialised, the loop is skipped.
    /// </summary>
    private IEnumerator StartAdRevenueWhenInitialized()
    {
        while (!_attribution.IsAttributionInitialized) yield return null;
        _attribution.StartAdRevenue();
    }

    private void OnRevenuePaid(string unit, AdInfo info) => ReportRevenue(info);
}

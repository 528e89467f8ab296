/*
 * Passes each rating from the popup to analytics as one event while the component is enabled. The
 * star count goes out unchanged, and the show reason is the same fixed value for every rating.
 */
using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using P = Knockabout.Services.AnalyticsEvents.Param;

namespace Knockabout.Services.Analytics;

/// <summary>Reports the stars the player gives in the rate-us popup.</summary>
public sealed class RateUsAnalyticsLogic : Component
{
    [SimpleInject] private AnalyticsFeature _analytics = null!;
    [SimpleInject] private RateUsViewFeature _rateUs = null!;

    protected override void OnEnable() => _rateUs.OnRate += ReportRate;

    protected override void OnDisable() => _rateUs.OnRate -= ReportRate;

    private void ReportRate(int stars) =>
        _analytics.SendEvent(AnalyticsEvents.RateUs, new KeyValuePair<string, object>[]
        {
            new(P.ShowReason, AnalyticsEvents.Value.NewPlayer),
            new(P.RateResult, stars),
        });
}

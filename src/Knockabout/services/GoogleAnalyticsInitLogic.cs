using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Services;

/// <summary>
/// Runs the second analytics service's start-up check when created; when it answers "available" the hub is marked
/// ready (and raises its readiness event), otherwise the second service stays unused for the run.
/// </summary>
public sealed class GoogleAnalyticsInitLogic : Component
{
    [SimpleInject] private AnalyticsFeature _analytics = null!;

    protected override void Awake() => LocalAnalytics.Of(Engine).CheckDependencies(OnChecked);

    private void OnChecked(AnalyticsReadiness result)
    {
        if (result == AnalyticsReadiness.Available)
        {
            _analytics.MarkGoogleAnalyticsReady();
            return;
        }
        Log.Error($"Could not resolve all analytics dependencies: {result}");
    }
}

/*
 * Each command does nothing when DebugEngine returns null. The ads and mediation commands then
 * resolve their feature through that engine and skip the call if none is found; the Amazon one
 * calls a static method.
 */
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;

namespace Knockabout.Services;

/// <summary>Console commands of the rewarded ads; each acts only in debug mode.</summary>
public static class AdsDebugCommands
{
    /// <summary>
    /// This is a toggle: running it a second time ends the simulated shows.
    /// </summary>
    [DebugCommand("ads", "disable ads")]
    public static void DisableAds()
    {
        if (DebugSettings.DebugEngine() is { } engine) DIContainer.Resolve<AdsFeature>(engine)?.DebugDisableAD();
    }

    [DebugCommand("amazon", "enable disable amazon test mode")]
    public static void ToggleAmazonTestMode()
    {
        if (DebugSettings.DebugEngine() is { } engine) AmazonAdsInitFeature.DisableEnableAmazonTestMode(engine);
    }

    [DebugCommand("maxdebug", "Show max mediation debugger")]
    public static void ShowMediationDebugger()
    {
        if (DebugSettings.DebugEngine() is { } engine) DIContainer.Resolve<AdsInitFeature>(engine)?.ShowMediationDebugger();
    }
}

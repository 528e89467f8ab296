using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>The start of the ad mediation shared by its two starters.</summary>
internal static class MediationStart
{
    /// <summary>Starts the mediation; its starter listens for the answer from when it is enabled.</summary>
    public static LocalAdMediation Begin(Engine engine, AdsSettings settings)
    {
        var mediation = LocalAdMediation.Of(engine);
        mediation.SetSdkKey(settings.sdkKey);
        mediation.Initialize();
        return mediation;
    }

    public static void LogInitialized(AdSdkConfiguration configuration) =>
        Log.Info($"MAX SDK init state : {configuration.IsSuccessfullyInitialized}");
}

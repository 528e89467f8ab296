using Knockabout.Frame.Device;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>
/// The online state, the ads and the social start in the loader context (they live for the whole run). Their
/// settings files are read here, once; the two ad starters go on the loader's start list and its wait list.
/// </summary>
public static class ServicesContext
{
    public static void Build(SceneObject features, LoaderEntryPoint entryPoint, LoaderFeature loader)
    {
        var adsSettings = SettingsFile.Load<AdsSettings>(AdsSettings.FileName);

        features.AddComponent<InternetConnectionFeature>().settings = SettingsFile.Load<ConnectionSettings>(ConnectionSettings.FileName);
        var lowMemory = features.AddComponent<LowMemoryFixLogic>();
        features.AddComponent<FacebookInitFeature>().settings = SettingsFile.Load<SocialSettings>(SocialSettings.FileName);

        // The mediation keeps the player's answer on personalised ads in the data folder, as a phone's does.
        LocalAdMediation.Of(features.Engine).DataFolder ??= GameOptions.Of(features.Engine).Folder;
        features.AddComponent<AdsFeature>().settings = adsSettings;
        var adsInit = features.AddComponent<AdsInitFeature>();
        adsInit.settings = adsSettings;
        var amazonInit = features.AddComponent<AmazonAdsInitFeature>();
        amazonInit.settings = adsSettings;
        features.AddComponent<RewardedAdsLogic>();
        features.AddComponent<AdsSaveAndLoadDataLogic>();

        // Analytics: the hub first; its readiness starts the remote configuration.
        LocalAnalytics.Of(features.Engine).DataFolder ??= GameOptions.Of(features.Engine).Folder;
        var analytics = features.AddComponent<AnalyticsFeature>();
        analytics.settings = SettingsFile.Load<AnalyticsSettings>(AnalyticsSettings.FileName);
        analytics.lowMemory = lowMemory;
        features.AddComponent<GoogleAnalyticsInitLogic>();
        features.AddComponent<AdsAnalyticsLogic>();
        features.AddComponent<RevenueAnalyticsLogic>();

        entryPoint.initablesOnStart.Add(adsInit);
        entryPoint.initablesOnStart.Add(amazonInit);
        loader._initables.Add(adsInit);
        loader._initables.Add(amazonInit);
    }
}

using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>
/// Starts the header-bidding service that bids before the first rewarded load. It uses the device's location
/// only once the player has granted personalised ads, and stops when the answer becomes a decline.
/// </summary>
public sealed class AmazonAdsInitFeature : Initable
{
    public const string MediationNetwork = "local-mediation";

    public AdsSettings settings = new();

    public override void Init()
    {
        base.Init();
        var bidding = LocalHeaderBidding.Of(Engine);
        bidding.Initialize(settings.AmazonAppId(Engine.Device.Platform));
        bidding.TestMode = settings.amazonDebugMode;
        bidding.LoggingEnabled = true;
        bidding.UsesGeoLocation = LocalAdMediation.Of(Engine).Consent == UserConsent.Granted;
        bidding.RichMediaPolicy = RichMediaPolicy.Custom;
        bidding.AdNetwork = MediationNetwork;
        bidding.SetSupportedRichMediaVersions("1.0", "2.0", "3.0");
        isInited = true;
    }

    protected override void OnEnable() => LocalAdMediation.Of(Engine).ConsentSet += OnConsentSet;

    protected override void OnDisable() => LocalAdMediation.Of(Engine).ConsentSet -= OnConsentSet;

    private void OnConsentSet(UserConsent consent)
    {
        var bidding = LocalHeaderBidding.Of(Engine);
        if (bidding.IsInitialized) bidding.UsesGeoLocation = consent == UserConsent.Granted;
    }

    /// <summary>The test mode lives with the run's header-bidding service, so two runs never share it.</summary>
    public static void DisableEnableAmazonTestMode(Engine engine)
    {
        var bidding = LocalHeaderBidding.Of(engine);
        bidding.TestMode = !bidding.TestMode;
        Log.Info($"Amazon Test Mode : {bidding.TestMode}");
    }
}

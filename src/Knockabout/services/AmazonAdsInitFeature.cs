using Knockabout.Frame;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>Starts the header-bidding service that bids before the first rewarded load.</summary>
public sealed class AmazonAdsInitFeature : Initable
{
    public const string MediationNetwork = "local-mediation";

    /// <summary>The test mode as last set, for the console command.</summary>
    internal static bool _testMode;

    public AdsSettings settings = new();

    public static bool TestMode => _testMode;

    public override void Init()
    {
        base.Init();
        _testMode = settings.amazonDebugMode;
        var bidding = LocalHeaderBidding.Of(Engine);
        bidding.Initialize(settings.AmazonAppId(Engine.Device.Platform));
        bidding.TestMode = settings.amazonDebugMode;
        bidding.LoggingEnabled = true;
        bidding.UsesGeoLocation = true;
        bidding.RichMediaPolicy = RichMediaPolicy.Custom;
        bidding.AdNetwork = MediationNetwork;
        bidding.SetSupportedRichMediaVersions("1.0", "2.0", "3.0");
        isInited = true;
    }

    public static void DisableEnableAmazonTestMode(Engine engine)
    {
        _testMode = !_testMode;
        LocalHeaderBidding.Of(engine).TestMode = _testMode;
        Log.Info($"Amazon Test Mode : {_testMode}");
    }
}

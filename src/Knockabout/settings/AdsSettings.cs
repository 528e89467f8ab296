using Knockabout.Platform.Device;

namespace Knockabout.Settings;

/// <summary>
/// The rewarded ads' settings (content/settings/ads.json). The key and the ids stay out of the code and out of
/// the log; their defaults are empty, so a build without the file simply gets no ads.
/// </summary>
public sealed class AdsSettings
{
    public const string FileName = "ads";

    /// <summary>Seconds of game time before a new load after a failed one.</summary>
    public float reloadAdDelayAfterLoadFailed = 5f;

    public string rewardedIdAndroid = "";
    public string rewardedIdIOS = "";
    public string sdkKey = "";

    /// <summary>The first load of a run is preceded by a header bid.</summary>
    public bool amazonEnable = true;

    /// <summary>Test bids, and the mediation's verbose logging and creative debugger.</summary>
    public bool amazonDebugMode;

    public string amazonAndroidAppID = "";
    public string amazonIOSAppID = "";
    public string androidAmazonRewardedVideoSlotId = "";
    public string iosAmazonRewardedVideoSlotId = "";

    /// <summary>Plays the editor's simulated ads instead of the mediation's (no pause, no screen).</summary>
    public bool editorSimulation;

    /// <summary>Simulation only: whether a rewarded ad counts as loaded.</summary>
    public bool rewardedAdLoaded = true;

    /// <summary>Simulation only: the simulated ad fails to open.</summary>
    public bool rewardedAdFailedToDisplay;

    /// <summary>Real seconds a shown ad may take to open before it counts as failed to open.</summary>
    public float showAnswerTimeoutSeconds = 10f;

    /// <summary>Real seconds to wait after a close for a reward the network reports late.</summary>
    public float lateRewardWaitSeconds = 1f;

    /// <summary>Android has its own ids; every other platform (the desktop too) takes the second set.</summary>
    public string RewardedUnitId(PlatformKind platform) =>
        platform == PlatformKind.Android ? rewardedIdAndroid : rewardedIdIOS;

    public string AmazonAppId(PlatformKind platform) =>
        platform == PlatformKind.Android ? amazonAndroidAppID : amazonIOSAppID;

    public string RewardedVideoSlotId(PlatformKind platform) =>
        platform == PlatformKind.Android ? androidAmazonRewardedVideoSlotId : iosAmazonRewardedVideoSlotId;

    /// <summary>Never the values: a record printed into the log must not leak a key.</summary>
    public override string ToString() => nameof(AdsSettings);
}

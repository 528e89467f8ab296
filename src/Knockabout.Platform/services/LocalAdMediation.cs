using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The rewarded-ad mediation of the desktop: the same calls and callbacks as a phone's ad mediation, served
/// locally. It initialises once the network is reachable, loads an ad after a short delay when online (a load
/// fails offline), and shows it full-screen for a few seconds; the reward comes when the ad runs to the end.
/// A loaded ad does not outlive the network: when the device goes offline it is dropped and loaded again,
/// which fails until the network is back, so the game meets "offline" and "not loaded yet" as on a phone.
/// Every callback runs on the main thread, in the engine's frame, on the wall clock. The key and the unit ids it
/// is given are never written to the log. Like a phone's mediation it keeps the player's answer on personalised
/// ads across runs, in <see cref="ConsentFileName"/> in the data folder.
/// </summary>
public sealed class LocalAdMediation : IEngineSystem, IPresenter
{
    public const string NetworkName = "Local";
    public const string WaterfallName = "Default Waterfall";
    public const string ConsentFileName = "ad_consent.json";
    private const int MaxConsentFileLength = 4096;

    private readonly Engine engine;
    private readonly RealTimeTimers timers = new();
    private readonly HashSet<string> readyUnits = new();
    private readonly HashSet<string> loadingUnits = new();
    private readonly Dictionary<(string Unit, string Name), object?> localExtras = new();
    private string sdkKey = "";
    private bool initRequested;
    private bool initScheduled;
    private int failedLoadsLeft;
    private int lastShowId;
    private AdScript script = AdScript.Interactive;
    private bool wasReachable = true;
    private string? dataFolder;
    private UserConsent? consent;

    public LocalAdMediation(Engine engine) => this.engine = engine;

    public static LocalAdMediation Of(Engine engine) =>
        engine.GetSystem<LocalAdMediation>() ?? engine.AddSystem(new LocalAdMediation(engine));

    public AdScript Script
    {
        get => script;
        set
        {
            script = value;
            failedLoadsLeft = value.FailedLoads;
        }
    }

    public IRewardedAdScreen? Screen { get; set; }

    /// <summary>The user's country as the mediation's configuration reports it.</summary>
    public string CountryCode { get; set; } = "US";

    public float InitSeconds { get; set; } = 0.2f;
    public float LoadSeconds { get; set; } = 0.5f;
    public float DisplaySeconds { get; set; } = 0.1f;
    public float AdSeconds { get; set; } = 5f;

    /// <summary>How long after the close a late network reports the reward.</summary>
    public float LateRewardSeconds { get; set; } = 0.1f;

    public event Action<AdSdkConfiguration>? SdkInitialized;
    public event Action<string, AdInfo>? RewardedAdLoaded;
    public event Action<string, AdError>? RewardedAdLoadFailed;
    public event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;
    public event Action<string, AdInfo>? RewardedAdDisplayed;
    public event Action<string, AdInfo>? RewardedAdClicked;
    public event Action<string, AdInfo>? RewardedAdHidden;
    public event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;
    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public bool IsInitialized { get; private set; }

    /// <summary>Present once the mediation initialised successfully.</summary>
    public AdSdkConfiguration? Configuration { get; private set; }

    public bool VerboseLogging { get; set; }
    public bool CreativeDebuggerEnabled { get; set; }

    /// <summary>Raised with the new answer each time the consent is set.</summary>
    public event Action<UserConsent>? ConsentSet;

    /// <summary>The folder the answer on personalised ads is kept in; without one it lasts for the run only.</summary>
    public string? DataFolder
    {
        get => dataFolder;
        set
        {
            dataFolder = value;
            consent = null;
        }
    }

    /// <summary>The player's answer as kept; read from the data folder at the first look.</summary>
    public UserConsent Consent => consent ??= ReadConsent(dataFolder);

    /// <summary>The consent flag of a phone's mediation: true once granted. Setting it answers, and keeps the answer.</summary>
    public bool HasUserConsent
    {
        get => Consent == UserConsent.Granted;
        set
        {
            consent = value ? UserConsent.Granted : UserConsent.Declined;
            if (dataFolder != null) StoreConsent(dataFolder, consent.Value);
            ConsentSet.SafeInvoke(consent.Value);
        }
    }

    /// <summary>The ad on screen, from its display to its close.</summary>
    public RewardedAdShow? CurrentShow { get; private set; }

    int IPresenter.PresentOrder => 1000;

    public void SetSdkKey(string key) => sdkKey = key ?? "";

    /// <summary>Initialisation succeeds with a key and waits, like the real thing, for the network.</summary>
    public void Initialize() => initRequested = true;

    /// <summary>The debugger screen of a phone's mediation; here a summary in the log, without ids.</summary>
    public void ShowMediationDebugger() =>
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Ad mediation: initialised {0}, consent {1}, {2} ad(s) ready, {3} loading, showing {4}",
            IsInitialized, Consent, readyUnits.Count, loadingUnits.Count, CurrentShow != null));

    /// <summary>
    /// Keeps an answer in a folder, replacing the file whole. A failed write is logged and the answer lasts for
    /// the run; the next start asks again.
    /// </summary>
    public static void StoreConsent(string folder, UserConsent answer)
    {
        var text = "{\"consent\": \"" + answer.ToString().ToLowerInvariant() + "\"}\n";
        try
        {
            AtomicFile.Write(Path.Combine(folder, ConsentFileName), Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The answer on personalised ads could not be kept ({e.GetType().Name}): it is asked again at the next start");
        }
    }

    /// <summary>The kept answer; none when there is no file, and none (asked again) when the file cannot be read.</summary>
    public static UserConsent ReadConsent(string? folder)
    {
        if (folder == null) return UserConsent.None;
        var path = Path.Combine(folder, ConsentFileName);
        try
        {
            if (!File.Exists(path)) return UserConsent.None;
            if (new FileInfo(path).Length > MaxConsentFileLength) return Unreadable("too long");
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty("consent", out var value) || value.ValueKind != JsonValueKind.String)
                return Unreadable("no answer in it");
            return value.GetString() switch
            {
                "granted" => UserConsent.Granted,
                "declined" => UserConsent.Declined,
                "none" => UserConsent.None,
                _ => Unreadable("an unknown answer"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Unreadable(e.GetType().Name);
        }
    }

    private static UserConsent Unreadable(string why)
    {
        Log.Warning($"The kept answer on personalised ads could not be read ({why}): the player is asked again");
        return UserConsent.None;
    }

    public void SetRewardedAdLocalExtraParameter(string unitId, string name, object? value) =>
        localExtras[(unitId, name)] = value;

    public object? GetRewardedAdLocalExtraParameter(string unitId, string name) =>
        localExtras.GetValueOrDefault((unitId, name));

    public bool IsRewardedAdReady(string unitId) => IsInitialized && readyUnits.Contains(unitId);

    /// <summary>How many loads were asked for in this run.</summary>
    public int LoadRequests { get; private set; }

    public void LoadRewardedAd(string unitId)
    {
        LoadRequests++;
        if (string.IsNullOrEmpty(unitId) || !loadingUnits.Add(unitId)) return;
        timers.After(Now, LoadSeconds, () => FinishLoad(unitId));
    }

    /// <summary>Shows the unit's loaded ad for a placement; the callbacks of this show carry the returned id.</summary>
    public int ShowRewardedAd(string unitId, string placementName = "")
    {
        var info = new AdInfo(++lastShowId, NetworkName, WaterfallName, script.Revenue, placementName ?? "", unitId);
        if (CurrentShow != null || !IsRewardedAdReady(unitId))
        {
            var reason = CurrentShow != null ? "Another ad is on screen" : "No ad is ready";
            timers.After(Now, DisplaySeconds, () => FailDisplay(unitId, new AdError(-23, reason), info));
            return info.ShowId;
        }
        readyUnits.Remove(unitId);
        ScheduleShow(unitId, info);
        return info.ShowId;
    }

    /// <summary>The close button: the ad ends now, without a reward unless it already ran to the end.</summary>
    public void CloseAd()
    {
        if (CurrentShow is not { } show) return;
        CurrentShow = null;
        RewardedAdHidden.SafeInvoke(show.UnitId, show.Info);
    }

    /// <summary>A tap on the ad itself.</summary>
    public void ClickAd()
    {
        if (CurrentShow is { } show) RewardedAdClicked.SafeInvoke(show.UnitId, show.Info);
    }

    void IEngineSystem.Frame()
    {
        DropLoadedAdsWhenOffline();
        StartInitWhenReachable();
        timers.RunDue(Now);
        AdvanceShow();
    }

    void IPresenter.Present()
    {
        if (CurrentShow is { } show) Screen?.Draw(show);
    }

    private double Now => engine.Time.UnscaledTime;

    private void DropLoadedAdsWhenOffline()
    {
        var reachable = engine.Device.IsReachable;
        if (wasReachable && !reachable && readyUnits.Count > 0)
        {
            var dropped = new List<string>(readyUnits);
            readyUnits.Clear();
            Log.Info("Ad mediation: offline, the loaded ad is dropped");
            foreach (var unit in dropped) LoadRewardedAd(unit);
        }
        wasReachable = reachable;
    }

    private void StartInitWhenReachable()
    {
        if (!initRequested || initScheduled || !engine.Device.IsReachable) return;
        initScheduled = true;
        timers.After(Now, InitSeconds, FinishInit);
    }

    private void FinishInit()
    {
        IsInitialized = sdkKey.Length > 0;
        Configuration = IsInitialized ? new AdSdkConfiguration(true, HasUserConsent, CountryCode) : null;
        SdkInitialized.SafeInvoke(Configuration ?? new AdSdkConfiguration(false, HasUserConsent));
    }

    private void FinishLoad(string unitId)
    {
        loadingUnits.Remove(unitId);
        if (LoadError() is { } error)
        {
            RewardedAdLoadFailed.SafeInvoke(unitId, error);
            return;
        }
        readyUnits.Add(unitId);
        RewardedAdLoaded.SafeInvoke(unitId, new AdInfo(0, NetworkName, WaterfallName, 0));
    }

    private AdError? LoadError()
    {
        if (!IsInitialized) return new AdError(-5601, "The mediation is not initialised");
        if (!engine.Device.IsReachable) return new AdError(-1009, "No internet connection");
        if (failedLoadsLeft <= 0) return null;
        failedLoadsLeft--;
        return new AdError(204, "No fill");
    }

    private void ScheduleShow(string unitId, AdInfo info)
    {
        switch (script.Show)
        {
            case AdShowOutcome.NeverAnswers:
                return;
            case AdShowOutcome.DisplayFails:
                timers.After(Now, DisplaySeconds, () => FailDisplay(unitId, new AdError(-4205, "The ad failed to open"), info));
                return;
            default:
                timers.After(Now, DisplaySeconds, () => Display(unitId, info));
                return;
        }
    }

    private void FailDisplay(string unitId, AdError error, AdInfo info) =>
        RewardedAdDisplayFailed.SafeInvoke(unitId, error, info);

    private void Display(string unitId, AdInfo info)
    {
        CurrentShow = new RewardedAdShow(unitId, info, AdSeconds);
        RewardedAdDisplayed.SafeInvoke(unitId, info);
        RewardedAdRevenuePaid.SafeInvoke(unitId, info);
        if (script.Show == AdShowOutcome.ClosedEarly) timers.After(Now, AdSeconds / 2, () => CloseShow(info.ShowId));
    }

    private void CloseShow(int showId)
    {
        if (CurrentShow?.Info.ShowId == showId) CloseAd();
    }

    private void AdvanceShow()
    {
        if (CurrentShow is not { } show) return;
        show.ElapsedSeconds += engine.Time.UnscaledDeltaTime;
        if (!show.RunToEnd) return;
        var reward = new AdReward("coins", 1);
        if (script.Show == AdShowOutcome.RewardAfterClose)
        {
            CloseAd();
            RewardLater(show, reward);
            return;
        }
        RewardedAdReceivedReward.SafeInvoke(show.UnitId, reward, show.Info);
        CloseAd();
    }

    // Its own method: a lambda in the one above would make the compiler allocate its captures at every frame's call.
    private void RewardLater(RewardedAdShow show, AdReward reward) =>
        timers.After(Now, LateRewardSeconds, () => RewardedAdReceivedReward.SafeInvoke(show.UnitId, reward, show.Info));
}

using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The header-bidding service of the desktop: it answers a video bid request after a short delay, with a bid
/// when it is initialised, online and asked for a well-formed slot, with an error otherwise. Answers come on the
/// main thread, on the wall clock. Application and slot ids are never written to the log.
/// </summary>
public sealed class LocalHeaderBidding : IEngineSystem
{
    private readonly Engine engine;
    private readonly RealTimeTimers timers = new();

    public LocalHeaderBidding(Engine engine) => this.engine = engine;

    public static LocalHeaderBidding Of(Engine engine) =>
        engine.GetSystem<LocalHeaderBidding>() ?? engine.AddSystem(new LocalHeaderBidding(engine));

    public bool IsInitialized { get; private set; }
    public bool TestMode { get; set; }
    public bool LoggingEnabled { get; set; }
    public bool UsesGeoLocation { get; set; }
    public RichMediaPolicy RichMediaPolicy { get; set; }

    /// <summary>The mediation that receives the bids.</summary>
    public string AdNetwork { get; set; } = "";

    public IReadOnlyList<string> SupportedRichMediaVersions { get; private set; } = Array.Empty<string>();

    /// <summary>Script for tests: every bid request fails (no bid).</summary>
    public bool BidsFail { get; set; }

    public float BidSeconds { get; set; } = 0.3f;

    public int RequestCount { get; private set; }

    public void Initialize(string applicationId) => IsInitialized = !string.IsNullOrEmpty(applicationId);

    public void SetSupportedRichMediaVersions(params string[] versions) => SupportedRichMediaVersions = versions;

    public void RequestVideoAd(int width, int height, string slotId, Action<BidResponse> onSuccess, Action<AdError> onFailure)
    {
        RequestCount++;
        timers.After(engine.Time.UnscaledTime, BidSeconds, () =>
        {
            if (BidError(width, height, slotId) is { } error) onFailure(error);
            else onSuccess(new BidResponse(width, height, "t1", TestMode));
        });
    }

    void IEngineSystem.Frame() => timers.RunDue(engine.Time.UnscaledTime);

    private AdError? BidError(int width, int height, string slotId)
    {
        if (!IsInitialized) return new AdError(1, "Header bidding is not initialised");
        if (!engine.Device.IsReachable) return new AdError(2, "No internet connection");
        if (width <= 0 || height <= 0 || !Guid.TryParseExact(slotId ?? "", "D", out _)) return new AdError(3, "Invalid request");
        return BidsFail ? new AdError(4, "No bid") : null;
    }
}

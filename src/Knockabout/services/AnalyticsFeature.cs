using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Knockabout.Frame.Device;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Services;

/// <summary>
/// The one way out for analytics events. Every event goes to the event service at once, with its values typed;
/// once the second service has passed its start-up check (<see cref="googleAnalyticsReady"/>) it goes there too,
/// with every value as text, in the order given. The hub also counts real seconds since it was created
/// (<see cref="gameTime"/>, which runs on while the game is paused) and relays the low-memory notice's event.
/// </summary>
public sealed class AnalyticsFeature : Component
{
    /// <summary>Raised once, when the second service passed its check; the remote configuration starts on it.</summary>
    public event Action? OnFirebaseInitialized;

    public AnalyticsSettings settings = new();

    /// <summary>Real (unscaled) seconds since the hub was created.</summary>
    public float gameTime;

    /// <summary>The low-memory logic whose events this hub sends; set by the builder.</summary>
    public LowMemoryFixLogic? lowMemory;

    private volatile bool _googleAnalyticsReady;

    /// <summary>The second service passed its start-up check; only ever set, never cleared.</summary>
    public bool googleAnalyticsReady => _googleAnalyticsReady;

    private LocalAnalytics Services => LocalAnalytics.Of(Engine);

    public void SendEvent(string eventName) => SendEvent(eventName, Array.Empty<KeyValuePair<string, object>>());

    public void SendEvent(string eventName, string parameterName, object parameterValue) =>
        SendEvent(eventName, new KeyValuePair<string, object>[] { new(parameterName, parameterValue) });

    /// <summary>Sends an event with its parameters, which keep the order they come in.</summary>
    public void SendEvent(string eventName, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        var ordered = new List<KeyValuePair<string, object?>>();
        foreach (var (key, value) in parameters) ordered.Add(new(key, value));
        Services.LogEvent(eventName, ordered);
        Log.Info(LogLine(eventName, ordered));
        if (!googleAnalyticsReady) return;
        var texts = new List<KeyValuePair<string, string>>(ordered.Count);
        foreach (var (key, value) in ordered) texts.Add(new(key, TextOf(value)));
        Services.LogTextEvent(eventName, texts);
    }

    /// <summary>An event for the event service alone, without the hub's log line (the ad funnel's).</summary>
    public void SendToEventServiceOnly(string eventName, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        var ordered = new List<KeyValuePair<string, object?>>();
        foreach (var (key, value) in parameters) ordered.Add(new(key, value));
        Services.LogEvent(eventName, ordered);
    }

    /// <summary>Ad revenue as the second service's purchase event; nothing before the service is ready.</summary>
    public void SendAdRevenue(double revenue, string country, string network, string placement)
    {
        if (!googleAnalyticsReady) return;
        Services.LogPurchase("rewarded", revenue, "USD", country, network, placement);
    }

    /// <summary>The second service passed its check: the flag first, then the event.</summary>
    public void MarkGoogleAnalyticsReady()
    {
        if (_googleAnalyticsReady) return;
        _googleAnalyticsReady = true;
        OnFirebaseInitialized.SafeInvoke();
    }

    /// <summary>A value's text form, numbers in the invariant culture.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    protected override void Update() => gameTime += Time.UnscaledDeltaTime;

    protected override void OnEnable()
    {
        if (lowMemory != null) lowMemory.OnAnalyticsEvent += RelayTextEvent;
    }

    protected override void OnDisable()
    {
        if (lowMemory != null) lowMemory.OnAnalyticsEvent -= RelayTextEvent;
    }

    private void RelayTextEvent(string eventName, string parameterName, string value) => SendEvent(eventName, parameterName, value);

    private static string LogLine(string eventName, List<KeyValuePair<string, object?>> parameters)
    {
        var line = new StringBuilder("<color=blue> Analytics event  name ").Append(eventName).Append(" </color> \n ");
        foreach (var (key, value) in parameters) line.Append("Key - ").Append(key).Append(" Value - ").Append(TextOf(value)).Append('\n');
        return line.ToString();
    }
}

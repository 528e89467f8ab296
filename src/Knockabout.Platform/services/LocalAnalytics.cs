using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Threading.Tasks;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The analytics services of the desktop: the event service (typed values), the second service (text values and
/// its purchase event) and the attribution service (its ad-revenue module) all append to one file,
/// <see cref="FileName"/> in the data folder, one JSON object per line:
/// <c>{"seq":1,"service":"events","event":"level_start","params":{"arena":"meadow"}}</c>. The sequence number
/// counts the records of the run; the parameters keep the order they were given in; no wall-clock time is written,
/// so the same run writes the same file. Lines are buffered and written off the main thread every few seconds,
/// and all of them at quit; a write that fails is logged once and never reaches the game. The file is moved
/// aside to <see cref="RotatedFileName"/> when it would grow past <see cref="MaxFileBytes"/>.
/// The services' start-up check answers on the main thread after <see cref="ReadinessSeconds"/> real seconds.
/// </summary>
public sealed class LocalAnalytics : IEngineSystem
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const string EventService = "events";
    public const string SecondService = "analytics";
    public const string AttributionService = "attribution";
    public const string PurchaseEvent = "purchase";
    public const string AdRevenueEvent = "ad_revenue";

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Engine engine;
    private readonly RealTimeTimers timers = new();
    private readonly StringBuilder pending = new();
    private readonly object fileLock = new();
    private Task writer = Task.CompletedTask;
    /// <summary>When the oldest record still in the buffer came; below 0 while the buffer is empty.</summary>
    private double waitingSince = -1;
    private long sequence;
    private volatile string? writeFailure;
    private bool lineEndChecked;
    private bool failureLogged;

    public LocalAnalytics(Engine engine) => this.engine = engine;

    public static LocalAnalytics Of(Engine engine) =>
        engine.GetSystem<LocalAnalytics>() ?? engine.AddSystem(new LocalAnalytics(engine));

    /// <summary>The folder the file is kept in; without one the records are dropped.</summary>
    public string? DataFolder { get; set; }

    public string? FilePath => DataFolder == null ? null : Path.Combine(DataFolder, FileName);

    /// <summary>The file is moved aside before a write would take it past this size.</summary>
    public long MaxFileBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Real seconds between two background writes.</summary>
    public float FlushEverySeconds { get; set; } = 2f;

    /// <summary>A buffer this long is written at the next frame, whatever the time.</summary>
    public int FlushAtChars { get; set; } = 64 * 1024;

    /// <summary>The answer of the start-up check.</summary>
    public AnalyticsReadiness Readiness { get; set; } = AnalyticsReadiness.Available;

    public float ReadinessSeconds { get; set; } = 0.5f;

    /// <summary>Real seconds after start before the attribution service reports itself initialised.</summary>
    public float AttributionStartSeconds { get; set; } = 0.3f;

    public bool IsAttributionInitialized => engine.Time.UnscaledTime >= AttributionStartSeconds;

    public bool IsAdRevenueStarted { get; private set; }

    /// <summary>Records written or waiting in this run.</summary>
    public long RecordCount => sequence;

    /// <summary>Runs the start-up check; the answer comes on the main thread, once (never, when so scripted).</summary>
    public void CheckDependencies(Action<AnalyticsReadiness> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var answer = Readiness;
        if (answer == AnalyticsReadiness.Never) return;
        timers.After(engine.Time.UnscaledTime, ReadinessSeconds, () => done(answer));
    }

    /// <summary>An event of the event service; values keep their type (numbers, booleans, texts).</summary>
    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object?>>? parameters) =>
        Append(EventService, name, parameters);

    /// <summary>An event of the second service, whose parameters are texts.</summary>
    public void LogTextEvent(string name, IEnumerable<KeyValuePair<string, string>>? parameters)
    {
        List<KeyValuePair<string, object?>>? values = null;
        if (parameters != null)
        {
            values = new List<KeyValuePair<string, object?>>();
            foreach (var (key, value) in parameters) values.Add(new(key, value));
        }
        Append(SecondService, name, values);
    }

    /// <summary>The second service's standard purchase event: six parameters in a fixed order.</summary>
    public void LogPurchase(string type, double value, string currency, string location, string affiliation, string placement) =>
        Append(SecondService, PurchaseEvent, new KeyValuePair<string, object?>[]
        {
            new("type", type),
            new("value", value),
            new("currency", currency),
            new("location", location),
            new("affiliation", affiliation),
            new("placement", placement),
        });

    /// <summary>Starts the attribution service's ad-revenue module; revenue logged before that is dropped.</summary>
    public void StartAdRevenue() => IsAdRevenueStarted = true;

    /// <summary>Ad revenue through the attribution service's ad-revenue module.</summary>
    public void LogAdRevenue(string network, string mediation, double revenue, string currency, IEnumerable<KeyValuePair<string, string>> extras)
    {
        if (!IsAdRevenueStarted)
        {
            Log.Warning("Attribution: ad revenue before the ad-revenue module started is dropped");
            return;
        }
        var values = new List<KeyValuePair<string, object?>>
        {
            new("network", network),
            new("mediation", mediation),
            new("revenue", revenue),
            new("currency", currency),
        };
        foreach (var (key, value) in extras) values.Add(new(key, value));
        Append(AttributionService, AdRevenueEvent, values);
    }

    /// <summary>Writes every buffered record now and waits until it is on disk (or failed).</summary>
    public void Flush()
    {
        StartWrite();
        try { writer.Wait(); }
        catch (AggregateException) { /* Append never throws; a cancelled chain has nothing left to write. */ }
        ReportFailureOnce();
    }

    void IEngineSystem.Frame()
    {
        var now = engine.Time.UnscaledTime;
        timers.RunDue(now);
        ReportFailureOnce();
        if (pending.Length == 0)
        {
            waitingSince = -1;
            return;
        }
        // A record waits in the buffer at most the flush interval, or until the buffer is full.
        if (waitingSince < 0) waitingSince = now;
        if (now - waitingSince < FlushEverySeconds && pending.Length < FlushAtChars) return;
        waitingSince = -1;
        StartWrite();
    }

    void IEngineSystem.Shutdown() => Flush();

    private void Append(string service, string name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("seq", ++sequence);
            json.WriteString("service", service);
            json.WriteString("event", name ?? "");
            json.WriteStartObject("params");
            if (parameters != null)
                foreach (var (key, value) in parameters)
                {
                    json.WritePropertyName(key ?? "");
                    WriteValue(json, value);
                }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        if (DataFolder == null) return;
        pending.Append(Utf8.GetString(buffer.WrittenSpan)).Append('\n');
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case decimal number: json.WriteNumberValue(number); break;
            case Enum kind: json.WriteStringValue(kind.ToString()); break;
            case IFormattable formattable: json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }

    private void StartWrite()
    {
        if (pending.Length == 0 || FilePath is not { } path) return;
        var chunk = pending.ToString();
        pending.Clear();
        var limit = MaxFileBytes;
        writer = writer.ContinueWith(_ => WriteChunk(path, chunk, limit), TaskScheduler.Default);
    }

    private void WriteChunk(string path, string chunk, long limit)
    {
        lock (fileLock)
        {
            try
            {
                var bytes = Utf8.GetBytes(chunk);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var file = new FileInfo(path);
                if (file.Exists && file.Length > 0 && file.Length + bytes.Length > limit)
                    File.Move(path, Path.Combine(file.DirectoryName!, RotatedFileName), overwrite: true);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                if (!lineEndChecked)
                {
                    // A run that was killed mid-write may have left half a line: this run's lines start on a new one.
                    lineEndChecked = true;
                    if (stream.Length > 0 && EndsWithoutLineEnd(stream)) stream.WriteByte((byte)'\n');
                }
                stream.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
            {
                writeFailure ??= e.GetType().Name;
            }
        }
    }

    private static bool EndsWithoutLineEnd(FileStream stream)
    {
        using var reader = new FileStream(stream.Name, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() != '\n';
    }

    private void ReportFailureOnce()
    {
        if (failureLogged || writeFailure is not { } failure) return;
        failureLogged = true;
        Log.Warning($"Analytics: the events file could not be written ({failure}); later failures are not logged");
    }
}

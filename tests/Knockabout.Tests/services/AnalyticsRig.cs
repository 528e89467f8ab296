/*
 * Sets up an engine with the analytics components and a temporary folder of its own, so tests can
 * send events and read back the file they end in. Lines gives the raw text and Records a form
 * without sequence numbers; both flush the buffer first. Dispose shuts the engine down and removes
 * the folder.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Frame.Device;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

/// <summary>The analytics hub, its start-up check and the low-memory logic on one object, writing to a temporary folder.</summary>
internal sealed class AnalyticsRig : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-analytics-" + Guid.NewGuid().ToString("N"));
    public readonly DesktopDevice Device = new();
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly AnalyticsFeature Analytics;
    public readonly LowMemoryFixLogic LowMemory;
    /// <summary>
    /// Counts how often the hub announced that its second service is ready; a failed check leaves
    /// it at 0.
    /// </summary>
    public int ReadyEvents;

    public AnalyticsRig(AnalyticsReadiness readiness = AnalyticsReadiness.Available, bool online = true, Action<SceneObject>? more = null)
    {
        Device.ForcedReachability = online;
        Engine = new Engine(device: Device);
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine, 0.05f);
        Services.DataFolder = Folder;
        Services.Readiness = readiness;
        // Notices then come from a test's own NotifyLowMemory calls and not from the state of the
        // machine running it.
        LocalMemoryService.Of(Engine).WatchesMachine = false;
        var root = Engine.CreateObject("Analytics");
        using (Engine.BeginBuild())
        {
            LowMemory = root.AddComponent<LowMemoryFixLogic>();
            Analytics = root.AddComponent<AnalyticsFeature>();
            Analytics.lowMemory = LowMemory;
            root.AddComponent<GoogleAnalyticsInitLogic>();
            // Extra components join the same object inside the same build scope as the rig's own.
            more?.Invoke(root);
        }
        Analytics.OnFirebaseInitialized += () => ReadyEvents++;
    }

    public LocalAnalytics Services => LocalAnalytics.Of(Engine);

    /// <summary>The file's lines after everything buffered is written.</summary>
    public string[] Lines()
    {
        Services.Flush();
        var path = Path.Combine(Folder, LocalAnalytics.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
    }

    /// <summary>The lines without their sequence numbers, as "service event {params}".</summary>
    public string[] Records() => Lines().Select(Record).ToArray();

    /// <summary>
    /// The params are taken as raw text, so their order and the difference between 3 and "3" stay
    /// visible: {"seq":3,"service":"events","event":"show_lobby","params":{}} becomes events
    /// show_lobby {}.
    /// </summary>
    public static string Record(string line)
    {
        using var json = System.Text.Json.JsonDocument.Parse(line);
        var root = json.RootElement;
        return $"{root.GetProperty("service").GetString()} {root.GetProperty("event").GetString()} {root.GetProperty("params").GetRawText()}";
    }

    public void Dispose()
    {
        // Writes what is still buffered, so it comes before the delete. A test may have shut the
        // engine down already, in which case this is a second call.
        Engine.Shutdown();
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException and is ignored like a file still in use.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}

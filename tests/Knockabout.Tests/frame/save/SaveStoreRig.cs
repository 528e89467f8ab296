using System;
using System.IO;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Tests.Frame.Save;

/// <summary>An engine stepped headless with a save store over a preference file in a temporary folder.</summary>
internal sealed class SaveStoreRig : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly string Folder;
    /// <summary>What the test's thread logs while the rig lives.</summary>
    public readonly LogCapture Log = Knockabout.Platform.Core.Log.Capture();
    public int Writes;

    private readonly bool ownsFolder;

    /// <summary>A rig over a fresh temporary folder, or over the given one, which it leaves in place.</summary>
    public SaveStoreRig(string? folder = null)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "knockabout-save-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(Input);
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine, 0.02f);
        Directory.CreateDirectory(Folder);
    }

    public SaveAndLoadDataFeature Feature { get; private set; } = null!;

    /// <summary>Builds the store and starts it, as the loader does.</summary>
    public SaveAndLoadDataFeature Start(Action<SaveAndLoadDataFeature>? configure = null)
    {
        Feature = Engine.CreateObject("save").AddComponent<SaveAndLoadDataFeature>();
        Feature.Preferences = new PreferenceStore(Folder);
        Feature.OnLocalDataSaved += () => Writes++;
        configure?.Invoke(Feature);
        Feature.Init();
        return Feature;
    }

    /// <summary>What a fresh start would read from the folder.</summary>
    public PreferenceStore Reopen() => new(Folder);

    public StoredData? StoredRecord() => RecordJson.Deserialize<StoredData>(Reopen().GetString(SaveAndLoadDataFeature.playerPrefsKey));

    public void Store(StoredData record) =>
        Reopen().SetString(SaveAndLoadDataFeature.playerPrefsKey, RecordJson.Serialize(record));

    public void Dispose()
    {
        Log.Dispose();
        if (ownsFolder && Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}

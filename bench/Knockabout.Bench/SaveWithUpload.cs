using System;
using System.IO;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Bench;

/// <summary>
/// The save store and the cloud copy over the local games service, answering at once: one call of
/// <see cref="Once"/> is a save of the record and its upload (open and commit), frames included.
/// </summary>
internal sealed class SaveWithUpload : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Engine engine = new(device: new DesktopDevice { ForcedReachability = true });
    private readonly SaveAndLoadDataFeature save;
    private readonly GooglePlayCloudSaveLoadService service;

    public SaveWithUpload(string folder, StoredData record)
    {
        FeatureRegistry.Of(engine);
        var games = LocalGamesService.Of(engine);
        games.DataFolder = folder;
        games.AnswerSeconds = 0;
        var root = engine.CreateObject("Save");
        save = root.AddComponent<SaveAndLoadDataFeature>();
        save.Preferences = new PreferenceStore(folder);
        var cloud = root.AddComponent<CloudSaveFeature>();
        cloud.settings = new CloudSaveSettings();
        root.AddComponent<CloudSaveLoadLogic>();
        save.Init();
        save.data = record;
        cloud.Init();
        service = (GooglePlayCloudSaveLoadService)cloud.cloudSaveLoadService!;
        while (!cloud.isInited || service.IsBusy) engine.Tick(Frame);
    }

    public void Once()
    {
        save.TrySaveData();
        save.FlushPendingSave();
        while (service.IsBusy) engine.Tick(Frame);
    }

    /// <summary>Bytes allocated per frame while no request runs: the games service's timers and the idle feature.</summary>
    public double IdleFrameBytes(int frames = 1000)
    {
        engine.Tick(Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) engine.Tick(Frame);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    public void Dispose() => engine.Shutdown();
}

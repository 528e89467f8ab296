using System;
using System.IO;
using System.Text;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Settings;
using Knockabout.Tests.Frame.Save;

namespace Knockabout.Tests.Services;

/// <summary>
/// The save store with the cloud copy over the local games service, headless, on a clock the test moves and a
/// network the test switches. The saved games live in the save's folder, as in the game.
/// </summary>
internal sealed class CloudSaveRig : IDisposable
{
    public const float AnswerTimeoutSeconds = 2f;

    public readonly SaveStoreRig Save = new();
    public readonly ManualClock Clock = new(new DateTimeOffset(2031, 3, 4, 12, 0, 0, TimeSpan.Zero));
    public readonly LocalGamesService Games;

    public CloudSaveRig()
    {
        Engine.Clock = Clock;
        Online = true;
        Games = LocalGamesService.Of(Engine);
        Games.DataFolder = Save.Folder;
    }

    public Engine Engine => Save.Engine;
    public HeadlessHost Host => Save.Host;
    public SaveAndLoadDataFeature Store => Save.Feature;
    public CloudSaveFeature Cloud { get; private set; } = null!;

    public bool Online
    {
        set => ((DesktopDevice)Engine.Device).ForcedReachability = value;
    }

    /// <summary>Where the game's cloud copy lies.</summary>
    public string CloudPath => CopyPath(Save.Folder);

    public static string CopyPath(string dataFolder) => Path.Combine(dataFolder, LocalGamesService.ServiceFolderName,
        LocalGamesService.SavedGamesFolderName, CloudSaveSettings.DefaultSavedGameName + LocalGamesService.DataExtension);

    public static void Plant(string dataFolder, byte[] copy)
    {
        var path = CopyPath(dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, copy);
    }

    public string? CloudText() => File.Exists(CloudPath) ? File.ReadAllText(CloudPath) : null;

    /// <summary>
    /// Starts the store and the cloud copy as the loader does, and runs until the cloud copy reported and the upload
    /// that may follow was answered.
    /// </summary>
    public CloudSaveRig Start(StoredData? local = null, string? cloud = null, GamesServiceScript? script = null, bool editor = false)
    {
        if (local != null) Save.Store(local);
        if (cloud != null) Plant(Save.Folder, Encoding.UTF8.GetBytes(cloud));
        Games.Script = script ?? GamesServiceScript.Working;
        Save.Start();
        var holder = Engine.CreateObject("cloud");
        Cloud = holder.AddComponent<CloudSaveFeature>();
        Cloud.settings = new CloudSaveSettings { useEditorService = editor, answerTimeoutSeconds = AnswerTimeoutSeconds };
        holder.AddComponent<CloudSaveLoadLogic>();
        Cloud.Init();
        if (!Host.RunUntil(() => Cloud.isInited, 1000)) throw new InvalidOperationException("The cloud copy never reported.");
        Host.RunSeconds(0.5f);
        return this;
    }

    /// <summary>One local write, and the frames for its upload to be answered.</summary>
    public void Write(int money)
    {
        Store.data.money = money;
        Store.TrySaveData();
        Host.RunSeconds(0.6f);
    }

    /// <summary>The cloud copy as the service opens it, with its played time and description.</summary>
    public SavedGame OpenCloud()
    {
        SavedGame? opened = null;
        Games.OpenSavedGame(CloudSaveSettings.DefaultSavedGameName, (_, game) => opened = game);
        Host.RunSeconds(0.3f);
        return opened ?? throw new InvalidOperationException("The cloud copy did not open.");
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Save.Dispose();
    }
}

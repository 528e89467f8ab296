using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Frame.Startup;

/// <summary>How this run of the game is set up: where it keeps its save, and the development switches.</summary>
public sealed class GameOptions : IEngineSystem
{
    private DataFolderLock? _folderLock;

    /// <summary>The folder of the preference store; null uses the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The data folder in use.</summary>
    public string Folder => DataFolder ?? Platform.Core.DataFolder.Default();

    /// <summary>One game per save: the data folder's lock, taken at the first look and held until the game has quit.</summary>
    public DataFolderLock FolderLock => _folderLock ??= DataFolderLock.Acquire(Folder);

    /// <summary>How the physics world steps (threads, reused collisions).</summary>
    public PhysicsSettings Physics { get; init; } = new();

    /// <summary>The lobby shows the medal arena selection in place of the current one (--medal-selection).</summary>
    public bool MedalArenaSelection { get; init; }

    /// <summary>
    /// The seasonal event of the run: the command line's (--event), or else the settings file's, taken when the
    /// game scene is first built and kept for the rest of the run.
    /// </summary>
    public EEventType? Event { get; set; }

    public PreferenceStore OpenPreferences() => new(FolderLock);

    public static GameOptions Of(Engine engine) => engine.GetSystem<GameOptions>() ?? engine.AddSystem(new GameOptions());

    // After the quit's last write, so that no second game can start writing before it.
    void IEngineSystem.Shutdown() => _folderLock?.Dispose();
}

using System;
using System.IO;
using System.Text;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The games service of the desktop: a local player who signs in, and saved games kept as one file per name under
/// <c>games_service/saved_games/</c> in the data folder, each with its played time and description in a metadata
/// file beside it, both written atomically. Like a phone's network-only open, opening a saved game fails while the
/// machine is offline. One copy is kept per name, so no two versions ever conflict. Achievements and leaderboards are in
/// its other part. Every answer comes on the main thread, in the engine's frame, a moment later on the wall clock; the
/// script picks the failure paths.
/// </summary>
public sealed partial class LocalGamesService : IEngineSystem
{
    public const string ServiceFolderName = "games_service";
    public const string SavedGamesFolderName = "saved_games";
    public const string DataExtension = ".save";
    public const string MetaExtension = ".meta.json";
    public const int MaxNameLength = 100;

    private readonly Engine engine;
    private readonly RealTimeTimers timers = new();

    public LocalGamesService(Engine engine) => this.engine = engine;

    public static LocalGamesService Of(Engine engine) =>
        engine.GetSystem<LocalGamesService>() ?? engine.AddSystem(new LocalGamesService(engine));

    /// <summary>The data folder the saved games live under; without one the service offers no saved-game client.</summary>
    public string? DataFolder { get; set; }

    public GamesServiceScript Script { get; set; } = GamesServiceScript.Working;

    /// <summary>Real seconds before each answer.</summary>
    public float AnswerSeconds { get; set; } = 0.1f;

    public bool IsSignedIn { get; private set; }

    /// <summary>How many saved games were asked to open in this run.</summary>
    public int OpenRequests { get; private set; }

    public bool HasSavedGameClient => HasClient(Script);

    public string? SavedGamesFolder => DataFolder == null ? null : Path.Combine(DataFolder, ServiceFolderName, SavedGamesFolderName);

    /// <summary>A name that can only ever be one file of the saved-games folder: letters, digits, '_', '-' and inner dots.</summary>
    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || name[0] == '.' || name[^1] == '.') return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-' && c != '.') return false;
        return true;
    }

    /// <summary>The local player signs in as the script says; a signed-in player stays signed in.</summary>
    public void SignIn(Action<GamesSignInStatus> onDone)
    {
        var script = Script;
        Answer(script, () =>
        {
            var succeeded = script.SignIn == GamesSignInStatus.Success;
            if (succeeded) IsSignedIn = true;
            onDone(script.SignIn);
            if (succeeded) OnSignedIn.SafeInvoke();
        });
    }

    /// <summary>Opens a saved game by name from the network: its metadata, or an empty game when none is stored yet.</summary>
    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> onOpened)
    {
        OpenRequests++;
        var script = Script;
        Answer(script, () =>
        {
            var status = OpenStatus(name, script);
            onOpened(status, status == SavedGameStatus.Success ? Opened(name) : null);
        });
    }

    /// <summary>The bytes of an opened game; none for a game never committed.</summary>
    public void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]> onRead)
    {
        var script = Script;
        Answer(script, () =>
        {
            var status = RequestStatus(script, script.ReadFails);
            var bytes = status == SavedGameStatus.Success ? Read(game.Name, ref status) : [];
            onRead(status, bytes);
        });
    }

    /// <summary>Replaces an opened game's bytes and its metadata (the total played time and a description).</summary>
    public void CommitSavedGame(SavedGame game, byte[] data, TimeSpan playedTime, string description, Action<SavedGameStatus> onDone)
    {
        var script = Script;
        Answer(script, () =>
        {
            var status = RequestStatus(script, script.CommitFails);
            if (status == SavedGameStatus.Success) status = Commit(game.Name, data, playedTime, description);
            onDone(status);
        });
    }

    public void DeleteSavedGame(SavedGame game, Action<SavedGameStatus> onDone)
    {
        var script = Script;
        Answer(script, () =>
        {
            var status = RequestStatus(script, false);
            if (status == SavedGameStatus.Success) status = Delete(game.Name);
            onDone(status);
        });
    }

    void IEngineSystem.Frame() => timers.RunDue(engine.Time.UnscaledTime);

    private bool HasClient(GamesServiceScript script) => !script.NoSavedGameClient && DataFolder != null;

    private void Answer(GamesServiceScript script, Action answer)
    {
        if (!script.NoAnswer) timers.After(engine.Time.UnscaledTime, AnswerSeconds, answer);
    }

    private SavedGameStatus OpenStatus(string name, GamesServiceScript script)
    {
        if (!IsValidName(name))
        {
            Log.Warning($"Saved games: '{name}' is not a saved game name (letters, digits, '_', '-' and inner dots)");
            return SavedGameStatus.BadName;
        }
        var status = RequestStatus(script, script.OpenFails);
        if (status != SavedGameStatus.Success) return status;
        return engine.Device.IsReachable ? SavedGameStatus.Success : SavedGameStatus.NetworkError;
    }

    private SavedGameStatus RequestStatus(GamesServiceScript script, bool fails)
    {
        if (!IsSignedIn) return SavedGameStatus.NotSignedIn;
        if (!HasClient(script) || fails) return SavedGameStatus.InternalError;
        return SavedGameStatus.Success;
    }

    private string PathOf(string name, string extension) => Path.Combine(SavedGamesFolder!, name + extension);

    private SavedGame Opened(string name)
    {
        var meta = ReadMeta(name);
        return new SavedGame(name, TimeSpan.FromMilliseconds(Math.Max(0, meta.playedTimeMilliseconds)), meta.description);
    }

    private SavedGameMeta ReadMeta(string name)
    {
        try
        {
            var path = PathOf(name, MetaExtension);
            if (File.Exists(path)) return RecordJson.Deserialize<SavedGameMeta>(File.ReadAllText(path)) ?? new SavedGameMeta();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Saved games: the metadata of '{name}' could not be read ({e.Message})");
        }
        return new SavedGameMeta();
    }

    private byte[] Read(string name, ref SavedGameStatus status)
    {
        try
        {
            var path = PathOf(name, DataExtension);
            return File.Exists(path) ? File.ReadAllBytes(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Saved games: '{name}' could not be read ({e.Message})");
            status = SavedGameStatus.InternalError;
            return [];
        }
    }

    private SavedGameStatus Commit(string name, byte[] data, TimeSpan playedTime, string description)
    {
        var meta = new SavedGameMeta
        {
            playedTimeMilliseconds = (long)Math.Max(0, playedTime.TotalMilliseconds),
            description = description ?? "",
        };
        return Change(name, () =>
        {
            AtomicFile.Write(PathOf(name, DataExtension), data);
            AtomicFile.Write(PathOf(name, MetaExtension), Encoding.UTF8.GetBytes(RecordJson.Serialize(meta)));
        });
    }

    private SavedGameStatus Delete(string name) => Change(name, () =>
    {
        foreach (var path in new[] { PathOf(name, DataExtension), PathOf(name, MetaExtension) })
            if (File.Exists(path)) File.Delete(path);
    });

    private static SavedGameStatus Change(string name, Action change)
    {
        try
        {
            change();
            return SavedGameStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Saved games: '{name}' could not be changed ({e.Message})");
            return SavedGameStatus.InternalError;
        }
    }
}

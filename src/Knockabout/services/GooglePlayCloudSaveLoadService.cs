using System;
using System.Globalization;
using System.Text;
using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Services;

/// <summary>
/// The cloud copy in the games service's saved games: signs in, opens the saved game by name (from the network
/// only), reads it once at start and commits every upload with its played time and a description. One request runs
/// at a time; an upload asked for meanwhile waits, only the newest text being kept. A request that gets no answer
/// within the time-out fails, so the loading never waits for ever, and a late answer to it is dropped.
/// </summary>
public sealed class GooglePlayCloudSaveLoadService : ICloudSaveLoadService
{
    public const string DescriptionPrefix = "Saved game at ";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private enum Request { None, Loading, Saving, Deleting }

    private readonly Component _host;
    private readonly LocalGamesService _games;
    private readonly string _fileName;
    private readonly float _answerTimeoutSeconds;

    private Request _request;
    // The answer awaited; an answer or a time-out carrying an older token is stale.
    private int _token;
    private bool _signedIn;
    private string? _dataToSave;
    private string? _queuedText;
    private bool _deleteQueued;
    // Monotonic stamp of the sign-in, then of the last successful commit: the played time not yet recorded.
    private long _unrecordedSince;

    /// <param name="host">Owns the time-outs; it lives as long as the service is used.</param>
    public GooglePlayCloudSaveLoadService(Component host, LocalGamesService games, string fileName, float answerTimeoutSeconds)
    {
        _host = host;
        _games = games;
        _fileName = fileName;
        _answerTimeoutSeconds = answerTimeoutSeconds;
    }

    public event Action<string?>? OnCloudDataLoaded;
    public event Action? OnServiceFailed;

    /// <summary>A request is waiting for its answer.</summary>
    public bool IsBusy => _request != Request.None;

    private TimeProvider Clock => _host.Engine.Clock;

    public void Init()
    {
        Log.Info("Games services initialisation: signing in");
        _request = Request.Loading;
        var token = Await();
        _games.SignIn(status => OnAuthenticate(token, status));
    }

    public void SaveData(string text)
    {
        if (!_signedIn)
        {
            Log.Info("Cloud save: not signed in, nothing is uploaded");
            return;
        }
        if (_request != Request.None)
        {
            _queuedText = text;
            return;
        }
        Start(Request.Saving, text);
    }

    public void DeleteData()
    {
        if (!_signedIn)
        {
            Log.Info("Cloud save: not signed in, nothing is deleted");
            return;
        }
        if (_request != Request.None)
        {
            // The queued upload was asked for before the delete; one asked for after it still follows.
            _queuedText = null;
            _deleteQueued = true;
            return;
        }
        Start(Request.Deleting, null);
    }

    private void OnAuthenticate(int token, GamesSignInStatus status)
    {
        if (token != _token) return;
        if (status != GamesSignInStatus.Success)
        {
            Fail("the sign-in ended with " + status);
            return;
        }
        _signedIn = true;
        _unrecordedSince = Clock.GetTimestamp();
        OpenSavedGame();
    }

    private void Start(Request request, string? text)
    {
        _request = request;
        _dataToSave = text;
        OpenSavedGame();
    }

    private void OpenSavedGame()
    {
        Log.Info($"Cloud save: opening '{_fileName}' for {_request}");
        if (!_games.HasSavedGameClient)
        {
            Fail("the games service offers no saved-game client");
            return;
        }
        var token = Await();
        _games.OpenSavedGame(_fileName, (status, game) => OnSavedGameOpened(token, status, game));
    }

    private void OnSavedGameOpened(int token, SavedGameStatus status, SavedGame? game)
    {
        if (token != _token) return;
        if (status != SavedGameStatus.Success || game == null)
        {
            Fail("the saved game could not be opened: " + status);
            return;
        }
        var next = Await();
        switch (_request)
        {
            case Request.Loading:
                _games.ReadSavedGame(game, (s, bytes) => OnSavedGameDataRead(next, s, bytes));
                break;
            case Request.Saving:
                Commit(next, game);
                break;
            default:
                _games.DeleteSavedGame(game, s => OnDeleted(next, s));
                break;
        }
    }

    private void OnSavedGameDataRead(int token, SavedGameStatus status, byte[] bytes)
    {
        if (token != _token) return;
        if (status != SavedGameStatus.Success)
        {
            Fail("the saved game could not be read: " + status);
            return;
        }
        var text = Decode(bytes);
        Done();
        OnCloudDataLoaded.SafeInvoke(text);
        RunQueued();
    }

    private void Commit(int token, SavedGame game)
    {
        var now = Clock.GetTimestamp();
        var playedTime = game.TotalPlayedTime + Clock.GetElapsedTime(_unrecordedSince, now);
        var description = DescriptionPrefix + Clock.GetLocalNow().ToString("G", CultureInfo.InvariantCulture);
        var bytes = Encoding.UTF8.GetBytes(_dataToSave ?? "");
        Log.Info($"Cloud save: committing {bytes.Length} bytes");
        _games.CommitSavedGame(game, bytes, playedTime, description, status => OnCommitted(token, status, now));
    }

    private void OnCommitted(int token, SavedGameStatus status, long committedAt)
    {
        if (token != _token) return;
        if (status != SavedGameStatus.Success)
        {
            Fail("the commit ended with " + status);
            return;
        }
        _unrecordedSince = committedAt;
        Log.Info("Cloud save: saved game committed");
        Done();
        RunQueued();
    }

    private void OnDeleted(int token, SavedGameStatus status)
    {
        if (token != _token) return;
        if (status == SavedGameStatus.Success) Log.Info("Cloud save: saved game deleted");
        else Log.Warning("Cloud save: the saved game could not be deleted: " + status);
        Done();
        RunQueued();
    }

    private static string? Decode(byte[] bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning($"Cloud save: the saved game's {bytes.Length} bytes are not UTF-8 text");
            return null;
        }
    }

    private int Await()
    {
        var token = ++_token;
        DelayedCallUtil.DelayedCall(_host, _answerTimeoutSeconds, () => TimedOut(token), ignoreTimeScale: true);
        return token;
    }

    private void TimedOut(int token)
    {
        if (token == _token) Fail($"no answer within {_answerTimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s");
    }

    private void Fail(string reason)
    {
        var request = _request;
        Done();
        if (request == Request.Deleting)
        {
            Log.Warning("Cloud save: the saved game could not be deleted: " + reason);
        }
        else
        {
            Log.Warning($"Cloud save: {request} failed: {reason}");
            OnServiceFailed.SafeInvoke();
        }
        RunQueued();
    }

    private void Done()
    {
        _request = Request.None;
        _token++;
        _dataToSave = null;
    }

    private void RunQueued()
    {
        if (_request != Request.None || !_signedIn) return;
        if (_deleteQueued)
        {
            _deleteQueued = false;
            Start(Request.Deleting, null);
        }
        else if (_queuedText is { } text)
        {
            _queuedText = null;
            Start(Request.Saving, text);
        }
    }
}

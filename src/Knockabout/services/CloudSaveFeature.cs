using System;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>
/// The cloud copy of the save record: signs in at start, reads the copy and reports ready once, after a read or a
/// failure alike (the comparison with the local record runs inside the report, before the loading sees it ready).
/// A failure after that report is only logged; the next local write uploads again.
/// </summary>
public sealed class CloudSaveFeature : Initable
{
    public const string deleteCloudCommand = "deletecloud";
    public const string deleteCloudHelp = "Delete cloud saves";

    public CloudSaveSettings settings = new();

    /// <summary>The copy read at start: empty when there is none, null when it is not text.</summary>
    public string? loadedDataFromCloud = "";
    public ICloudSaveLoadService? cloudSaveLoadService;
    public ECloudSaveState cloudSaveState;
    public bool serviceInitialized;

    private bool _reported;

    /// <summary>The start is over: the copy was read (<see cref="cloudSaveState"/> says whether) or could not be.</summary>
    public event Action? OnServiceInitialized;

    /// <summary>Delete the cloud copy.</summary>
    public event Action? OnCallToDeleteCloudSaveData;

    /// <summary>The saved game's name.</summary>
    public string fileName => settings.fileName;

    public override void Init()
    {
        cloudSaveLoadService = CreateService();
        if (cloudSaveLoadService == null)
        {
            Log.Warning("This platform keeps no cloud copy of the save");
            ChangeCloudState(ECloudSaveState.Failed);
            return;
        }
        cloudSaveLoadService.OnCloudDataLoaded += OnCloudDataLoaded;
        cloudSaveLoadService.OnServiceFailed += OnServiceFailed;
        try
        {
            cloudSaveLoadService.Init();
        }
        catch (Exception e)
        {
            // The loading waits for this report, and the rest of the start list for this call.
            Log.Exception(e, "The cloud service could not start");
            ChangeCloudState(ECloudSaveState.Failed);
        }
    }

    /// <summary>Console command "deletecloud": asks for the cloud copy to be deleted.</summary>
    [DebugCommand(deleteCloudCommand, deleteCloudHelp)]
    public static void DeleteCloudSaved()
    {
        if (DebugSettings.DebugEngine() is not { } engine)
        {
            Log.Warning(deleteCloudCommand + " acts only in debug mode");
            return;
        }
        if (DIContainer.Resolve<CloudSaveFeature>(engine) is { } feature) feature.OnCallToDeleteCloudSaveData.SafeInvoke();
        else Log.Warning(deleteCloudCommand + ": there is no cloud copy");
    }

    /// <summary>
    /// Reports the start once: signs in to the achievements and the leaderboard, runs the comparison, then marks the
    /// feature ready. Later calls only log.
    /// </summary>
    public void ChangeCloudState(ECloudSaveState state)
    {
        // Marked at once: a failure raised while the comparison runs (an upload refused on the spot) is a later one.
        if (_reported)
        {
            Log.Warning($"Cloud save: {state} after the start was reported; the next local write uploads again");
            return;
        }
        _reported = true;
        SignInToAchievements();
        cloudSaveState = state;
        OnServiceInitialized.SafeInvoke();
        serviceInitialized = true;
        isInited = true;
    }

    private ICloudSaveLoadService? CreateService()
    {
        if (Engine.Device.Platform == PlatformKind.IPhone) return null;
        if (settings.useEditorService) return new EditorCloudSaveLoadService();
        return new GooglePlayCloudSaveLoadService(this, LocalGamesService.Of(Engine), fileName, settings.answerTimeoutSeconds);
    }

    private void OnCloudDataLoaded(string? text)
    {
        if (_reported) return;
        loadedDataFromCloud = text;
        ChangeCloudState(ECloudSaveState.SuccessLoaded);
    }

    private void OnServiceFailed() => ChangeCloudState(ECloudSaveState.Failed);

    private void SignInToAchievements() =>
        LocalGamesService.Of(Engine).SignIn(status => Log.Info("Games service sign-in for achievements and leaderboards: " + status));
}

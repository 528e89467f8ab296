using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Frame.Save;

/// <summary>
/// Owner of the one save record. Loads it at start, merges the save requests of a short wait into one write
/// (every persistence logic copies its state in first), writes what is pending when the game quits, and counts
/// the play time and the launches. A stored record that the run does not take over whole is kept aside before
/// the first write replaces it, and a write that fails is told to the player until one succeeds.
/// </summary>
public sealed partial class SaveAndLoadDataFeature : Initable
{
    public const string playerPrefsKey = "StoredData";
    public const string deleteDataCommand = "deletedata";
    public const string deleteDataHelp = "delete player saved data";
    /// <summary>Game seconds that merge requests into one write.</summary>
    public const float saveMergeSeconds = 0.1f;

    /// <summary>Records with a lower <see cref="StoredData.dataVersion"/> are not loaded.</summary>
    public float lastValidDataVersion;
    public bool loadingEnabled = true;
    /// <summary>Accept save requests; debug key 8 flips it while the debug mode is on.</summary>
    public bool savingEnabled = true;
    /// <summary>The game version of the loaded record.</summary>
    public string gameVersion = "";

    /// <summary>The record in use: the default record until a stored, imported or cloud record is adopted.</summary>
    public StoredData data = new();
    /// <summary>A stored, imported or cloud record is in use.</summary>
    public bool dataLoaded;

    private PreferenceStore? _preferences;
    private Routine? _savingCoroutine;
    private bool _importedOlderData;

    /// <summary>No stored record was found: the import of the older format may fill <see cref="data"/>.</summary>
    public event Action? OnLoadOlderVersionsData;
    /// <summary>Copy your state into <see cref="data"/> now.</summary>
    public event Action? OnPrepareDataForSaving;
    /// <summary>The record was just stored.</summary>
    public event Action? OnLocalDataSaved;
    /// <summary>A write failed; <see cref="LastSaveFailure"/> says why. Nothing stored was touched.</summary>
    public event Action? OnSaveFailed;

    /// <summary>The store in use; the user's data folder unless the scene (or a test) hands one in first.</summary>
    public PreferenceStore Preferences
    {
        get => _preferences ??= PreferenceStore.OpenDefault();
        set => _preferences = value;
    }

    /// <summary>A write has been asked for and not yet made.</summary>
    public bool IsSavePending => _savingCoroutine != null;

    /// <summary>Why the last write failed; null before any failure and once a write succeeds.</summary>
    public WriteFailure? LastSaveFailure { get; private set; }

    public override void Init()
    {
        try
        {
            base.Init();
            TryLoadData();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Stored data could not be loaded; starting from the default record");
        }
        finally
        {
            isInited = true;
        }
        // The import empties the older entries at once, so the converted record must reach the store.
        if (_importedOlderData) TrySaveData();
    }

    /// <summary>Asks for a save; requests until the write is made merge into it.</summary>
    public void TrySaveData()
    {
        if (!savingEnabled)
        {
            Log.Warning("Saving is off: the save request is dropped");
            return;
        }
        if (_savingCoroutine != null) return;
        // An inactive store cannot wait (its routines do not run), so it writes at once.
        if (!IsActiveAndEnabled)
        {
            Write();
            return;
        }
        _savingCoroutine = StartRoutine(WriteAfterMergeWait());
    }

    /// <summary>Writes a pending save now, or retries a write that failed.</summary>
    public void FlushPendingSave()
    {
        if (_savingCoroutine == null && LastSaveFailure == null) return;
        StopRoutine(_savingCoroutine);
        Write();
    }

    /// <summary>Adopts a record read from the cloud copy; nothing is written until the next save.</summary>
    public void OverrideLocalSavedData(string json)
    {
        if (!AdoptableRecord.TryRead(json, lastValidDataVersion, out var record, out var reason))
        {
            Log.Error($"The cloud record could not be read ({reason}); the local record stays in use");
            return;
        }
        if (dataLoaded) KeepBeforeFirstWrite(RecordJson.Serialize(data), "the cloud copy replaced it");
        Adopt(record);
    }

    /// <summary>Console command "deletedata": erases the game's preference store; the record in memory stays.</summary>
    [DebugCommand(deleteDataCommand, deleteDataHelp)]
    public static void DeleteSavedData()
    {
        if (DebugSettings.DebugEngine() is not { } engine)
        {
            Log.Warning("deletedata acts only in debug mode");
            return;
        }
        var feature = DIContainer.Resolve<SaveAndLoadDataFeature>(engine);
        if (feature == null)
        {
            Log.Warning("deletedata: there is no save store");
            return;
        }
        feature.Preferences.DeleteAll();
        Log.Info("<color=red>Saved data deleted</color>");
    }

    protected override void OnEnable() => Engine.Quitting += FlushPendingSave;

    // A pending write dies with this component's routines, so it is made now rather than lost.
    protected override void OnDisable()
    {
        Engine.Quitting -= FlushPendingSave;
        FlushPendingSave();
    }

    protected override void Update()
    {
        if (dataLoaded) data.playTime += Time.DeltaTime;
        if (DebugSettings.Of(Engine).debugMode && Engine.Input.GetKeyDown(Key.Digit8)) ToggleSaving();
    }

    private void TryLoadData()
    {
        Log.Info("<color=green> Trying to load data... </color>");
        if (!loadingEnabled)
        {
            if (Preferences.HasKey(playerPrefsKey)) KeepBeforeFirstWrite(StoredText(), "loading is off");
            return;
        }
        if (!Preferences.HasKey(playerPrefsKey))
        {
            Log.Info("No stored data");
            OnLoadOlderVersionsData.SafeInvoke();
            _importedOlderData = dataLoaded;
            return;
        }
        if (!Preferences.TryGetString(playerPrefsKey, out var json))
        {
            Refuse(StoredText(), "it is a number, not a text");
            return;
        }
        var issues = new List<RecordIssue>();
        var stored = RecordJson.Deserialize<StoredData>(json, issues);
        if (stored == null)
        {
            Refuse(json, "it is not a JSON object");
            return;
        }
        if (stored.dataVersion < lastValidDataVersion)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "<color=green>Stored data {0} less than valid {1} </color> : {2}", stored.dataVersion, lastValidDataVersion, json));
            KeepBeforeFirstWrite(json, string.Format(CultureInfo.InvariantCulture,
                "its version {0} is below the last valid version {1}", stored.dataVersion, lastValidDataVersion));
            return;
        }
        Adopt(stored);
        gameVersion = stored.gameVersion;
        CheckTakenOverWhole(json, stored, issues);
    }

    private void Adopt(StoredData record)
    {
        data = record;
        dataLoaded = true;
        record.sessionsCount++;
    }

    // The entry as it stands: a text, or the number a hand put there.
    private string StoredText() =>
        Preferences.TryGetString(playerPrefsKey, out var text) ? text : Preferences.GetInt(playerPrefsKey).ToString(CultureInfo.InvariantCulture);

    private void Refuse(string stored, string reason)
    {
        Log.Error($"Stored data could not be read ({reason}); starting from the default record");
        KeepBeforeFirstWrite(stored, reason);
    }

    private IEnumerator WriteAfterMergeWait()
    {
        yield return Wait.Seconds(saveMergeSeconds);
        Write();
    }

    private void Write()
    {
        if (!isInited)
        {
            _savingCoroutine = null;
            Log.Error("The save store was never started: a write now would replace the stored record with the default one");
            return;
        }
        try
        {
            OnPrepareDataForSaving.SafeInvoke();
            data.gameVersion = Engine.Device.AppVersion;
            data.dataVersion += 1;
            var failure = KeepAsideNow() ?? Store();
            if (failure is { } failed) Failed(failed);
            else Stored();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The save could not be made");
            Failed(new WriteFailure(WriteFailureKind.Other, e.Message));
        }
        finally
        {
            _savingCoroutine = null;
        }
    }

    private WriteFailure? Store() =>
        Preferences.SetString(playerPrefsKey, RecordJson.Serialize(data))
            ? null
            : Preferences.LastWriteFailure ?? new WriteFailure(WriteFailureKind.Other, "the preferences could not be written");

    private void Stored()
    {
        if (LastSaveFailure != null) Log.Warning("The save is stored again");
        LastSaveFailure = null;
        OnLocalDataSaved.SafeInvoke();
    }

    private void Failed(WriteFailure failure)
    {
        LastSaveFailure = failure;
        Log.Error($"The save could not be stored ({failure.Kind}: {failure.Message}); progress is not being saved, " +
                  "it is written again at the next save or at quit");
        OnSaveFailed.SafeInvoke();
    }

    private void ToggleSaving()
    {
        savingEnabled = !savingEnabled;
        Log.Warning($"Saving {(savingEnabled ? "on" : "off")}");
    }
}

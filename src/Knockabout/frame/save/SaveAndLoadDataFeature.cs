using System;
using System.Collections;
using System.Globalization;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Frame.Save;

/// <summary>
/// Owner of the one save record. Loads it at start, merges the save requests of a short wait into one write
/// (every persistence logic copies its state in first), writes what is pending when the game quits, and counts
/// the play time and the launches.
/// </summary>
public sealed class SaveAndLoadDataFeature : Initable
{
    public const string playerPrefsKey = "StoredData";
    /// <summary>Where a stored record that could not be read is kept, so that the next write does not erase it.</summary>
    public const string unreadableDataKey = "StoredData.unreadable";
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
    private bool _lastWriteFailed;
    private bool _importedOlderData;

    /// <summary>No stored record was found: the import of the older format may fill <see cref="data"/>.</summary>
    public event Action? OnLoadOlderVersionsData;
    /// <summary>Copy your state into <see cref="data"/> now.</summary>
    public event Action? OnPrepareDataForSaving;
    /// <summary>The record was just stored.</summary>
    public event Action? OnLocalDataSaved;

    /// <summary>The store in use; the user's data folder unless the scene (or a test) hands one in first.</summary>
    public PreferenceStore Preferences
    {
        get => _preferences ??= PreferenceStore.OpenDefault();
        set => _preferences = value;
    }

    /// <summary>A write has been asked for and not yet made.</summary>
    public bool IsSavePending => _savingCoroutine != null;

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
        if (_savingCoroutine == null && !_lastWriteFailed) return;
        StopRoutine(_savingCoroutine);
        Write();
    }

    /// <summary>Adopts a record read from the cloud copy; nothing is written until the next save.</summary>
    public void OverrideLocalSavedData(string json)
    {
        var record = RecordJson.Deserialize<StoredData>(json);
        if (record == null)
        {
            Log.Error("The cloud record could not be read; the local record stays in use");
            return;
        }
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
        if (!loadingEnabled) return;
        if (!Preferences.HasKey(playerPrefsKey))
        {
            Log.Info("No stored data");
            OnLoadOlderVersionsData.SafeInvoke();
            _importedOlderData = dataLoaded;
            return;
        }
        var json = Preferences.GetString(playerPrefsKey);
        var stored = RecordJson.Deserialize<StoredData>(json);
        if (stored == null)
        {
            KeepUnreadable(json);
            return;
        }
        if (stored.dataVersion < lastValidDataVersion)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "<color=green>Stored data {0} less than valid {1} </color> : {2}", stored.dataVersion, lastValidDataVersion, json));
            return;
        }
        Adopt(stored);
        gameVersion = stored.gameVersion;
    }

    private void Adopt(StoredData record)
    {
        data = record;
        dataLoaded = true;
        record.sessionsCount++;
    }

    private void KeepUnreadable(string json)
    {
        Preferences.SetString(unreadableDataKey, json);
        Log.Error($"Stored data could not be read; kept under \"{unreadableDataKey}\", starting from the default record");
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
        _lastWriteFailed = true;
        try
        {
            OnPrepareDataForSaving.SafeInvoke();
            data.gameVersion = Engine.Device.AppVersion;
            data.dataVersion += 1;
            _lastWriteFailed = !Preferences.SetString(playerPrefsKey, RecordJson.Serialize(data));
            if (_lastWriteFailed) Log.Error("The save could not be stored; it is written again at the next save or at quit");
            else OnLocalDataSaved.SafeInvoke();
        }
        finally
        {
            _savingCoroutine = null;
        }
    }

    private void ToggleSaving()
    {
        savingEnabled = !savingEnabled;
        Log.Warning($"Saving {(savingEnabled ? "on" : "off")}");
    }
}

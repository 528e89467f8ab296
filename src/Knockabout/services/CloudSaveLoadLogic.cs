using System;
using System.IO;
using System.Text;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// Compares the cloud copy read at start with the local record: a readable copy played at least as long is adopted
/// in memory, anything else has the local record uploaded. Afterwards every local write is uploaded. A run whose
/// start could not read the copy uploads nothing, so a copy it never saw is never written over.
/// </summary>
public sealed class CloudSaveLoadLogic : Component
{
    /// <summary>The name of the kept copies of cloud texts that could not be read as a record.</summary>
    public const string KeptCopyName = "CloudCopy";
    private const int LoggedTextLength = 200;

    [SimpleInject] private CloudSaveFeature _cloudSave = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;

    private bool _uploadsAllowed;

    protected override void OnEnable()
    {
        _cloudSave.OnCallToDeleteCloudSaveData += DeleteCloudData;
        _cloudSave.OnServiceInitialized += TryOverrideData;
        _saveAndLoadData.OnLocalDataSaved += TrySaveLocalDataInCloud;
    }

    protected override void OnDisable()
    {
        _cloudSave.OnCallToDeleteCloudSaveData -= DeleteCloudData;
        _cloudSave.OnServiceInitialized -= TryOverrideData;
        _saveAndLoadData.OnLocalDataSaved -= TrySaveLocalDataInCloud;
    }

    private void TryOverrideData()
    {
        var cloud = _cloudSave.loadedDataFromCloud;
        Log.Info("<color=green>Try to override local data </color> with :" + Shortened(cloud) + " data");
        if (_cloudSave.cloudSaveState != ECloudSaveState.SuccessLoaded)
        {
            Log.Warning("The cloud copy could not be read: this run keeps the local record and uploads nothing");
            return;
        }
        if (!AdoptableRecord.TryRead(cloud, _saveAndLoadData.lastValidDataVersion, out var record, out var reason, out var unknownKeys))
        {
            Log.Info($"<color=green> Cloud data cannot presented as 'StoredData', so push local data </color> ({reason})");
            _uploadsAllowed = KeepAside(cloud);
        }
        else if (record.playTime < _saveAndLoadData.data.playTime)
        {
            Log.Info("<color=green> Cloud data older then local. Push local data to cloud </color>");
            _uploadsAllowed = true;
        }
        else
        {
            Adopt(cloud!, record, unknownKeys);
            return;
        }
        TrySaveLocalDataInCloud();
    }

    private void Adopt(string cloud, StoredData record, int unknownKeys)
    {
        // What this game cannot carry on (keys it does not know, a newer game's fields) would be gone at the next upload.
        var whole = unknownKeys == 0 && !SaveAndLoadDataFeature.IsNewer(record.gameVersion, Engine.Device.AppVersion);
        _uploadsAllowed = whole || KeepAside(cloud);
        _saveAndLoadData.OverrideLocalSavedData(cloud);
        Log.Info("<color=green> Cloud data override local data </color>");
    }

    private void TrySaveLocalDataInCloud()
    {
        if (_uploadsAllowed) _cloudSave.cloudSaveLoadService?.SaveData(RecordJson.Serialize(_saveAndLoadData.data));
    }

    private void DeleteCloudData() => _cloudSave.cloudSaveLoadService?.DeleteData();

    // A copy of a record's size that this game cannot read or carry on whole (a newer game may have written it) is kept
    // beside the save before an upload replaces it; without that copy nothing is uploaded.
    private bool KeepAside(string? cloud)
    {
        if (string.IsNullOrEmpty(cloud) || Encoding.UTF8.GetByteCount(cloud) > AdoptableRecord.MaxBytes) return true;
        try
        {
            var path = KeptCopies.Keep(_saveAndLoadData.Preferences.Folder, KeptCopyName, Encoding.UTF8.GetBytes(cloud));
            Log.Warning("The cloud copy that could not be read is kept as " + path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The cloud copy that could not be read could not be kept aside ({e.Message}): nothing is uploaded over it");
            return false;
        }
    }

    private static string Shortened(string? text) =>
        text == null ? "(not text)" : text.Length <= LoggedTextLength ? text : text[..LoggedTextLength] + $"… ({text.Length} chars)";
}

using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Save;

/// <summary>
/// Base of the components that keep one feature's state in the save record: the state is copied out of the record
/// when the component is enabled, copied in whenever a write is prepared, and copied in once more (into memory
/// only) when it is disabled, so a later write still carries it.
/// </summary>
public abstract class SaveAndLoadDataLogic : Component
{
    [SimpleInject] protected SaveAndLoadDataFeature? _saveAndLoadDataFeature;

    protected override void OnEnable()
    {
        // Components made outside a container's reach look the store up themselves.
        _saveAndLoadDataFeature ??= Engine.FindFirst<SaveAndLoadDataFeature>();
        if (_saveAndLoadDataFeature == null)
        {
            Log.Error($"{GetType().Name}: there is no save store, the state is not kept");
            return;
        }
        LoadFrom(_saveAndLoadDataFeature.data);
        _saveAndLoadDataFeature.OnPrepareDataForSaving += SaveIntoRecord;
    }

    protected override void OnDisable()
    {
        if (_saveAndLoadDataFeature == null) return;
        _saveAndLoadDataFeature.OnPrepareDataForSaving -= SaveIntoRecord;
        SaveInto(_saveAndLoadDataFeature.data);
    }

    /// <summary>Copies the feature's state out of the record.</summary>
    protected abstract void LoadFrom(StoredData data);

    /// <summary>Copies the feature's state into the record.</summary>
    protected abstract void SaveInto(StoredData data);

    /// <summary>Asks the save store for a write (after a change of the feature's state).</summary>
    protected void RequestSave() => _saveAndLoadDataFeature?.TrySaveData();

    private void SaveIntoRecord() => SaveInto(_saveAndLoadDataFeature!.data);
}

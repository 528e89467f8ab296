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
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadDataFeature = null!;

    protected override void OnEnable()
    {
        LoadFrom(_saveAndLoadDataFeature.data);
        _saveAndLoadDataFeature.OnPrepareDataForSaving += SaveIntoRecord;
    }

    protected override void OnDisable()
    {
        _saveAndLoadDataFeature.OnPrepareDataForSaving -= SaveIntoRecord;
        SaveInto(_saveAndLoadDataFeature.data);
    }

    /// <summary>Copies the feature's state out of the record.</summary>
    protected abstract void LoadFrom(StoredData data);

    /// <summary>Copies the feature's state into the record.</summary>
    protected abstract void SaveInto(StoredData data);

    /// <summary>The store read a stored (or imported) record; false in a first run, which starts from the defaults.</summary>
    protected bool RecordLoaded => _saveAndLoadDataFeature.dataLoaded;

    /// <summary>Asks the save store for a write (after a change of the feature's state).</summary>
    protected void RequestSave() => _saveAndLoadDataFeature.TrySaveData();

    private void SaveIntoRecord() => SaveInto(_saveAndLoadDataFeature.data);
}

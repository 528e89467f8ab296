using Knockabout.Platform.Core;

namespace Knockabout.Frame;

/// <summary>
/// Base of the components that keep one feature's state in the save record: the state is copied out of the record
/// when the component is enabled, copied in whenever a write is prepared, and copied in once more (into memory
/// only) when it is disabled, so a later write still carries it.
/// </summary>
public abstract class SaveAndLoadDataLogic : Component
{
    protected SaveAndLoadDataFeature? SaveStore { get; private set; }

    protected override void OnEnable()
    {
        SaveStore = Engine.FindFirst<SaveAndLoadDataFeature>();
        if (SaveStore == null)
        {
            Log.Error($"{GetType().Name}: there is no save store, the state is not kept");
            return;
        }
        LoadFrom(SaveStore.data);
        SaveStore.OnPrepareDataForSaving += SaveIntoRecord;
    }

    protected override void OnDisable()
    {
        if (SaveStore == null) return;
        SaveStore.OnPrepareDataForSaving -= SaveIntoRecord;
        SaveInto(SaveStore.data);
    }

    /// <summary>Copies the feature's state out of the record.</summary>
    protected abstract void LoadFrom(StoredData data);

    /// <summary>Copies the feature's state into the record.</summary>
    protected abstract void SaveInto(StoredData data);

    /// <summary>Asks the save store for a write (after a change of the feature's state).</summary>
    protected void RequestSave() => SaveStore?.TrySaveData();

    private void SaveIntoRecord() => SaveInto(SaveStore!.data);
}

using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;

namespace Knockabout.Services;

/// <summary>Keeps the haptics switch in the save record; a run without a stored record starts with haptics on.</summary>
public sealed class VibrationsSaveAndLoadDataLogic : SaveAndLoadDataLogic
{
    [SimpleInject] private VibrationsFeature _vibrations = null!;

    protected override void LoadFrom(StoredData data) =>
        _vibrations.IsActive = !RecordLoaded || data.isVibrationsActive;

    protected override void SaveInto(StoredData data) => data.isVibrationsActive = _vibrations.IsActive;
}

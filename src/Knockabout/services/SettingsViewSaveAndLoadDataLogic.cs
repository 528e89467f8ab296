using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>Keeps the graphics quality in the save record.</summary>
public sealed class SettingsViewSaveAndLoadDataLogic : Component
{
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    protected override void OnEnable()
    {
        _settingsView.IsHighQualityGraphics = _saveAndLoad.data.isHighQuality;
        _saveAndLoad.OnPrepareDataForSaving += SaveData;
    }

    protected override void OnDisable()
    {
        _saveAndLoad.OnPrepareDataForSaving -= SaveData;
        SaveData();
    }

    private void SaveData() => _saveAndLoad.data.isHighQuality = _settingsView.IsHighQualityGraphics;
}

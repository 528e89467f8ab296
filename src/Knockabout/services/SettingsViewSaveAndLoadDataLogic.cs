/*
 * Copies the two graphics switches between the settings hub and the save record, one method for
 * each direction.
 */
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;

namespace Knockabout.Services;

/// <summary>Keeps the graphics quality and the shadows switch in the save record.</summary>
public sealed class SettingsViewSaveAndLoadDataLogic : SaveAndLoadDataLogic
{
    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    protected override void LoadFrom(StoredData data)
    {
        // Goes through the property, so listeners hear of the loaded quality; the shadows switch
        // is a plain field and changes silently.
        _settingsView.IsHighQualityGraphics = data.isHighQuality;
        _settingsView.shadowsActive = data.isShadowsActive;
    }

    protected override void SaveInto(StoredData data)
    {
        data.isHighQuality = _settingsView.IsHighQualityGraphics;
        data.isShadowsActive = _settingsView.shadowsActive;
    }
}

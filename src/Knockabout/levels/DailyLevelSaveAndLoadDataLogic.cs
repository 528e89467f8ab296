using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// Keeps whether the daily arena's free run is used in the save record: read when enabled, written before every
/// level-state change and at every write. The period's end and arena are written by the card when it draws.
/// </summary>
public sealed class DailyLevelSaveAndLoadDataLogic : Component
{
    [SimpleInject] private SaveAndLoadDataFeature saveAndLoadData = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void OnEnable()
    {
        saveAndLoadData.OnPrepareDataForSaving += Save;
        levels.OnBeforeStateSet += Save;
        levels.freeDailyArenaPlayed = saveAndLoadData.data.freeDailyArenaPlayed;
    }

    protected override void OnDisable()
    {
        saveAndLoadData.OnPrepareDataForSaving -= Save;
        levels.OnBeforeStateSet -= Save;
        Save();
    }

    private void Save() => saveAndLoadData.data.freeDailyArenaPlayed = levels.freeDailyArenaPlayed;
}

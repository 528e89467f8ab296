using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>
/// Keeps the daily reward in the save record: the day test once per start, and each taken day stored with the
/// moment it was taken.
/// </summary>
public sealed class DailyRewardSaveLoadDataLogic : Component
{
    [SimpleInject] private DailyRewardFeature _dailyReward = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    protected override void Awake() => RunDayTest();

    protected override void OnEnable() => _dailyReward.OnDailyRewardRecived += SaveData;

    protected override void OnDisable() => _dailyReward.OnDailyRewardRecived -= SaveData;

    private void RunDayTest() => _dailyReward.RunDayTest(_saveAndLoad.data, Engine.Clock);

    private void SaveData()
    {
        var data = _saveAndLoad.data;
        data.dailyRewardCurrentDay = _dailyReward.currentDay;
        data.dailyRewardSavedTime = DailyRewardCalendar.WriteMoment(Engine.Clock.GetUtcNow());
        _saveAndLoad.TrySaveData();
    }
}

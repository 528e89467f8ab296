using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Keeps the hero path in the save record. At creation the steps are rebuilt from the settings and the saved
/// state is laid over them: steps matched by name, rewards by what they pay, so a renamed or removed step is
/// dropped and a new one starts locked. The record then shares the hub's list of steps.
/// </summary>
public sealed class HeroPathSaveLoadLogic : Component
{
    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    protected override void Awake() => LoadData();

    protected override void OnEnable() => _saveAndLoad.OnPrepareDataForSaving += SaveData;

    protected override void OnDisable()
    {
        _saveAndLoad.OnPrepareDataForSaving -= SaveData;
        SaveData();
    }

    private void LoadData()
    {
        var data = _saveAndLoad.data;
        // A hand-edited or damaged record may hold a negative count; the path starts at 0.
        _heroPath.playerHeroPathPoints = System.Math.Max(0, data.playerHeroPathPoints);
        _heroPath.previousPlayerHeroPathPointsSawAtView = System.Math.Max(0, data.previousPlayerHeroPathPoints);
        var saved = data.heroPathSteps ?? [];
        _heroPath.heroPathSteps.Clear();
        foreach (var step in _heroPath.settings.heroPathSteps)
            _heroPath.heroPathSteps.Add(Rebuilt(step, SavedStep(saved, step.stepName)));
        _heroPath.FindPlayerLeagueAndDivision();
    }

    private static HeroPathStepStoredData Rebuilt(HeroPathStep step, HeroPathStepStoredData? saved)
    {
        var stored = new HeroPathStepStoredData { stepName = step.stepName };
        foreach (var reward in step.heroPathStepRewards ?? []) stored.rewards.Add(reward.Unclaimed());
        if (saved == null) return stored;
        stored.unlocked = saved.unlocked;
        foreach (var savedReward in saved.rewards ?? [])
        {
            if (savedReward == null) continue;
            foreach (var reward in stored.rewards)
                if (reward.SamePayoutAs(savedReward)) reward.recieved = savedReward.recieved;
        }
        return stored;
    }

    private static HeroPathStepStoredData? SavedStep(List<HeroPathStepStoredData> saved, string name)
    {
        foreach (var step in saved)
            if (step != null && step.stepName == name) return step;
        return null;
    }

    private void SaveData()
    {
        var data = _saveAndLoad.data;
        data.playerHeroPathPoints = _heroPath.playerHeroPathPoints;
        data.previousPlayerHeroPathPoints = _heroPath.previousPlayerHeroPathPointsSawAtView;
        data.heroPathSteps = _heroPath.heroPathSteps;
    }
}

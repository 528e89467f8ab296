using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;

namespace Knockabout.Progression;

/// <summary>
/// Keeps the tutorial flags in the save record. The hero path tutorials never run in this game, so they load as
/// done; a record that already counts battles has the tutorial battle behind it.
/// </summary>
public sealed class TutorialSaveAndLoadDataLogic : SaveAndLoadDataLogic
{
    [SimpleInject] private TutorialFeature _tutorial = null!;

    protected override void LoadFrom(StoredData data)
    {
        _tutorial.isOpenHeroPathTutorialCompleted = true;
        _tutorial.isClaimHeroPathRewardsTutorialCompleted = true;
        _tutorial.isTutorialLevelTutorialCompleted = data.isTutorialLevelTutorialCompleted || data.battlesCount > 0;
    }

    protected override void SaveInto(StoredData data)
    {
        data.isTutorialLevelTutorialCompleted = _tutorial.isTutorialLevelTutorialCompleted;
        data.isOpenHeroPathTutorialCompleted = _tutorial.isOpenHeroPathTutorialCompleted;
        data.isClaimHeroPathRewardsTutorialCompleted = _tutorial.isClaimHeroPathRewardsTutorialCompleted;
    }
}

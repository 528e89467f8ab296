/*
 * Checks what the tutorial's persistence logic makes of a stored record and what it writes back.
 * Load stores the record, starts the save rig and adds the hub before the logic that fills it, so
 * each test begins with a loaded hub.
 */
using System;
using Knockabout.Frame.Save;
using Knockabout.Progression;
using Knockabout.Tests.Frame.Save;

namespace Knockabout.Tests.Progression;

public sealed class TutorialPersistenceTests : IDisposable
{
    private readonly SaveStoreRig rig = new();

    private TutorialFeature Load(StoredData record)
    {
        // Must come before Start, which brings up the save hub that reads the record.
        rig.Store(record);
        rig.Start();
        var tutorial = rig.Engine.CreateObject("tutorial").AddComponent<TutorialFeature>();
        rig.Engine.CreateObject("persistence").AddComponent<TutorialSaveAndLoadDataLogic>();
        return tutorial;
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(3, false, true)]
    public void ARecordThatCountsBattlesHasTheTutorialBattleBehindIt(int battles, bool stored, bool expected)
    {
        // One counted battle is enough: battles 1 with a stored false loads as true, while 0
        // battles keeps the stored value.
        var tutorial = Load(new StoredData { battlesCount = battles, isTutorialLevelTutorialCompleted = stored });
        Assert.Equal(expected, tutorial.isTutorialLevelTutorialCompleted);
    }

    [Fact]
    public void TheHeroPathTutorialsLoadAsDoneAndAreSavedSo()
    {
        // The empty record sets neither hero path flag, so the true values come from loading.
        var tutorial = Load(new StoredData());
        Assert.True(tutorial.isOpenHeroPathTutorialCompleted);
        Assert.True(tutorial.isClaimHeroPathRewardsTutorialCompleted);

        tutorial.isTutorialLevelTutorialCompleted = true;
        rig.Feature.TrySaveData();
        // Lets the delayed write finish before the record is read back from the store.
        rig.Host.RunSeconds(0.2f);
        var saved = rig.StoredRecord()!;
        Assert.True(saved.isOpenHeroPathTutorialCompleted);
        Assert.True(saved.isClaimHeroPathRewardsTutorialCompleted);
        Assert.True(saved.isTutorialLevelTutorialCompleted);
    }

    public void Dispose() => rig.Dispose();
}

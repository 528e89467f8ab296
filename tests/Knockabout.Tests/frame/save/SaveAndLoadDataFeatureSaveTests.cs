/*
 * Drives the save store through SaveStoreRig and checks when a requested save really becomes a
 * write. The constructor starts the store, and each test then calls TrySaveData, advances or shuts
 * down the engine, and reads the outcome in two ways: rig.Writes counts OnLocalDataSaved events,
 * while rig.StoredRecord() reopens the preference file to show what reached the disk. xUnit builds
 * a new instance for each test, so no store or folder is shared between them.
 */
using System;
using System.IO;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Save;

public sealed class SaveAndLoadDataFeatureSaveTests : IDisposable
{
    private readonly SaveStoreRig rig = new();
    private readonly SaveAndLoadDataFeature feature;

    public SaveAndLoadDataFeatureSaveTests() => feature = rig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void RequestsWithinTheMergeWaitMakeOneWrite()
    {
        feature.TrySaveData();
        rig.Host.Step(2);
        feature.TrySaveData();
        rig.Host.Step(2);
        feature.TrySaveData();
        rig.Host.Step(20);
        Assert.Equal(1, rig.Writes);
        // The version is 0 in a fresh record and goes up by one per write, so 1 here confirms the
        // single write from the file's side.
        Assert.Equal(1f, rig.StoredRecord()!.dataVersion);
    }

    [Fact]
    public void AWriteCarriesWhatThePersistenceLogicsCopiedInAndTheAppVersion()
    {
        feature.OnPrepareDataForSaving += () => feature.data.money = 77;
        feature.TrySaveData();
        rig.Host.Step(10);
        var stored = rig.StoredRecord()!;
        Assert.Equal(77, stored.money);
        Assert.Equal(rig.Engine.Device.AppVersion, stored.gameVersion);
    }

    [Fact]
    public void ARequestDuringThePreparationOfAWriteIsPartOfIt()
    {
        // The handler asks for a save from inside the preparation. If that counted as a new
        // request, each write would schedule the next and one would still be pending after 30
        // steps.
        feature.OnPrepareDataForSaving += feature.TrySaveData;
        feature.TrySaveData();
        rig.Host.Step(30);
        Assert.Equal(1, rig.Writes);
        Assert.False(feature.IsSavePending);
    }

    [Fact]
    public void ARequestWhilePausedWaitsForTimeToRun()
    {
        rig.Engine.Time.TimeScale = 0f;
        feature.TrySaveData();
        rig.Host.Step(100);
        Assert.Equal(0, rig.Writes);
        rig.Engine.Time.TimeScale = 1f;
        rig.Host.Step(10);
        Assert.Equal(1, rig.Writes);
    }

    [Fact]
    public void APendingWriteIsFlushedWhenTheGameQuits()
    {
        // Frozen time keeps the merge wait from ending, so the one write counted below can only
        // come from Shutdown.
        rig.Engine.Time.TimeScale = 0f;
        feature.data.money = 5;
        feature.TrySaveData();
        rig.Host.Step(10);
        rig.Engine.Shutdown();
        Assert.Equal(1, rig.Writes);
        Assert.Equal(5, rig.StoredRecord()!.money);
    }

    [Fact]
    public void QuittingWithNothingPendingWritesNothing()
    {
        rig.Engine.Shutdown();
        Assert.Equal(0, rig.Writes);
        Assert.Null(rig.StoredRecord());
    }

    [Fact]
    public void APendingWriteIsMadeWhenTheStoreIsDisabledAndSavingGoesOnAfterwards()
    {
        feature.TrySaveData();
        feature.SceneObject.SetActive(false);
        // No step runs after the request, so this write was made inside SetActive(false) itself.
        Assert.Equal(1, rig.Writes);
        feature.SceneObject.SetActive(true);
        feature.TrySaveData();
        rig.Host.Step(10);
        Assert.Equal(2, rig.Writes);
        Assert.Equal(2f, rig.StoredRecord()!.dataVersion);
    }

    [Fact]
    public void ARequestToAnInactiveStoreIsWrittenAtOnce()
    {
        feature.SceneObject.SetActive(false);
        feature.TrySaveData();
        Assert.Equal(1, rig.Writes);
        Assert.False(feature.IsSavePending);
    }

    [Fact]
    public void AFailedWriteIsReportedAndMadeAgainAtQuit()
    {
        // A plain file stands where the store needs a parent directory, so nothing can be written
        // under it.
        var blocked = Path.Combine(rig.Folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        feature.Preferences = new PreferenceStore(Path.Combine(blocked, "inner"));
        feature.TrySaveData();
        rig.Host.Step(10);
        Assert.Equal(0, rig.Writes);
        Assert.NotEmpty(rig.Log.Errors);

        // No new request follows. The write at Shutdown therefore shows that the failed one stayed
        // pending.
        feature.Preferences = new PreferenceStore(rig.Folder);
        rig.Engine.Shutdown();
        Assert.Equal(1, rig.Writes);
        Assert.NotNull(rig.StoredRecord());
    }

    [Fact]
    public void WithSavingOffRequestsAreDroppedWithAWarning()
    {
        feature.savingEnabled = false;
        feature.TrySaveData();
        rig.Host.Step(10);
        // Shutting down as well shows that a dropped request is not kept for the flush at quit.
        rig.Engine.Shutdown();
        Assert.Equal(0, rig.Writes);
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("dropped"));
    }
}

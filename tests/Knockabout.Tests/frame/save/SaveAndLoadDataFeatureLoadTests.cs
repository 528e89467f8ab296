/*
 * Checks how the save store starts from what is on disk: a good record, none, a refused one or an
 * unreadable one. Most tests plant something through the rig, start the feature with an optional
 * setup callback that runs before loading, and then compare the data in memory with the disk.
 * Writes are deferred, so a test that expects one steps the host first. A record that was not
 * taken must be kept aside before a write replaces it.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Save;

public sealed class SaveAndLoadDataFeatureLoadTests : IDisposable
{
    private readonly SaveStoreRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void WithoutAStoredRecordTheOlderFormatIsAskedForAndTheDefaultsStay()
    {
        var askedForOlder = 0;
        var feature = rig.Start(f => f.OnLoadOlderVersionsData += () => askedForOlder++);
        // Asked exactly once, and already within the start.
        Assert.Equal(1, askedForOlder);
        AssertStartedFromDefaults(feature);
    }

    [Fact]
    public void AnImportedOlderRecordIsWrittenWithoutWaitingForAnotherRequest()
    {
        // The handler plays the importer's part: it fills the data and sets dataLoaded, which
        // tells the store that there is something to write.
        var feature = rig.Start(f => f.OnLoadOlderVersionsData += () =>
        {
            f.data.money = 300;
            f.dataLoaded = true;
        });
        rig.Host.Step(10);
        Assert.Equal(300, rig.StoredRecord()!.money);
        Assert.True(feature.dataLoaded);
    }

    [Fact]
    public void AStoreThatWasNeverStartedDoesNotOverwriteTheStoredRecord()
    {
        rig.Store(new StoredData { money = 10 });
        // Built by hand and never started, so it holds a default record. Writing that would
        // replace the 10 coins on disk, and neither the request nor the shutdown may do so.
        var feature = rig.Engine.CreateObject("save").AddComponent<SaveAndLoadDataFeature>();
        feature.Preferences = rig.Reopen();
        feature.TrySaveData();
        rig.Host.Step(10);
        rig.Engine.Shutdown();
        Assert.Equal(10, rig.StoredRecord()!.money);
        Assert.NotEmpty(rig.Log.Errors);
    }

    [Fact]
    public void AStoredRecordIsLoadedAndCountsOneMoreSession()
    {
        rig.Store(new StoredData { sessionsCount = 2, gameVersion = "0.9.1", money = 10 });
        var feature = rig.Start();
        Assert.True(feature.isInited);
        Assert.True(feature.dataLoaded);
        // The new session is counted on top of the stored 2. The feature's gameVersion is the one
        // found in the record.
        Assert.Equal(3, feature.data.sessionsCount);
        Assert.Equal(10, feature.data.money);
        Assert.Equal("0.9.1", feature.gameVersion);
    }

    [Theory]
    [InlineData(4f, 5f, false)]
    [InlineData(5f, 5f, true)]
    [InlineData(6f, 5f, true)]
    public void ARecordBelowTheLastValidVersionIsRefused(float recordVersion, float validVersion, bool loaded)
    {
        // The limit itself is still valid: version 5 against 5 loads, 4 against 5 is refused with
        // one error.
        rig.Store(new StoredData { dataVersion = recordVersion, money = 10 });
        var feature = rig.Start(f => f.lastValidDataVersion = validVersion);
        Assert.Equal(loaded, feature.dataLoaded);
        Assert.Equal(loaded ? 10 : 0, feature.data.money);
        Assert.Equal(loaded ? 0 : 1, rig.Log.Errors.Count(e => e.StartsWith($"Stored data {recordVersion} less than valid {validVersion}")));
    }

    [Fact]
    public void AGarbledStoreFileIsSetAsideAndTheGameStarts()
    {
        // The JSON breaks off in the middle of the record, so the file as a whole cannot be read
        // and is renamed instead of overwritten.
        File.WriteAllText(Path.Combine(rig.Folder, PreferenceStore.FileName), "{\"StoredData\":\"{\\\"mon");
        var feature = rig.Start();
        AssertStartedFromDefaults(feature);
        Assert.Single(Directory.GetFiles(rig.Folder, PreferenceStore.FileName + ".unreadable-*"));
        Assert.NotEmpty(rig.Log.Errors);
    }

    [Fact]
    public void AnUnreadableRecordIsKeptAsideAndTheGameStarts()
    {
        // The file is sound here, but the text under the key is a list, not a record. It stays in
        // place until the first write, which must copy it aside before replacing it.
        rig.Reopen().SetString(SaveAndLoadDataFeature.playerPrefsKey, "[\"not a record\"]");
        var feature = rig.Start();
        AssertStartedFromDefaults(feature);
        Assert.Equal("[\"not a record\"]", rig.Reopen().GetString(SaveAndLoadDataFeature.playerPrefsKey));
        feature.TrySaveData();
        rig.Host.Step(10);
        Assert.Equal("[\"not a record\"]", File.ReadAllText(Assert.Single(feature.KeptRecords())));
        Assert.NotEmpty(rig.Log.Errors);
    }

    [Fact]
    public void EveryRunKeepsItsOwnCopyBesideTheEarlierOnesAndARecordTakenWholeIsNotCopied()
    {
        // Three runs over one folder: the two unreadable texts each leave a copy, in order, and
        // the third run takes its record whole and adds none.
        foreach (var stored in new[] { "[1]", "[2]", RecordJson.Serialize(new StoredData { money = 3 }) })
        {
            rig.Reopen().SetString(SaveAndLoadDataFeature.playerPrefsKey, stored);
            rig.Start().TrySaveData();
            rig.Host.Step(10);
        }
        Assert.Equal(["[1]", "[2]"], rig.Feature.KeptRecords().Select(File.ReadAllText));
        Assert.Equal(3, rig.StoredRecord()!.money);
    }

    /// <summary>
    /// Parts are compared as numbers, so 1.10.0 is newer than 1.9.9 although it sorts lower as
    /// text. Missing parts add nothing, making 1.0 no newer than 1.0.0, and a text without numbers
    /// is not newer.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", "1.0.0", true)]
    [InlineData("1.10.0", "1.9.9", true)]
    [InlineData("2", "1.9.9", true)]
    [InlineData("1.2.3-rc1", "1.2.2", true)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("1.0", "1.0.0", false)]
    [InlineData("0.9.1", "1.0.0", false)]
    [InlineData("", "1.0.0", false)]
    [InlineData("beta", "1.0.0", false)]
    public void AGameVersionIsNewerByItsNumbersInOrder(string version, string than, bool newer) =>
        Assert.Equal(newer, SaveAndLoadDataFeature.IsNewer(version, than));

    [Fact]
    public void WithLoadingOffTheStoredRecordIsNotReadButKeptBeforeTheFirstWrite()
    {
        rig.Store(new StoredData { money = 10 });
        var feature = rig.Start(f => f.loadingEnabled = false);
        AssertStartedFromDefaults(feature);
        // The record was skipped, not read, so this first write must still keep a copy of it.
        feature.TrySaveData();
        rig.Host.Step(10);
        Assert.Equal(10, RecordJson.Deserialize<StoredData>(File.ReadAllText(Assert.Single(feature.KeptRecords())))!.money);
    }

    [Fact]
    public void AFailingImportStillReportsReady()
    {
        // An exception from a handler must not stop the start, or whatever waits for isInited
        // would wait for good.
        var feature = rig.Start(f => f.OnLoadOlderVersionsData += () => throw new InvalidOperationException("import failed"));
        Assert.True(feature.isInited);
    }

    [Fact]
    public void TheCloudRecordIsAdoptedWithoutAWrite()
    {
        rig.Store(new StoredData { sessionsCount = 1, money = 10 });
        var feature = rig.Start();
        // The session is counted on the adopted record, 5 + 1 = 6, and not on the local one. The
        // disk keeps its 10 coins, and no write is left pending.
        feature.OverrideLocalSavedData(RecordJson.Serialize(new StoredData { sessionsCount = 5, money = 99 }));
        Assert.Equal(99, feature.data.money);
        Assert.Equal(6, feature.data.sessionsCount);
        Assert.Equal(10, rig.StoredRecord()!.money);
        Assert.False(feature.IsSavePending);
    }

    [Fact]
    public void AnUnreadableCloudRecordLeavesTheLocalOneInUse()
    {
        rig.Store(new StoredData { money = 10 });
        var feature = rig.Start();
        // The text is not JSON, so the local record stays in use and exactly one error is logged.
        feature.OverrideLocalSavedData("garbage");
        Assert.Equal(10, feature.data.money);
        Assert.Single(rig.Log.Errors);
    }

    [Theory]
    [InlineData(true, 1f, 1.0)]
    [InlineData(true, 0f, 0.0)]
    [InlineData(false, 1f, 0.0)]
    public void PlayTimeCountsGameSecondsWhileARecordIsLoaded(bool stored, float timeScale, double expectedSeconds)
    {
        if (stored) rig.Store(new StoredData());
        var feature = rig.Start();
        rig.Engine.Time.TimeScale = timeScale;
        // 50 frames make one second of real time. At scale 0 no game time passes, and without a
        // loaded record nothing is counted even at full speed.
        rig.Host.Step(50);
        Assert.Equal(expectedSeconds, feature.data.playTime, 3);
    }

    private static void AssertStartedFromDefaults(SaveAndLoadDataFeature feature)
    {
        Assert.True(feature.isInited);
        Assert.False(feature.dataLoaded);
        // Comparing the whole record also shows that a start from defaults counts no session.
        Assert.Equal(RecordJson.Serialize(new StoredData()), RecordJson.Serialize(feature.data));
    }
}

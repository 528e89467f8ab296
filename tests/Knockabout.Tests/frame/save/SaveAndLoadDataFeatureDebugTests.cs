/*
 * Checks that the save store's debug tools, the key that turns saving off and the call that erases
 * everything, act only while debugMode is on.
 */
using System;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Platform.Input;

namespace Knockabout.Tests.Frame.Save;

public sealed class SaveAndLoadDataFeatureDebugTests : IDisposable
{
    private readonly SaveStoreRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void KeyEightTurnsSavingOffOnlyInDebugMode(bool debugMode, bool savingAfterwards)
    {
        var feature = rig.Start();
        // Set after the start, so the mode has to be looked up when the key is pressed.
        DebugSettings.Of(rig.Engine).debugMode = debugMode;
        rig.Input.Press(Key.Digit8);
        rig.Host.Step();
        Assert.Equal(savingAfterwards, feature.savingEnabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void DeleteDataErasesTheWholeStoreOnlyInDebugMode(bool debugMode, bool keysRemain)
    {
        rig.Store(new StoredData { money = 10 });
        // A second, unrelated key tells erasing the whole store from removing just the record.
        rig.Reopen().SetInt("Sound", 1);
        var feature = rig.Start();
        DebugSettings.Of(rig.Engine).debugMode = debugMode;

        SaveAndLoadDataFeature.DeleteSavedData();

        var store = rig.Reopen();
        Assert.Equal(keysRemain, store.HasKey(SaveAndLoadDataFeature.playerPrefsKey));
        Assert.Equal(keysRemain, store.HasKey("Sound"));
        // Erasing touches the disk only; the record in memory stays in use.
        Assert.Equal(10, feature.data.money);
    }
}

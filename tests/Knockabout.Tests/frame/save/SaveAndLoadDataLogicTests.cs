/*
 * Checks how a SaveAndLoadDataLogic moves state between itself and the store's shared StoredData.
 * The nested coins logic supplies the two copy methods: LoadFrom runs when the component is
 * enabled, SaveInto when a write is prepared or the component is disabled.
 */
using System;
using Knockabout.Frame.Save;

namespace Knockabout.Tests.Frame.Save;

public sealed class SaveAndLoadDataLogicTests : IDisposable
{
    private readonly SaveStoreRig rig = new();

    public void Dispose() => rig.Dispose();

    private sealed class CoinsSaveAndLoadDataLogic : SaveAndLoadDataLogic
    {
        public int coins;

        public void Earn(int amount)
        {
            coins += amount;
            RequestSave();
        }

        protected override void LoadFrom(StoredData data) => coins = data.money;
        protected override void SaveInto(StoredData data) => data.money = coins;
    }

    [Fact]
    public void StateIsCopiedOutWhenEnabledAndInWhenAWriteIsPrepared()
    {
        // The record has to be in the folder before Start, which reads it.
        rig.Store(new StoredData { money = 10 });
        rig.Start();
        var logic = rig.Engine.CreateObject("coins").AddComponent<CoinsSaveAndLoadDataLogic>();
        Assert.Equal(10, logic.coins);

        logic.Earn(5);
        rig.Host.Step(10);
        Assert.Equal(15, rig.StoredRecord()!.money);
    }

    [Fact]
    public void DisablingCopiesTheStateIntoMemoryOnlyAndStopsListening()
    {
        var feature = rig.Start();
        var logic = rig.Engine.CreateObject("coins").AddComponent<CoinsSaveAndLoadDataLogic>();
        logic.coins = 40;
        logic.Enabled = false;
        Assert.Equal(40, feature.data.money);
        Assert.Null(rig.StoredRecord());

        // With the component no longer listening, 99 stays out of the write, which carries the 40
        // copied in at disabling.
        logic.coins = 99;
        feature.TrySaveData();
        rig.Host.Step(10);
        Assert.Equal(40, rig.StoredRecord()!.money);
    }
}

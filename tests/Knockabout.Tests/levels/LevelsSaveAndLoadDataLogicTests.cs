/*
 * Checks how LevelsSaveAndLoadDataLogic.Load turns a StoredData record into the hub's arena
 * records and tip flag. Each test fills a record by hand, builds a hub with a chosen number of
 * arenas and reads both after Load. The flag isMedalsConvertedToUnlockedLevels decides the path:
 * while it is false, Load unlocks arenas by total wins and sets it; once it is true, the saved
 * records alone count.
 */
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Levels;

public class LevelsSaveAndLoadDataLogicTests
{
    /// <summary>
    /// The ids are arena0, arena1 and so on in settings order, so a test can name an arena by its
    /// index.
    /// </summary>
    private static LevelsFeature HubWithArenas(int count)
    {
        var engine = new Engine();
        var hub = engine.CreateObject("levels").AddComponent<LevelsFeature>();
        for (var i = 0; i < count; i++) hub.settings.levels.Add(LevelPrefabs.Create("arena" + i, "Arena " + i, (_, _) => { }));
        return hub;
    }

    /// <summary>
    /// Wins needed for each of the six arenas. An arena opens when the wins reach its number: 10
    /// wins pass 0, 2, 5 and 9 but not 14, which gives 4, while exactly 14 gives 5.
    /// </summary>
    private static readonly int[] MedalsForUnlock = { 0, 2, 5, 9, 14, 20 };

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    [InlineData(10, 4)]
    [InlineData(14, 5)]
    [InlineData(100, 6)]
    public void TheOneTimeConversionUnlocksByTotalWins(int wins, int unlocked)
    {
        var hub = HubWithArenas(6);
        var data = new StoredData { winsCount = wins };
        LevelsSaveAndLoadDataLogic.Load(data, hub);
        Assert.Equal(unlocked, hub.levelStoredDatas.Count(r => r.unlocked));
        Assert.Equal(MedalsForUnlock, hub.arenasMedalsForUnlock);
        Assert.True(data.isMedalsConvertedToUnlockedLevels);
    }

    [Fact]
    public void TheConversionRunsOnlyOncePerRecord()
    {
        // Ten wins would open four arenas if the conversion ran. With the flag already set only
        // one is unlocked and the threshold list stays empty.
        var data = new StoredData { winsCount = 10, isMedalsConvertedToUnlockedLevels = true };
        var hub = HubWithArenas(6);
        LevelsSaveAndLoadDataLogic.Load(data, hub);
        Assert.Equal(1, hub.levelStoredDatas.Count(r => r.unlocked));
        Assert.Empty(hub.arenasMedalsForUnlock);
    }

    private static readonly string[] ArenasInSettingsOrder = { "arena0", "arena1", "arena2" };

    [Fact]
    public void SavedProgressFollowsTheSettingsOrderAndDropsUnknownArenas()
    {
        // The flag keeps the conversion out, so the unlocks checked below do not come from wins.
        var data = new StoredData { isMedalsConvertedToUnlockedLevels = true };
        data.levels.Add(new LevelStoredData("gone") { unlocked = true, winsCount = 9 });
        data.levels.Add(new LevelStoredData("arena2") { unlocked = true, winsCount = 4 });
        var hub = HubWithArenas(3);
        LevelsSaveAndLoadDataLogic.Load(data, hub);
        // "gone" has no arena in the settings and is dropped, while arena2 moves to index 2 with
        // its 4 wins. The other two get new records, of which only the first is unlocked.
        Assert.Equal(ArenasInSettingsOrder, hub.levelStoredDatas.Select(r => r.id));
        Assert.Equal(4, hub.levelStoredDatas[2].winsCount);
        Assert.True(hub.levelStoredDatas[0].unlocked);
        Assert.False(hub.levelStoredDatas[1].unlocked);
    }

    /// <summary>
    /// Below two battles the stored flag decides, as the first two rows show. From two on the tip
    /// counts as shown even where the record says false.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(7, false, true)]
    public void TheHowToPlayTipCountsAsShownFromTheSecondBattle(int battles, bool stored, bool shown)
    {
        var hub = HubWithArenas(1);
        LevelsSaveAndLoadDataLogic.Load(new StoredData { battlesCount = battles, howToPlayLevelTipShowed = stored }, hub);
        Assert.Equal(shown, hub.howToPlayLevelTipShowed);
    }
}

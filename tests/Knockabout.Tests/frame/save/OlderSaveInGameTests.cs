/*
 * Boots the whole game over an older profile and checks that its coins and wins reach the shop and
 * the levels, that the record is stored and that the profile is emptied. The rows vary the cloud
 * copy, none of them holding a record, and none may displace the import.
 */
using System;
using System.Text;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Progression;
using Knockabout.Tests.Services;

namespace Knockabout.Tests.Frame.Save;

public sealed class OlderSaveInGameTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"money\":3}")]
    public void AnOlderProfileOpensTheLobbyWithItsCoinsAndWinsWhateverCopyWithoutARecordIsInTheCloud(string? cloud)
    {
        var profile = new FightProfileData { Money = 4321, Wins = 12, Looses = 5, WinPerArena = [3] };
        // Planted before Boot, because the import runs only while the save store starts.
        new PreferenceStore(game.DataFolder).SetString(LoadOlderVersionsDataLogic.ProfileKey,
            Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.Serialize(profile))));
        if (cloud != null) CloudSaveRig.Plant(game.DataFolder, Encoding.UTF8.GetBytes(cloud));
        ((DesktopDevice)game.Engine.Device).ForcedReachability = true;

        game.Boot();
        // Gives the lobby time to open and the converted record time to reach the disk.
        game.Host.RunSeconds(1f);

        Assert.Equal(EnumLevelState.Lobby, game.Find<LevelsFeature>().state);
        Assert.Equal((4321, 12), (game.Find<ShopFeature>().money, game.Find<LevelsFeature>().WinsCount));
        var stored = new PreferenceStore(game.DataFolder);
        Assert.Equal(4321, RecordJson.Deserialize<StoredData>(stored.GetString(SaveAndLoadDataFeature.playerPrefsKey))!.money);
        Assert.Equal("", stored.GetString(LoadOlderVersionsDataLogic.ProfileKey));
    }
}

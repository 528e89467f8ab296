/*
 * Boots the complete game with a local record and a planted cloud copy, then checks which one is
 * played and what is left on disk. The first theory varies the content of the copy, the second the
 * way in which the games service fails. Record, copy, network and service script have to be set
 * before the boot, because the comparison happens during loading. The two records carry different
 * money, 50 and 777, so that one number tells which won.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

/// <summary>The whole game started beside a cloud copy: which record it plays on, and what the first write keeps.</summary>
public sealed class CloudCopyAtStartTests : IDisposable
{
    private const int LocalMoney = 50;
    private const int CloudMoney = 777;

    /// <summary>
    /// The play time of 100 is the yardstick for the copies below: 99.5 loses, 100 and 500 win.
    /// </summary>
    private static readonly StoredData Local = new()
    {
        dataVersion = 4, money = LocalMoney, playTime = 100, sessionsCount = 4, isTutorialComplete = true, battlesCount = 2,
    };

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private static string Cloud(double playTime, float version = 5, string name = "") => RecordJson.Serialize(new StoredData
    {
        dataVersion = version, money = CloudMoney, playTime = playTime, sessionsCount = 9, isTutorialComplete = true,
        battlesCount = 3, playerName = name,
    });

    /// <summary>
    /// Turns a row's label into the bytes to plant. A label without a case of its own, such as {}
    /// or [1,2], is itself the content, and null means that no file is written.
    /// </summary>
    private static byte[]? Copy(string kind) => kind switch
    {
        "missing" => null,
        "empty" => [],
        // A record whose player name holds a byte that is never UTF-8.
        "invalid UTF-8" => [.. Encoding.UTF8.GetBytes(Cloud(500, name: "a@b")).Select(b => b == (byte)'@' ? (byte)0xFF : b)],
        "5 MB" => Encoding.UTF8.GetBytes(Cloud(500, name: new string('x', 5 << 20))),
        "nested 200 deep" => Encoding.UTF8.GetBytes(Cloud(500)[..^1] + ",\"extra\":" + new string('[', 200) + new string(']', 200) + "}"),
        "older" => Encoding.UTF8.GetBytes(Cloud(99.5)),
        "equal" => Encoding.UTF8.GetBytes(Cloud(100)),
        "newer" => Encoding.UTF8.GetBytes(Cloud(500)),
        "newer, with a key this game does not know" => Encoding.UTF8.GetBytes(Cloud(500)[..^1] + ",\"laterField\":1}"),
        "below the gate" => Encoding.UTF8.GetBytes(Cloud(500, version: -1)),
        "NaN playTime" => Encoding.UTF8.GetBytes(Cloud(500).Replace("\"playTime\":500", "\"playTime\":\"NaN\"", StringComparison.Ordinal)),
        "negative playTime" => Encoding.UTF8.GetBytes(Cloud(-5)),
        "coins as a text" => Encoding.UTF8.GetBytes(Cloud(500).Replace("\"money\":777", "\"money\":\"lots\"", StringComparison.Ordinal)),
        _ => Encoding.UTF8.GetBytes(kind),
    };

    /// <summary>
    /// Rows marked kept aside hold text that is not accepted as a record, or a record with an
    /// unknown key, which is adopted and kept as well. Empty, badly encoded and oversized copies
    /// are neither adopted nor kept, and a sound but older copy is simply replaced.
    /// </summary>
    [Theory]
    [InlineData("missing", false, false)]
    [InlineData("empty", false, false)]
    [InlineData("{}", false, true)]
    [InlineData("{\"money\":", false, true)]
    [InlineData("[1,2]", false, true)]
    [InlineData("invalid UTF-8", false, false)]
    [InlineData("5 MB", false, false)]
    [InlineData("nested 200 deep", false, true)]
    [InlineData("older", false, false)]
    [InlineData("equal", true, false)]
    [InlineData("newer", true, false)]
    [InlineData("newer, with a key this game does not know", true, true)]
    [InlineData("below the gate", false, true)]
    [InlineData("NaN playTime", false, true)]
    [InlineData("negative playTime", false, true)]
    [InlineData("coins as a text", false, true)]
    public void OnlyACopyThatReadsAsARecordPlayedAtLeastAsLongReplacesTheLocalOne(string copy, bool adopted, bool keptAside)
    {
        game.WithRecord(Local);
        if (Copy(copy) is { } planted) CloudSaveRig.Plant(game.DataFolder, planted);

        var opensAtTheComparison = BootWithTheComparisonOnTheStoredPlayTime();
        var save = game.Find<SaveAndLoadDataFeature>();

        Assert.Equal(EnumLevelState.Lobby, game.Find<LevelsFeature>().state);
        Assert.Equal(adopted ? CloudMoney : LocalMoney, save.data.money);
        // Starting the game counts one session on top of the record in play: 9 becomes 10 for the
        // cloud copy, 4 becomes 5 for the local one.
        Assert.Equal(adopted ? 10 : 5, save.data.sessionsCount);
        // One open reads the copy. When the local record wins, a second open follows to upload it.
        Assert.Equal(adopted ? 1 : 2, opensAtTheComparison);

        save.TrySaveData();
        game.Host.RunSeconds(1f);
        // A new store reads from the data folder, so this sees what was really written and not a
        // value held in memory.
        var stored = new PreferenceStore(game.DataFolder).GetString(SaveAndLoadDataFeature.playerPrefsKey);
        Assert.Equal(adopted ? CloudMoney : LocalMoney, RecordJson.Deserialize<StoredData>(stored)!.money);
        // After the save, the cloud file must match the local record character for character,
        // whichever side won.
        Assert.Equal(stored, File.ReadAllText(CloudSaveRig.CopyPath(game.DataFolder)));
        // The old copy has to survive under its kept name even though the save has just
        // overwritten the cloud file.
        Assert.Equal(keptAside, KeptCopies.Of(game.DataFolder, CloudSaveLoadLogic.KeptCopyName).Length == 1);
    }

    [Theory]
    [InlineData("sign-in cancelled")]
    [InlineData("sign-in error")]
    [InlineData("no saved-game client")]
    [InlineData("open fails")]
    [InlineData("read fails")]
    [InlineData("no answer")]
    [InlineData("offline")]
    public void EveryFailingRoadStillEndsTheLoadingOnTheLocalRecordAndLeavesTheCopy(string road)
    {
        game.WithRecord(Local);
        var copy = Cloud(500);
        // The planted copy has played longer, 500 against 100, so it would be adopted if any of
        // these roads got through.
        CloudSaveRig.Plant(game.DataFolder, Encoding.UTF8.GetBytes(copy));
        Online(road != "offline");
        LocalGamesService.Of(game.Engine).Script = road switch
        {
            "sign-in cancelled" => new GamesServiceScript { SignIn = GamesSignInStatus.Canceled },
            "sign-in error" => new GamesServiceScript { SignIn = GamesSignInStatus.InternalError },
            "no saved-game client" => new GamesServiceScript { NoSavedGameClient = true },
            "open fails" => new GamesServiceScript { OpenFails = true },
            "read fails" => new GamesServiceScript { ReadFails = true },
            "no answer" => new GamesServiceScript { NoAnswer = true },
            _ => GamesServiceScript.Working,
        };

        game.Boot();
        var save = game.Find<SaveAndLoadDataFeature>();
        // A save after the failed start is the risky moment, since an upload now would replace a
        // copy the game never read.
        save.TrySaveData();
        game.Host.RunSeconds(1f);

        Assert.Equal(ECloudSaveState.Failed, game.Find<CloudSaveFeature>().cloudSaveState);
        Assert.Equal(EnumLevelState.Lobby, game.Find<LevelsFeature>().state);
        Assert.Equal(LocalMoney, save.data.money);
        Assert.Equal(copy, File.ReadAllText(CloudSaveRig.CopyPath(game.DataFolder)));
    }

    private void Online(bool online) => ((DesktopDevice)game.Engine.Device).ForcedReachability = online;

    // Game time stands still until the comparison, so the local play time is the stored one when it is compared.
    private int BootWithTheComparisonOnTheStoredPlayTime()
    {
        Online(true);
        game.Engine.Time.TimeScale = 0;
        GameApp.Launch(game.Engine);
        // The feature may not exist in the first frames after launch, hence the null-tolerant
        // lookup compared with true.
        Assert.True(game.Host.RunUntil(() => game.Engine.FindFirst<CloudSaveFeature>()?.serviceInitialized == true, 600));
        // Read before time resumes, so that uploads from later saves do not enter the count.
        var opens = LocalGamesService.Of(game.Engine).OpenRequests;
        game.Engine.Time.TimeScale = 1;
        Assert.True(game.Host.RunUntil(() => game.Find<LoaderFeature>().IsFinished, 2000));
        return opens;
    }
}

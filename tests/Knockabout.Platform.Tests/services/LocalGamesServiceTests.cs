/*
 * Checks the saved games of the local games service: signing in, opening, reading, committing and
 * deleting, with scripted and offline failures. The helpers SignIn(), Open(), Read() and Commit()
 * each send one request, add its status to the shared answers list and run the host for 0.2 s so
 * that the callback can arrive. A game must be opened before it can be read, committed or deleted,
 * because those calls take the SavedGame that opening returns. Each test has its own folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;

namespace Knockabout.Platform.Tests.Services;

public sealed class LocalGamesServiceTests : IDisposable
{
    private const string Name = "SLOT";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-games-" + Guid.NewGuid().ToString("N"));
    private readonly DesktopDevice device = new() { ForcedReachability = true };
    private readonly Engine engine;
    private readonly HeadlessHost host;
    private readonly LocalGamesService games;
    private readonly List<string> answers = new();

    public LocalGamesServiceTests()
    {
        engine = new Engine(device: device);
        host = new HeadlessHost(engine, 0.05f);
        games = LocalGamesService.Of(engine);
        games.DataFolder = folder;
    }

    public void Dispose()
    {
        // Tests that store nothing may leave no folder, and Delete would throw on a missing one.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The folder names are spelled out here, so moving the stored games elsewhere on disk fails
    /// the tests that look at this path.
    /// </summary>
    private string DataPath => Path.Combine(folder, "games_service", "saved_games", Name + LocalGamesService.DataExtension);

    private void SignIn()
    {
        games.SignIn(s => answers.Add("signed in " + s));
        host.RunSeconds(0.2f);
    }

    /// <summary>
    /// Returns null both when opening fails and when no answer comes; the answers list tells the
    /// two apart.
    /// </summary>
    private SavedGame? Open(string name = Name)
    {
        SavedGame? opened = null;
        games.OpenSavedGame(name, (s, g) =>
        {
            answers.Add("opened " + s);
            opened = g;
        });
        host.RunSeconds(0.2f);
        return opened;
    }

    private byte[] Read(SavedGame game)
    {
        var bytes = Array.Empty<byte>();
        games.ReadSavedGame(game, (s, b) =>
        {
            answers.Add("read " + s);
            bytes = b;
        });
        host.RunSeconds(0.2f);
        return bytes;
    }

    /// <summary>
    /// The description is the same for each commit; the text is stored as UTF-8 bytes.
    /// </summary>
    private void Commit(SavedGame game, string text, double minutes)
    {
        games.CommitSavedGame(game, Encoding.UTF8.GetBytes(text), TimeSpan.FromMinutes(minutes), "at noon", s => answers.Add("committed " + s));
        host.RunSeconds(0.2f);
    }

    [Theory]
    [InlineData(GamesSignInStatus.Success, true)]
    [InlineData(GamesSignInStatus.Canceled, false)]
    [InlineData(GamesSignInStatus.InternalError, false)]
    public void TheLocalPlayerSignsInAsTheScriptSays(GamesSignInStatus status, bool signedIn)
    {
        games.Script = new GamesServiceScript { SignIn = status };
        SignIn();
        Assert.Equal(["signed in " + status], answers);
        Assert.Equal(signedIn, games.IsSignedIn);
    }

    [Fact]
    public void ACommittedGameOpensWithItsBytesPlayedTimeAndDescription()
    {
        SignIn();
        // Opening a name that was never stored succeeds and gives an empty game with no played
        // time.
        var fresh = Open()!;
        Assert.Equal(TimeSpan.Zero, fresh.TotalPlayedTime);
        Assert.Empty(Read(fresh));

        Commit(fresh, "{\"money\":5}", 12.5);
        // The game is opened again so that the time and description come from what was stored, not
        // from the object used to commit.
        var again = Open()!;

        Assert.Equal("{\"money\":5}", Encoding.UTF8.GetString(Read(again)));
        Assert.Equal(TimeSpan.FromMinutes(12.5), again.TotalPlayedTime);
        Assert.Equal("at noon", again.Description);
        Assert.True(File.Exists(DataPath));
        // Writing must leave no temporary file next to the data once the commit is done.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(DataPath)!, "*" + AtomicFile.TemporarySuffix));
    }

    /// <summary>
    /// The columns are the script, whether to sign in first, whether the device is online, and the
    /// joined answers. An empty text means that the callback never came.
    /// </summary>
    public static TheoryData<GamesServiceScript, bool, bool, string> FailedOpens => new()
    {
        { GamesServiceScript.Working, false, true, "opened NotSignedIn" },
        { GamesServiceScript.Working, true, false, "opened NetworkError" },
        { new GamesServiceScript { OpenFails = true }, true, true, "opened InternalError" },
        { new GamesServiceScript { NoSavedGameClient = true }, true, true, "opened InternalError" },
        { new GamesServiceScript { NoAnswer = true }, true, true, "" },
    };

    [Theory]
    [MemberData(nameof(FailedOpens))]
    public void AnOpenFailsSignedOutOfflineOrAsScripted(GamesServiceScript script, bool signIn, bool online, string answer)
    {
        // Signing in happens under the default script and online; the failure is set up afterwards
        // so that it hits the opening alone.
        if (signIn) SignIn();
        answers.Clear();
        games.Script = script;
        device.ForcedReachability = online;
        Assert.Null(Open());
        Assert.Equal(answer, string.Join(",", answers));
        // The request is counted even if it is refused or never answered.
        Assert.Equal(1, games.OpenRequests);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/slot")]
    [InlineData("..")]
    [InlineData(".hidden")]
    [InlineData("")]
    [InlineData("slot\0")]
    public void ANameThatIsNotOneFileOfTheFolderIsRefused(string name)
    {
        SignIn();
        Assert.Null(Open(name));
        Assert.Equal("opened BadName", answers[^1]);
        // The check comes before anything is written, so a bad name doesn't even create the
        // service's folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "games_service")));
    }

    [Theory]
    [InlineData(true, false, "read InternalError")]
    [InlineData(false, true, "committed InternalError")]
    public void AScriptedReadOrCommitFailureLeavesTheStoredGame(bool readFails, bool commitFails, string answer)
    {
        SignIn();
        var game = Open()!;
        Commit(game, "{\"money\":5}", 1);
        // The script changes after the first commit has succeeded, so there is a stored game for
        // the failure to endanger.
        games.Script = new GamesServiceScript { ReadFails = readFails, CommitFails = commitFails };
        if (readFails) Assert.Empty(Read(game));
        else Commit(game, "{\"money\":6}", 2);
        Assert.Equal(answer, answers[^1]);
        // The data file holds the committed bytes as they are, and still those of the first
        // commit.
        Assert.Equal("{\"money\":5}", File.ReadAllText(DataPath));
    }

    [Fact]
    public void ADeletedGameOpensEmpty()
    {
        SignIn();
        Commit(Open()!, "{}", 3);
        games.DeleteSavedGame(Open()!, s => answers.Add("deleted " + s));
        host.RunSeconds(0.2f);
        var after = Open()!;
        Assert.Contains("deleted Success", answers);
        // Deleting clears the bytes and the played time together: the 3 minutes committed above
        // must not return with the reopened name.
        Assert.Empty(Read(after));
        Assert.Equal(TimeSpan.Zero, after.TotalPlayedTime);
    }
}

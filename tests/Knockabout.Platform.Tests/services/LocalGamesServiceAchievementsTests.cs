/*
 * Checks achievements, leaderboard scores and sign-in announcements of the local games service,
 * including what survives in the player's file. Run() starts a service on the test's folder, and
 * calling it again in the same test acts as a later run of the game. Requests answer through
 * callbacks some frames later, so Answer() and List() make the request, run the host for 0.2 s and
 * return what arrived. All engines made by Run() are collected and shut down before the folder is
 * deleted.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Platform.Tests.Services;

/// <summary>The stand-in's achievements and leaderboards: the answers, the best score, and the player's file.</summary>
public sealed class LocalGamesServiceAchievementsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-games-ach-" + Guid.NewGuid().ToString("N"));
    private readonly List<Engine> engines = new();

    public void Dispose()
    {
        foreach (var engine in engines) engine.Shutdown();
        // The test itself doesn't create the folder, and a test that stores nothing may leave
        // none, in which case Delete would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string PlayerFile => Path.Combine(folder, LocalGamesService.ServiceFolderName, LocalGamesService.PlayerFileName);

    /// <summary>A fresh service on the folder (a new run), with "ten" counting 10 steps and "plain" unlocked whole.</summary>
    private (LocalGamesService Games, HeadlessHost Host) Run(bool signIn = true)
    {
        var engine = new Engine();
        engines.Add(engine);
        var host = new HeadlessHost(engine, 0.05f);
        var games = LocalGamesService.Of(engine);
        games.DataFolder = folder;
        // This comes before signing in, and each new run must repeat it, as the definitions are
        // given by the caller.
        games.DefineAchievements([new("ten", true, 10), new("plain", false, 1)]);
        if (signIn)
        {
            games.SignIn(_ => { });
            // Signing in also answers later, so four frames of 0.05 s pass before the service is
            // handed out.
            host.RunSeconds(0.2f);
        }
        return (games, host);
    }

    /// <summary>
    /// Turns a request with a callback into a plain return value. It throws when nothing arrives in
    /// time, so callers that ignore the status still fail if the request is never answered.
    /// </summary>
    private static GamesRequestStatus Answer(HeadlessHost host, Action<Action<GamesRequestStatus>> request)
    {
        GamesRequestStatus? status = null;
        request(s => status = s);
        host.RunSeconds(0.2f);
        return status ?? throw new InvalidOperationException("no answer");
    }

    /// <summary>
    /// The status is dropped, and the list stays empty if none is delivered.
    /// </summary>
    private static IReadOnlyList<GamesAchievement> List(LocalGamesService games, HeadlessHost host)
    {
        IReadOnlyList<GamesAchievement> list = [];
        games.LoadAchievements((_, l) => list = l);
        host.RunSeconds(0.2f);
        return list;
    }

    [Fact]
    public void ProgressAndTheBestScoreOutliveTheRunInThePlayersFile()
    {
        var (games, host) = Run();
        Assert.Equal(GamesRequestStatus.Success, Answer(host, done => games.IncrementAchievement("ten", 3, done)));
        Assert.Equal(GamesRequestStatus.Success, Answer(host, done => games.UnlockAchievement("plain", done)));
        Answer(host, done => games.SubmitScore("wins", 7, done));
        // The lower score comes second, so keeping the last score instead of the best would give 4
        // below.
        Answer(host, done => games.SubmitScore("wins", 4, done));

        // The first engine hasn't been shut down yet, so the progress must have reached the file
        // without waiting for the end of the run.
        var (again, againHost) = Run();
        var list = List(again, againHost).ToDictionary(a => a.Id);
        // Three of the ten steps make 30 percent.
        Assert.Equal(30.0, list["ten"].PercentCompleted, 6);
        Assert.False(list["ten"].Completed);
        Assert.True(list["plain"].Completed);
        Assert.Equal(7, again.BestScore("wins"));
        Assert.True(File.Exists(PlayerFile));
    }

    [Fact]
    public void StepsStopAtTheTotalWhichUnlocks()
    {
        var (games, host) = Run();
        Answer(host, done => games.IncrementAchievement("ten", 8, done));
        // The two calls add up to 16 steps; the count stops at 10, so the percentage is 100 and
        // not 160.
        Answer(host, done => games.IncrementAchievement("ten", 8, done));
        var ten = List(games, host).Single(a => a.Id == "ten");
        Assert.Equal(100.0, ten.PercentCompleted, 6);
        Assert.True(ten.Completed);
    }

    /// <summary>
    /// Each row names one way to be refused, and the test derives its setup and arguments from that
    /// name.
    /// </summary>
    public static TheoryData<string, GamesRequestStatus> Refusals => new()
    {
        { "signed out", GamesRequestStatus.NotSignedIn },
        { "requests fail", GamesRequestStatus.InternalError },
        { "unknown id", GamesRequestStatus.UnknownId },
        { "no steps", GamesRequestStatus.InternalError },
        { "steps of a plain one", GamesRequestStatus.InternalError },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedRequestSaysWhyAndChangesNothing(string road, GamesRequestStatus expected)
    {
        var (games, host) = Run(signIn: road != "signed out");
        if (road == "requests fail") games.Script = games.Script with { RequestsFail = true };
        // The road picks the id and the steps: "nine" isn't defined, "plain" doesn't count steps,
        // and 0 steps is no progress. The other roads ask for 2 valid steps on "ten", so only
        // their setup can cause the refusal.
        var status = Answer(host, done => games.IncrementAchievement(road switch
        {
            "unknown id" => "nine",
            "steps of a plain one" => "plain",
            _ => "ten",
        }, road == "no steps" ? 0 : 2, done));

        Assert.Equal(expected, status);
        // Requests must work and the player must be signed in before the list can be loaded, which
        // two of the roads prevented.
        games.Script = games.Script with { RequestsFail = false };
        games.SignIn(_ => { });
        host.RunSeconds(0.2f);
        Assert.All(List(games, host), a => Assert.Equal(0.0, a.PercentCompleted));
    }

    [Fact]
    public void AnAnswerComesFramesLaterNotInTheCall()
    {
        var (games, host) = Run();
        GamesRequestStatus? status = null;
        games.UnlockAchievement("plain", s => status = s);
        // One frame is too soon for the answer; it has to come within the next four.
        host.Step();
        Assert.Null(status);
        host.RunSeconds(0.2f);
        Assert.Equal(GamesRequestStatus.Success, status);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void AnUnreadableFileIsSetAsideAndThePlayerStartsAfresh(string text)
    {
        // No service has run yet, so the folder for the broken file has to be made here.
        Directory.CreateDirectory(Path.GetDirectoryName(PlayerFile)!);
        File.WriteAllText(PlayerFile, text);
        // Capturing begins before the service starts, so the error logged about the file isn't
        // missed.
        using var log = Log.Capture();

        var (games, host) = Run();
        Assert.All(List(games, host), a => Assert.Equal(0.0, a.PercentCompleted));
        // A step taken after the fresh start writes a new player file, which the third run below
        // reads as 1 of 10, or 10 percent.
        Answer(host, done => games.IncrementAchievement("ten", 1, done));

        // The name of the kept file goes on after the marker, hence the wildcard. Exactly one such
        // file must exist, with its text unchanged.
        var aside = Directory.GetFiles(Path.GetDirectoryName(PlayerFile)!, LocalGamesService.PlayerFileName + LocalGamesService.UnreadableMarker + "*");
        Assert.Equal(text, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("kept as"));
        var (third, thirdHost) = Run();
        Assert.Equal(10.0, List(third, thirdHost).Single(a => a.Id == "ten").PercentCompleted, 6);
    }

    [Fact]
    public void TheShowCallsAskTheGameForItsScreens()
    {
        var (games, _) = Run(signIn: false);
        var asked = new List<string>();
        games.OnShowAchievements += () => asked.Add("achievements");
        games.OnShowLeaderboards += () => asked.Add("leaderboards");
        // The host isn't run in this test, so the events must be raised inside the calls
        // themselves, and without a signed-in player.
        games.ShowAchievements();
        games.ShowLeaderboards();
        Assert.Equal(["achievements", "leaderboards"], asked);
    }

    [Fact]
    public void EverySuccessfulSignInIsAnnounced()
    {
        var (games, host) = Run(signIn: false);
        var announced = 0;
        games.OnSignedIn += () => announced++;
        // The cancelled attempt comes first and must not be counted, so the total after both
        // attempts is 1.
        games.Script = games.Script with { SignIn = GamesSignInStatus.Canceled };
        games.SignIn(_ => { });
        host.RunSeconds(0.2f);
        games.Script = GamesServiceScript.Working;
        games.SignIn(_ => { });
        host.RunSeconds(0.2f);
        Assert.Equal(1, announced);
        Assert.True(games.IsSignedIn);
    }
}

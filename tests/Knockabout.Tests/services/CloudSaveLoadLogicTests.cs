/*
 * Tests the cloud copy's upload, failure and delete rules on a CloudSaveRig, without booting the
 * whole game. Start loads the local record, waits for the cloud feature to report and leaves time
 * for a first upload; Write then makes one local save and runs 0.6 s so that its upload can be
 * answered. Tests change the clock, network, answer delay or service script between those calls.
 * Results are read from the cloud file or from the saved game as the service opens it.
 */
using System;
using System.IO;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public sealed class CloudSaveLoadLogicTests : IDisposable
{
    /// <summary>
    /// Its play time of 100 beats a copy with 1 and loses to one with 5000, which decides the
    /// outcome wherever a test plants a copy beside it.
    /// </summary>
    private static readonly StoredData Local = new() { dataVersion = 3, money = 50, playTime = 100 };

    private readonly CloudSaveRig rig = new();

    public void Dispose() => rig.Dispose();

    private StoredData? Uploaded() => RecordJson.Deserialize<StoredData>(rig.CloudText());

    [Fact]
    public void PlayedTimeGrowsOnlyByTheTimeSinceTheLastCommit()
    {
        rig.Start(Local);
        rig.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Write(60);
        rig.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Write(70);

        var saved = rig.OpenCloud();
        // Two stretches of 10 minutes give 20. Counting from the start at each commit would give
        // 10 + 20 = 30.
        Assert.Equal(TimeSpan.FromMinutes(20), saved.TotalPlayedTime);
        Assert.Equal(GooglePlayCloudSaveLoadService.DescriptionPrefix + "03/04/2031 12:20:00", saved.Description);
        Assert.Equal(70, Uploaded()!.money);
    }

    [Fact]
    public void AFailedCommitLeavesItsTimeToTheNextOne()
    {
        rig.Start(Local);
        rig.Clock.Advance(TimeSpan.FromMinutes(5));
        rig.Games.Script = new GamesServiceScript { CommitFails = true };
        rig.Write(60);
        // Write has already run long enough for the failing answer to arrive, so the working
        // script applies only to the next commit, which must then carry 5 + 5 minutes.
        rig.Games.Script = GamesServiceScript.Working;
        rig.Clock.Advance(TimeSpan.FromMinutes(5));
        rig.Write(70);

        Assert.Equal(TimeSpan.FromMinutes(10), rig.OpenCloud().TotalPlayedTime);
    }

    [Fact]
    public void TenMinutesOfflineAfterSignInOpenAtMostOncePerLocalWriteAndChangeNothingElse()
    {
        rig.Start(Local);
        var record = rig.Store.data;
        var opensAtStart = rig.Games.OpenRequests;
        var reports = 0;
        rig.Cloud.OnServiceInitialized += () => reports++;
        rig.Online = false;
        // Larger frames keep the ten simulated minutes short to run: 30 s take 300 frames.
        rig.Host.FrameDelta = 0.1f;

        const int writes = 20;
        for (var i = 0; i < writes; i++)
        {
            rig.Write(100 + i);
            // Write has used 0.6 s already, so each round lasts 30 s and twenty rounds make ten
            // minutes.
            rig.Host.RunSeconds(30f - 0.6f);
        }

        Assert.InRange(rig.Games.OpenRequests - opensAtStart, 1, writes);
        Assert.Equal(0, reports);
        Assert.Same(record, rig.Store.data);
        // The file still holds the 50 uploaded during Start, as nothing written offline has
        // reached it.
        Assert.Equal(50, Uploaded()!.money);

        rig.Online = true;
        rig.Write(500);
        Assert.Equal(500, Uploaded()!.money);
    }

    [Fact]
    public void WritesDuringAnUploadWaitForItAndOnlyTheNewestFollows()
    {
        rig.Start(Local);
        rig.Games.AnswerSeconds = 0.5f;
        var opens = rig.Games.OpenRequests;
        // Writes fall at 0, 0.2 and 0.4 s while the first answer takes 0.5 s. Money 61 goes out,
        // 62 is overtaken by 63, and just two opens result. Write is not used here because its 0.6
        // s would let each upload finish.
        foreach (var money in new[] { 61, 62, 63 })
        {
            rig.Store.data.money = money;
            rig.Store.TrySaveData();
            rig.Host.RunSeconds(0.2f);
        }
        rig.Host.RunSeconds(3f);

        Assert.Equal(2, rig.Games.OpenRequests - opens);
        Assert.Equal(63, Uploaded()!.money);
    }

    [Fact]
    public void ALateAnswerAfterTheTimeOutIsDropped()
    {
        // The answer comes after 3 s, one second past the time-out of 2 s. The copy's play time of
        // 5000 would win if the answer were still accepted.
        rig.Games.AnswerSeconds = CloudSaveRig.AnswerTimeoutSeconds + 1f;
        rig.Start(Local, cloud: RecordJson.Serialize(new StoredData { money = 999, playTime = 5000 }));
        // Runs past the moment when the late answer arrives; checking straight after Start would
        // be too early to notice its effect.
        rig.Host.RunSeconds(5f);

        Assert.Equal(ECloudSaveState.Failed, rig.Cloud.cloudSaveState);
        Assert.Equal(50, rig.Store.data.money);
        Assert.Equal(999, Uploaded()!.money);
    }

    [Fact]
    public void AStartThatCouldNotReadTheCopyNeverUploadsOverIt()
    {
        var further = RecordJson.Serialize(new StoredData { money = 999, playTime = 5000 });
        // Must precede Start, as the rig begins online and the copy is read while starting.
        rig.Online = false;
        rig.Start(cloud: further);
        // With the network back, an upload could succeed; the failed start alone has to hold it
        // off.
        rig.Online = true;
        rig.Write(5);

        Assert.Equal(ECloudSaveState.Failed, rig.Cloud.cloudSaveState);
        Assert.Equal(further, rig.CloudText());
    }

    [Fact]
    public void TheEditorServiceReportsAnEmptyCopyAndUploadsNothing()
    {
        rig.Start(Local, editor: true);
        rig.Write(60);

        Assert.Equal(ECloudSaveState.SuccessLoaded, rig.Cloud.cloudSaveState);
        // The local save still works with the editor service; only the cloud side stays untouched.
        Assert.Equal(60, rig.Save.StoredRecord()!.money);
        Assert.Null(rig.CloudText());
        Assert.Equal(0, rig.Games.OpenRequests);
    }

    /// <summary>
    /// The copy is deleted just when debug mode is on and the sign-in succeeded; either condition
    /// missing leaves the file in place.
    /// </summary>
    [Theory]
    [InlineData(true, GamesSignInStatus.Success, false)]
    [InlineData(false, GamesSignInStatus.Success, true)]
    [InlineData(true, GamesSignInStatus.Canceled, true)]
    public void DeleteCloudActsInDebugModeForASignedInPlayer(bool debugMode, GamesSignInStatus signIn, bool copyStays)
    {
        var copy = RecordJson.Serialize(new StoredData { money = 7, playTime = 1 });
        rig.Start(Local, cloud: copy, script: new GamesServiceScript { SignIn = signIn });
        DebugSettings.Of(rig.Engine).debugMode = debugMode;

        CloudSaveFeature.DeleteCloudSaved();
        // Gives the service time to answer, because the delete does not have to be finished when
        // the call returns.
        rig.Host.RunSeconds(0.6f);

        Assert.Equal(copyStays, File.Exists(rig.CloudPath));
    }
}

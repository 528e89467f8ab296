/*
 * Checks the path of an analytics event from SendEvent through the buffer to the lines on disk,
 * and the logics around it. Each event goes to the "events" service, and also to "analytics" once
 * the readiness check has passed. Tests therefore run some frames first when they want both lines,
 * or use a failed check when they want one. The file tests break, fill or pre-write the events
 * file to see that lines stay whole. The last tests cover game time, low memory and the crash
 * diagnostic.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AnalyticsTests
{
    [Theory]
    [InlineData(AnalyticsReadiness.Available, true)]
    [InlineData(AnalyticsReadiness.Failed, false)]
    [InlineData(AnalyticsReadiness.Never, false)]
    public void AnEventBeforeTheCheckReachesTheEventServiceOnlyAndOneAfterAPassedCheckReachesBoth(AnalyticsReadiness readiness, bool passes)
    {
        using var rig = new AnalyticsRig(readiness);
        rig.Host.Step();
        // Sent after a single frame, before the check has an answer; the event is not sent to the
        // second service later, even if the check passes.
        rig.Analytics.SendEvent("early", "arena", "meadow");
        rig.Host.RunSeconds(2);
        rig.Analytics.SendEvent("late", "kills", 3);

        var expected = new List<string> { """events early {"arena":"meadow"}""", """events late {"kills":3}""" };
        // The same number is 3 for the first service and the text "3" for the second.
        if (passes) expected.Add("""analytics late {"kills":"3"}""");
        Assert.Equal(expected, rig.Records());
        Assert.Equal(passes, rig.Analytics.googleAnalyticsReady);
        Assert.Equal(passes ? 1 : 0, rig.ReadyEvents);
    }

    [Fact]
    public void EachLineHoldsSequenceServiceEventAndParametersInTheOrderGivenWithTheirTypes()
    {
        using var rig = new AnalyticsRig();
        rig.Host.RunSeconds(1);
        // The names are out of alphabetical order to show that nothing sorts them. NaN has no JSON
        // number, so both services write it as text.
        rig.Analytics.SendEvent("level_finish", new KeyValuePair<string, object>[]
        {
            new("zeta", "last"), new("alpha", 2), new("ratio", 0.25), new("won", true), new("big", 3000000000L), new("nan", double.NaN),
        });
        rig.Analytics.SendEvent("show_lobby");

        Assert.Equal(
        [
            """{"seq":1,"service":"events","event":"level_finish","params":{"zeta":"last","alpha":2,"ratio":0.25,"won":true,"big":3000000000,"nan":"NaN"}}""",
            """{"seq":2,"service":"analytics","event":"level_finish","params":{"zeta":"last","alpha":"2","ratio":"0.25","won":"True","big":"3000000000","nan":"NaN"}}""",
            """{"seq":3,"service":"events","event":"show_lobby","params":{}}""",
            """{"seq":4,"service":"analytics","event":"show_lobby","params":{}}""",
        ], rig.Lines());
    }

    [Fact]
    public void LinesWaitInTheBufferAndAreAllOnDiskAfterTheQuit()
    {
        var rig = new AnalyticsRig();
        var path = Path.Combine(rig.Folder, LocalAnalytics.FileName);
        // Puts the timed flush far beyond the one second run below, so only the shutdown can write
        // the file.
        rig.Services.FlushEverySeconds = 1000;
        rig.Host.Step();
        rig.Analytics.SendEvent("one");
        rig.Analytics.SendEvent("two");
        rig.Host.RunSeconds(1);
        // Not even an empty file may exist yet.
        Assert.False(File.Exists(path));

        rig.Engine.Shutdown();

        Assert.Equal(["one", "two"], File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        // The engine is already down, so what is left for this call is removing the folder.
        rig.Dispose();
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedOnceAndTheGameGoesOn()
    {
        using var rig = new AnalyticsRig();
        Directory.CreateDirectory(rig.Folder);
        // The events file's name is taken by a folder: every write fails.
        Directory.CreateDirectory(Path.Combine(rig.Folder, LocalAnalytics.FileName));
        using var capture = Log.Capture();

        // Three failing writes, with time for timed flushes in between, must give one log entry in
        // all.
        for (var i = 0; i < 3; i++)
        {
            rig.Analytics.SendEvent("e" + i);
            rig.Services.Flush();
            rig.Host.RunSeconds(3);
        }

        Assert.Single(capture.Entries, e => e.Text.Contains("events file could not be written"));
    }

    [Fact]
    public void AHalfLineLeftByAKilledRunIsClosedBeforeThisRunsLines()
    {
        using var rig = new AnalyticsRig(AnalyticsReadiness.Failed);
        Directory.CreateDirectory(rig.Folder);
        // The text ends without a newline; appending straight to it would join the new event to
        // the broken half.
        File.WriteAllText(Path.Combine(rig.Folder, LocalAnalytics.FileName), "{\"seq\":1,\"service\":\"ev");
        rig.Analytics.SendEvent("after");

        // Raw lines are read here, because Record would throw when parsing the half line.
        var lines = rig.Lines();

        Assert.Equal(2, lines.Length);
        // The number starts at 1 again: it counts within a run and does not continue from the
        // file.
        Assert.Equal("""{"seq":1,"service":"events","event":"after","params":{}}""", lines[1]);
    }

    [Fact]
    public void AFullFileIsMovedAsideAndANewOneStarted()
    {
        using var rig = new AnalyticsRig(AnalyticsReadiness.Failed);
        // One of these lines takes about 108 bytes, so three fit into 400 and a fourth does not;
        // twelve events fill the file several times.
        rig.Services.MaxFileBytes = 400;
        for (var i = 0; i < 12; i++)
        {
            rig.Analytics.SendEvent("event_" + i, "text", new string('x', 40));
            // Flushing after each event makes the size check face one line at a time instead of
            // one large write.
            rig.Services.Flush();
        }

        var current = Path.Combine(rig.Folder, LocalAnalytics.FileName);
        var rotated = Path.Combine(rig.Folder, LocalAnalytics.RotatedFileName);
        Assert.True(new FileInfo(current).Length <= 400);
        Assert.True(new FileInfo(rotated).Length <= 400);
        // Cut at the commas, the third piece of a line is its event name, so the newest event must
        // be the last line of the current file.
        Assert.EndsWith("\"event_11\"", File.ReadAllLines(current).Last().Split(',')[2]);
        // Parse throws on a torn line, so this shows that no line was split between the two files.
        Assert.All(File.ReadAllLines(rotated).Concat(File.ReadAllLines(current)), line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void GameTimeCountsRealSecondsAndRunsOnWhileTheGameIsPaused()
    {
        using var rig = new AnalyticsRig();
        rig.Engine.Time.TimeScale = 0;
        rig.Host.RunSeconds(3);

        // The margin is two frames of 0.05 s on either side; game time itself stays at 0 because
        // of the scale.
        Assert.InRange(rig.Analytics.gameTime, 2.9f, 3.1f);
        Assert.Equal(0, rig.Engine.Time.Time);
    }

    [Fact]
    public void TwoLowMemoryNoticesFiveSecondsApartSendOneLowMemoryEventWithATextResult()
    {
        using var rig = new AnalyticsRig(AnalyticsReadiness.Failed);
        var memory = LocalMemoryService.Of(rig.Engine);
        rig.Host.RunSeconds(16);
        memory.NotifyLowMemory();
        rig.Host.RunSeconds(5);
        memory.NotifyLowMemory();

        // Two notices, one event. The result is the text "1" even here, in the service that keeps
        // numbers as numbers, so it was sent as text.
        Assert.Equal(["""events low_memory {"result":"1"}"""], rig.Records());
    }

    [Fact]
    public void TheDiagnosticThrowsAtItsFirstFrameAndThenEverySixtyFirst()
    {
        using var rig = new AnalyticsRig();
        using var capture = Log.Capture();
        rig.Engine.CreateObject("Crash").AddComponent<TestCrashLogic>();
        // Frames 1, 62 and 123 throw, which makes three entries; the later ones also show that an
        // exception does not stop the component from being run.
        rig.Host.Step(123);

        Assert.Equal(3, capture.Entries.Count(e => e.Text.Contains(TestCrashLogic.Message)));
    }
}

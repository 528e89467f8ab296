/*
 * Kills processes in the middle of writing preferences and checks that a complete record can still
 * be read. Four loops run in parallel, each with its own folder, and start, kill and check a child
 * 50 times over. The folder is kept between kills, so every child starts from what the last one
 * left.
 */
using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

// Child processes are started and signalled one test at a time, so a loaded machine cannot mix them up.
[Collection("ChildProcesses")]
public sealed class PreferenceStoreCrashTests : IDisposable
{
    private const int Writers = 4;
    private const int KillsPerWriter = 50;
    private readonly string root = Path.Combine(Path.GetTempPath(), "knockabout-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AWriterKilledAtAnyMomentLeavesAWholeRecord()
    {
        Parallel.For(0, Writers, writer => KillRepeatedly(Path.Combine(root, writer.ToString()), new Random(writer)));
    }

    private static void KillRepeatedly(string folder, Random random)
    {
        long lastCounter = 0;
        for (var kill = 0; kill < KillsPerWriter; kill++)
        {
            using (var child = ChildProcess.Start(PreferenceWriterChild.Mode, folder))
            {
                Assert.True(ChildProcess.WaitForLine(child, PreferenceWriterChild.WritingLine));
                // The child has reported that it is writing, so a random 0 to 19 ms wait spreads
                // the kills over different moments of a write.
                Thread.Sleep(random.Next(0, 20));
                child.Kill();
                child.WaitForExit();
            }
            var record = RecordJson.Deserialize<CountedRecord>(new PreferenceStore(folder).GetString(PreferenceWriterChild.Key));
            // Checked after the store was opened, since opening is what sets an unreadable file
            // aside.
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
            Assert.NotNull(record);
            Assert.True(record.IsWhole, $"torn record at counter {record.counter}");
            // An equal counter is allowed, because the kill may come before a newer record is in
            // place.
            Assert.True(record.counter >= lastCounter, "an older record came back");
            lastCounter = record.counter;
        }
    }
}

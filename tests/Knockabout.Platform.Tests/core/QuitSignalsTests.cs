/*
 * Checks on Unix that a signal ends a process through the engine's quit path. The test starts a
 * child, signals it once it is ready, then reads from the shared folder the value that the child's
 * quit handler stored.
 */
using System;
using System.IO;
using System.Runtime.InteropServices;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

// Child processes are started and signalled one test at a time, so a loaded machine cannot mix them up.
[Collection("ChildProcesses")]
public sealed partial class QuitSignalsTests : IDisposable
{
    private const int SigHup = 1, SigInt = 2, SigTerm = 15;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-quit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    [InlineData(SigHup)]
    public void AProcessAskedToStopQuitsThroughTheEngine(int signal)
    {
        if (OperatingSystem.IsWindows()) return;
        using var child = ChildProcess.Start(QuitSignalChild.Mode, folder);
        // The child prints this line only after registering its handlers; a signal sent earlier
        // could end it by the system's default action.
        Assert.True(ChildProcess.WaitForLine(child, QuitSignalChild.ReadyLine));

        Assert.Equal(0, Kill(child.Id, signal));

        Assert.True(child.WaitForExit(30_000));
        Assert.Equal(0, child.ExitCode);
        Assert.Equal("written at quit", new PreferenceStore(folder).GetString(QuitSignalChild.QuitKey));
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int processId, int signal);
}

using System;
using System.Diagnostics;
using System.IO;

namespace Knockabout.Platform.Tests.Core;

/// <summary>Starts this test assembly as a child process in one of its modes.</summary>
internal static class ChildProcess
{
    public static Process Start(string mode, string folder)
    {
        var assembly = typeof(ChildProcess).Assembly.Location;
        var appHost = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = File.Exists(appHost)
            ? new ProcessStartInfo(appHost) { ArgumentList = { mode, folder } }
            : new ProcessStartInfo("dotnet") { ArgumentList = { "exec", assembly, mode, folder } };
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        return Process.Start(start)!;
    }

    /// <summary>Blocks until the child says it is ready; false when it ended first.</summary>
    public static bool WaitForLine(Process child, string line) => child.StandardOutput.ReadLine() == line;
}

using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Knockabout.Tests;

/// <summary>Runs this test assembly as a child process in one of its modes and collects what it prints.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private ChildProcess(Process process)
    {
        this.process = process;
        // Both pipes are drained from the start, so a chatty child never blocks on a full one.
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public static ChildProcess Start(params string[] args)
    {
        var assembly = typeof(ChildProcess).Assembly.Location;
        var appHost = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = File.Exists(appHost) ? new ProcessStartInfo(appHost) : new ProcessStartInfo("dotnet") { ArgumentList = { "exec", assembly } };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return new ChildProcess(Process.Start(start)!);
    }

    /// <summary>What the child printed, once it has ended well; a child that failed or hung fails the test with its errors.</summary>
    public string Output()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The child process was still running after {Patience.TotalMinutes} minutes.");
        }
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"The child process ended with {process.ExitCode}:\n{errors.Result}");
        return output.Result;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}

using System;
using System.Diagnostics;
using System.IO;

namespace Knockabout.Tests.Frame.Save;

/// <summary>
/// A small file system of its own (a tmpfs), so that a data folder can be made read-only or full for real. Mounting
/// needs root, as the project's machines run.
/// </summary>
internal sealed class ScratchDisk : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-disk-" + Guid.NewGuid().ToString("N"));
    private string Filler => Path.Combine(Folder, "filler");

    public ScratchDisk(int kilobytes = 512)
    {
        Directory.CreateDirectory(Folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder);
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    /// <summary>Fills every free byte, so that the next write fails for want of space.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var size in new[] { 4096, 1 })
        {
            var block = new byte[size];
            try
            {
                while (true) filler.Write(block);
            }
            catch (IOException)
            {
                // Full at this block size; the smaller one takes the rest.
            }
        }
    }

    public void MakeRoom() => File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        Directory.Delete(Folder);
    }

    /// <summary>Runs a system tool and waits for it; throws with its own words when it fails.</summary>
    internal static void Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed ({error.Trim()}); mounting a small tmpfs needs root.");
    }
}

using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Knockabout.Platform.Core;

/// <summary>
/// Tells a regular file from the other things a path can name. Reading a named pipe blocks until someone writes
/// into it and a device may never end, so a store checks its path before it opens it.
/// </summary>
public static unsafe partial class FileKind
{
    private const int CurrentFolder = -100;
    private const uint TypeMask = 1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;

    /// <summary>What the path names when that is not a regular file ("a folder", "a named pipe"...); null for a regular file or nothing.</summary>
    public static string? NotARegularFile(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!File.Exists(path)) return null;
        if (OperatingSystem.IsWindows())
            return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? "a device" : null;
        return OperatingSystem.IsLinux() ? LinuxKind(path) : null;
    }

    // statx has one layout on every Linux architecture, unlike stat.
    private static string? LinuxKind(string path)
    {
        var buffer = stackalloc byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeMask, buffer) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx: only folders are told apart then.
            return null;
        }
        var type = *(ushort*)(buffer + ModeOffset) & 0xF000;
        return type switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0xC000 => "a socket",
            0x2000 or 0x6000 => "a device",
            _ => "not a regular file",
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}

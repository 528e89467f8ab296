using System;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Knockabout.Platform.Core;

/// <summary>
/// Flushes a folder's entries to disk, so that a file just renamed into it survives a power cut and not only a
/// crash of the process. Unix only; elsewhere the rename itself is all there is.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    // The file system cannot flush a folder: as on Windows, the rename is all there is.
    private const int NotSupported = 22;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0) return;
        int error = FileSync(descriptor) == 0 ? 0 : Marshal.GetLastPInvokeError();
        // Closing a read-only descriptor loses nothing, whatever it returns.
        _ = Close(descriptor);
        // The new file is already in place, so the write stands; only its survival of a power cut is in doubt.
        if (error != 0 && error != NotSupported)
        {
            Log.Warning("Could not flush the folder " + folder + " to disk (error "
                + error.ToString(CultureInfo.InvariantCulture) + ").");
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}

using System.Runtime.InteropServices;

namespace Knockabout.Platform.Tests.Core;

/// <summary>Makes named pipes, to put one where a file belongs.</summary>
internal static partial class Fifo
{
    /// <summary>0 when made.</summary>
    public static int Make(string path) => MakeFifo(path, 0x1B6);

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}

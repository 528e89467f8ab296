using System;
using System.IO;

namespace Knockabout.Platform.Core;

/// <summary>A failed write: its kind and the system's own words for it.</summary>
public readonly record struct WriteFailure(WriteFailureKind Kind, string Message)
{
    private const int WindowsFacility = unchecked((int)0x80070000);

    public static WriteFailure From(Exception e) => new(KindOf(e), e.Message);

    public static WriteFailureKind KindOf(Exception e)
    {
        if (e is UnauthorizedAccessException) return WriteFailureKind.NoPermission;
        if (e is not IOException) return WriteFailureKind.Other;
        return (e.HResult & unchecked((int)0xFFFF0000)) == WindowsFacility ? WindowsKind(e.HResult & 0xFFFF) : UnixKind(e.HResult);
    }

    // .NET puts the errno value itself in the HResult of an IOException on Unix, except for the few errors it maps to
    // exceptions of their own (a missing folder, a missing file), which carry the Windows codes on every system.
    private static WriteFailureKind UnixKind(int errno) => errno switch
    {
        28 or 122 => WriteFailureKind.NoSpace, // ENOSPC, EDQUOT
        1 or 13 or 30 => WriteFailureKind.NoPermission, // EPERM, EACCES, EROFS
        11 or 16 or 17 or 20 or 21 or 26 => WriteFailureKind.PathInUse, // EWOULDBLOCK, EBUSY, EEXIST, ENOTDIR, EISDIR, ETXTBSY
        _ => WriteFailureKind.Other,
    };

    private static WriteFailureKind WindowsKind(int code) => code switch
    {
        39 or 112 => WriteFailureKind.NoSpace, // ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL
        5 or 19 => WriteFailureKind.NoPermission, // ERROR_ACCESS_DENIED, ERROR_WRITE_PROTECT
        // ERROR_PATH_NOT_FOUND (a file where a folder should be), ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION,
        // ERROR_FILE_EXISTS, ERROR_ALREADY_EXISTS, ERROR_DIRECTORY
        3 or 32 or 33 or 80 or 183 or 267 => WriteFailureKind.PathInUse,
        _ => WriteFailureKind.Other,
    };
}

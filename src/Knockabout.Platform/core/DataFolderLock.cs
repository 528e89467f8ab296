using System;
using System.IO;

namespace Knockabout.Platform.Core;

/// <summary>
/// One game per data folder: an OS lock on a file in it, held until disposed or until the process ends, however
/// it ends. A second holder is refused while the first lives.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private FileStream? stream;

    private DataFolderLock(string folder, FileStream? stream, bool heldElsewhere, string? problem)
    {
        Folder = folder;
        this.stream = stream;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    public string Folder { get; }

    /// <summary>This process holds the folder.</summary>
    public bool IsHeld => stream != null;

    /// <summary>Another game holds the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the lock could be neither taken nor refused (the folder cannot be made or opened), else null.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock, making the folder when it is missing; never throws.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(folder, Open(path), false, null);
        }
        catch (IOException e) when (WriteFailure.KindOf(e) == WriteFailureKind.PathInUse && File.Exists(path))
        {
            return new DataFolderLock(folder, null, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, null, false, e.Message);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows. A read-only folder may still hold
    // a lock file from an earlier run, which can be locked for reading.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when ((e is UnauthorizedAccessException || WriteFailure.KindOf(e) == WriteFailureKind.NoPermission) && File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}

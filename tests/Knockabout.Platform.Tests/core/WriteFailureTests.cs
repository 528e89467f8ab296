/*
 * Tests how WriteFailure.KindOf sorts the exceptions of failed writes into kinds. One test
 * provokes real failures through Fail and classifies what was thrown; the others hand in
 * exceptions built with chosen codes or types. Each test works in its own temporary folder,
 * deleted afterwards.
 */
using System;
using System.IO;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public sealed class WriteFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("knockabout-failure").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The texts are both the test's label and the key that Fail switches on, so a new row needs
    /// its own case there, or it falls to the default one.
    /// </summary>
    public static TheoryData<string, WriteFailureKind> RealFailures => new()
    {
        { "a full device", WriteFailureKind.NoSpace },
        { "a folder in place of the file", WriteFailureKind.PathInUse },
        { "a file locked by another holder", WriteFailureKind.PathInUse },
        { "a file where the folder should be", WriteFailureKind.PathInUse },
    };

    [Theory]
    [MemberData(nameof(RealFailures))]
    public void AWriteThatTheSystemRefusesIsToldByWhatThePlayerCanDo(string failure, WriteFailureKind kind)
    {
        var thrown = Record.Exception(() => Fail(failure));
        Assert.NotNull(thrown);
        Assert.Equal(kind, WriteFailure.KindOf(thrown));
    }

    /// <summary>
    /// The unchecked casts are needed because these values exceed int.MaxValue. 0x8007001E has 30
    /// in its low 16 bits, the same number as the first row, so the upper half has to be looked at
    /// to tell them apart.
    /// </summary>
    [Theory]
    [InlineData(30, WriteFailureKind.NoPermission)] // a read-only file system
    [InlineData(13, WriteFailureKind.NoPermission)]
    [InlineData(122, WriteFailureKind.NoSpace)] // over the quota
    [InlineData(unchecked((int)0x80070070), WriteFailureKind.NoSpace)]
    [InlineData(unchecked((int)0x80070020), WriteFailureKind.PathInUse)]
    [InlineData(unchecked((int)0x8007001E), WriteFailureKind.Other)] // a read fault: not the Unix 30
    [InlineData(5, WriteFailureKind.Other)]
    public void SystemCodesAreToldApartOnUnixAndWindows(int hresult, WriteFailureKind kind) =>
        Assert.Equal(kind, WriteFailure.KindOf(new IOException("refused", hresult)));

    [Fact]
    public void NoPermissionAndOtherFaultsAreToldToo()
    {
        Assert.Equal(WriteFailureKind.NoPermission, WriteFailure.KindOf(new UnauthorizedAccessException()));
        Assert.Equal(WriteFailureKind.Other, WriteFailure.KindOf(new InvalidOperationException()));
    }

    private void Fail(string failure)
    {
        var path = Path.Combine(folder, "file");
        switch (failure)
        {
            case "a full device":
                // 64 bytes fit the stream's buffer, so the device refuses them only when the using
                // block closes and flushes the stream.
                using (var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) device.Write(new byte[64]);
                break;
            case "a folder in place of the file":
                Directory.CreateDirectory(path);
                AtomicFile.Write(path, "{}"u8);
                break;
            case "a file locked by another holder":
                using (DataFolderLock.Acquire(folder))
                using (new FileStream(Path.Combine(folder, DataFolderLock.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
                break;
            default:
                File.WriteAllText(path, "");
                AtomicFile.Write(Path.Combine(path, "inner"), "{}"u8);
                break;
        }
    }
}

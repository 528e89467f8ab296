/*
 * Opens a real window for three frames, takes a screenshot as the key would and checks where the
 * picture ends up. With a usable folder it must land there under a time-stamped name; without one
 * it must leave no file. The working folder must stay as it was in each case.
 */
using System;
using System.IO;
using Knockabout.Platform.Core;
using Raylib_cs;

namespace Knockabout.Platform.Tests.Core.RaylibCs;

/// <summary>The window library's own screenshot key, in a real window under the test command's virtual screen.</summary>
[Collection(PlayedAlone.Name)]
public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("knockabout-shots").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowTheory]
    [InlineData("a folder of its own", true)]
    [InlineData("no folder", false)]
    [InlineData("a folder that cannot be made", false)]
    public void TheKeyWritesOnlyIntoItsFolderUnderItsMomentsNameNeverIntoTheWorkingFolder(string given, bool on)
    {
        // A plain file at this path makes blocked/screenshots impossible to create, which gives
        // the third case.
        File.WriteAllText(Path.Combine(folder, "blocked"), "a file where the folder should be");
        var shots = given switch
        {
            "a folder of its own" => Path.Combine(folder, "screenshots"),
            "no folder" => null,
            _ => Path.Combine(folder, "blocked", "screenshots"),
        };
        var working = Directory.GetCurrentDirectory();
        var before = Directory.GetFiles(working);
        var host = new WindowHost(new Engine(), new WindowOptions { MaxFrames = 3, Width = 320, Height = 180, ScreenshotFolder = shots });
        string[] renamed = [];
        host.AfterFrame += frame =>
        {
            if (frame != 2) return;
            // What the key does when pressed.
            Raylib.TakeScreenshot("screenshot000.png");
            // The picture has to be taken before RenameWritten, which returns the paths of the
            // files it renamed; a null Screenshots counts as none.
            renamed = host.Screenshots?.RenameWritten() ?? [];
        };

        Assert.Equal(0, host.Run());

        Assert.Equal(working, Directory.GetCurrentDirectory());
        Assert.Equal(before, Directory.GetFiles(working));
        if (!on)
        {
            Assert.Empty(renamed);
            // The only entry left is the file the test wrote itself, so no screenshot or folder
            // was made here.
            Assert.Equal(["blocked"], Array.ConvertAll(Directory.GetFileSystemEntries(folder), e => Path.GetFileName(e)));
            return;
        }
        var shot = Assert.Single(renamed);
        Assert.Equal(shots, Path.GetDirectoryName(shot));
        Assert.Matches(@"screenshot-\d{8}T\d{13}Z\.png$", shot);
        Assert.Equal([shot], Directory.GetFiles(shots!));
    }
}

using System;
using System.IO;
using Raylib_cs;

namespace Knockabout.Platform.Core.RaylibCs;

/// <summary>
/// The window library's own screenshot key, F12, which writes "screenshotNNN.png" into the working folder of the
/// moment the window opened and counts from 000 in every run. The window opens with the screenshots folder as the
/// working folder (the previous one comes back at once), and every picture is renamed after its moment, so no run
/// writes over an earlier one. Without a folder that can be made, the window opens in an empty folder that is
/// removed right after, and the key writes nothing.
/// </summary>
internal sealed class ScreenshotKey
{
    private const string LibraryPattern = "screenshot???.png";
    private readonly string folder;
    private bool told;

    private ScreenshotKey(string folder) => this.folder = folder;

    /// <summary>Opens the window; the key's folder, or null when the key is off.</summary>
    public static ScreenshotKey? OpenWindow(string? screenshotFolder, Action openWindow)
    {
        var folder = Prepare(screenshotFolder);
        var working = folder ?? Directory.CreateTempSubdirectory("knockabout-no-screenshots").FullName;
        var previous = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(working);
        try
        {
            openWindow();
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
            if (folder == null) Directory.Delete(working);
        }
        return folder == null ? null : new ScreenshotKey(folder);
    }

    /// <summary>Renames what the key wrote in this frame.</summary>
    public void AfterFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) RenameWritten();
    }

    /// <summary>Gives the pictures the library wrote their moment's name; their paths, for the log and tests.</summary>
    public string[] RenameWritten()
    {
        try
        {
            var written = Directory.GetFiles(folder, LibraryPattern);
            for (var i = 0; i < written.Length; i++)
            {
                var path = KeptCopies.FreePath(folder, "screenshot-" + FileTimestamp.Now(), ".png");
                File.Move(written[i], path);
                written[i] = path;
                Tell(path);
            }
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A screenshot in {folder} could not be renamed: {e.Message}");
            return [];
        }
    }

    private void Tell(string path)
    {
        if (told) Log.Info($"Screenshot written to {path}");
        else Log.Warning($"Screenshot written to {path}; the F12 screenshots of the game go to {folder}");
        told = true;
    }

    private static string? Prepare(string? folder)
    {
        if (folder == null)
        {
            Log.Info("The screenshot key (F12) is off");
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
            return Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot key (F12) is off: its folder {folder} cannot be made ({e.Message})");
            return null;
        }
    }
}

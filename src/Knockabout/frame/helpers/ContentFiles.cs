using System;
using System.IO;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Helpers;

/// <summary>The data files shipped in the content folder next to the game.</summary>
public static class ContentFiles
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The text of a content file, or empty (logged) when it cannot be read.</summary>
    public static string ReadText(string relativePath)
    {
        var path = Path.Combine(Root, relativePath);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cannot read the content file " + relativePath + ": " + e.Message);
            return "";
        }
    }
}

using System;
using System.IO;

namespace Knockabout.Platform.Core;

/// <summary>Where the game keeps its files for this user: the XDG data folder on Linux.</summary>
public static class DataFolder
{
    public const string AppFolderName = "knockabout";

    public static string Default() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The XDG rule: a relative or empty XDG_DATA_HOME is ignored in favour of ~/.local/share.</summary>
    public static string Resolve(string? xdgDataHome, string home)
    {
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }
}

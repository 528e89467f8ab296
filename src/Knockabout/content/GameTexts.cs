using System;
using System.IO;
using Knockabout.Platform.UI;

namespace Knockabout.Content;

/// <summary>The game's text tables: one JSON file per language in content/texts beside the program.</summary>
public static class GameTexts
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "texts");

    /// <summary>Loads the tables into <see cref="Localization.Current"/> once; later calls keep what is loaded.</summary>
    public static Localization EnsureLoaded()
    {
        if (Localization.Current.Languages.Count == 0) Localization.Current = Localization.LoadFolder(Folder);
        return Localization.Current;
    }
}

using System;
using System.Collections.Generic;
using System.IO;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.Helpers;

/// <summary>The game's text tables: one JSON file per language in content/texts beside the program.</summary>
public static class GameTexts
{
    private static readonly Lazy<IReadOnlyList<LanguageData>> Shipped = new(() => Localization.LoadFolder(Folder).Languages);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "texts");

    /// <summary>Gives the engine the shipped tables (read from disk once per run); later calls keep what it has.</summary>
    public static Localization EnsureLoaded(Engine engine)
    {
        var texts = Localization.Of(engine);
        if (texts.Languages.Count > 0) return texts;
        foreach (var language in Shipped.Value) texts.Add(language);
        return texts;
    }
}

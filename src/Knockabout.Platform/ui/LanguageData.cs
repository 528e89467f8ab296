using System.Collections.Generic;

namespace Knockabout.Platform.UI;

/// <summary>One language's table as stored in a data file: its name, its code and its terms' texts.</summary>
public sealed record LanguageData
{
    public string Name { get; init; } = "";

    /// <summary>A language code, with or without a region: "en", "es", "pt-BR".</summary>
    public string Code { get; init; } = "";

    public Dictionary<string, string> Terms { get; init; } = new();
}

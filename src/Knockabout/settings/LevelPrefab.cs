using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>
/// An arena as the settings list it: what the lobby and the selection read before any instance exists (id,
/// name, preview) and the template that builds an instance of it.
/// </summary>
public sealed class LevelPrefab
{
    public LevelPrefab(string id, string name, Template template)
    {
        this.id = id;
        this.name = name;
        this.template = template;
    }

    public readonly string id;
    public readonly string name;

    /// <summary>The sprite name of the arena's picture on its cards.</summary>
    public string previewSprite = "";

    public readonly Template template;

    public override string ToString() => id;
}

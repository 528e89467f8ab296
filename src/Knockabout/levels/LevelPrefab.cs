using System;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// An arena as the settings list it: what the lobby and the selection read before any instance exists (id,
/// name, preview) and the template that builds an instance carrying <see cref="LevelRefs"/>.
/// </summary>
public sealed class LevelPrefab
{
    public LevelPrefab(string id, string name, Action<SceneObject, LevelRefs> build)
    {
        this.id = id;
        this.name = name;
        template = new Template("Level " + id, root =>
        {
            var refs = root.AddComponent<LevelRefs>();
            refs.id = id;
            refs.name = name;
            build(root, refs);
        });
    }

    public readonly string id;
    public readonly string name;

    /// <summary>The sprite name of the arena's picture on its cards.</summary>
    public string previewSprite = "";

    public readonly Template template;

    /// <summary>Builds an instance at the template's own pose.</summary>
    public LevelRefs Instantiate() => template.Instantiate().GetComponent<LevelRefs>()!;

    public override string ToString() => id;
}

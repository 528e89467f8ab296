using System;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>Makes the arena entries of the settings, whose instances carry <see cref="LevelRefs"/>.</summary>
public static class LevelPrefabs
{
    public static LevelPrefab Create(string id, string name, Action<SceneObject, LevelRefs> build, string previewSprite = "") =>
        new(id, name, new Template("Level " + id, root =>
        {
            var refs = root.AddComponent<LevelRefs>();
            refs.id = id;
            refs.name = name;
            build(root, refs);
        }))
        { previewSprite = previewSprite };

    /// <summary>Builds an instance at the template's own pose.</summary>
    public static LevelRefs Instantiate(this LevelPrefab prefab) => prefab.template.Instantiate().GetComponent<LevelRefs>()!;
}

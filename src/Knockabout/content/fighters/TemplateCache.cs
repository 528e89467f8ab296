using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Content.Fighters;

/// <summary>One template per authored record, made the first time it is asked for; safe across threads.</summary>
public sealed class TemplateCache<TKey>(Func<TKey, string> name, Action<SceneObject, TKey> build) where TKey : notnull
{
    private readonly Dictionary<TKey, Template> cache = new();

    public Template For(TKey key)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var template))
                cache[key] = template = new Template(name(key), root => build(root, key));
            return template;
        }
    }
}

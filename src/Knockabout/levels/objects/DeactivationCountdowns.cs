using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Levels.Objects;

/// <summary>Level objects that switch off, credit and all, when their countdown runs out (a kicked ball, a fired ball).</summary>
internal sealed class DeactivationCountdowns
{
    private readonly List<(LevelObjectRefs levelObject, float left)> entries = new();

    public void Add(LevelObjectRefs levelObject, float seconds) => entries.Add((levelObject, seconds));

    public void Step(float dt)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (levelObject, left) = entries[i];
            left -= dt;
            if (left > 0)
            {
                entries[i] = (levelObject, left);
                continue;
            }
            entries.RemoveAt(i);
            if (levelObject.Exists()) levelObject.Deactivate();
        }
    }

    public void Clear() => entries.Clear();
}

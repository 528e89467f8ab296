using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>On an arena's root: the decorations the arena puts up for each seasonal event.</summary>
public sealed class LevelEventObjectsRefs : Component
{
    public List<LevelEventObjects> levelEventsObjects = new();
}

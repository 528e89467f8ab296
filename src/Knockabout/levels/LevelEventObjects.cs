using System.Collections.Generic;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>An arena's decorations for one event: where each set of templates goes.</summary>
public sealed class LevelEventObjects
{
    public EEventType eventType;
    public List<LevelEventObjectsSpawnData> levelEventObjectsSpawnDatas = new();
}

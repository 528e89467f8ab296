using System.Collections.Generic;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>One achievement family: a task kind, its icon and text, and the target of each level.</summary>
public sealed class AchievementTaskSettings
{
    public EnumTaskType type;
    /// <summary>The sprite's name.</summary>
    public string icon = "";
    public string localizedTextKey = "";
    public List<int> maxProgresses = new();
    /// <summary>The levels take progress from the task stream; off, a logic of their own counts them.</summary>
    public bool copyTaskLogic = true;
    /// <summary>The levels count steps on the games service; off, each is unlocked whole.</summary>
    public bool incremental = true;
}

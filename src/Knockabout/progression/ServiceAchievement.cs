using System;

namespace Knockabout.Progression;

/// <summary>The games service's view of one achievement, kept in memory for the run.</summary>
public sealed class ServiceAchievement
{
    /// <summary>The achievement's name, or "NONE" when the game's list has no entry for the id.</summary>
    public string name = "";
    public string id = "";
    public double percentCompleted;
    public bool completed;
    public DateTimeOffset lastReportedDate;
}

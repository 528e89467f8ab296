/*
 * Holds plain mutable fields and checks none of them; a new record starts at zero progress,
 * incremental.
 */
namespace Knockabout.Frame.Save;

/// <summary>Saved progress of one achievement level.</summary>
public sealed class AchievementTaskData
{
    public string name = "";
    public int progress;
    public int deltaProgress;
    public int maxProgress;
    public bool localCollected;
    public bool incremental = true;
    public bool copyTaskLogic;
}

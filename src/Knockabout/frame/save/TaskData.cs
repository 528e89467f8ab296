using Knockabout.Settings;

namespace Knockabout.Frame.Save;

/// <summary>One active task: its kind, progress towards its target and its reward.</summary>
public sealed class TaskData
{
    public EnumTaskType type;
    public int progress;
    public bool collected;
    public int maxProgress;
    public int moneyReward;

    public TaskData()
    {
    }

    public TaskData(EnumTaskType type, int maxProgress, int moneyReward)
    {
        this.type = type;
        this.maxProgress = maxProgress;
        this.moneyReward = moneyReward;
    }
}

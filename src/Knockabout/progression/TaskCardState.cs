namespace Knockabout.Progression;

/// <summary>Where a task's card stands.</summary>
public enum TaskCardState
{
    InProgress = 0,

    /// <summary>Complete, its reward waiting to be collected.</summary>
    Ready = 1,

    Collected = 2,
}

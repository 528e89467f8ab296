namespace Knockabout.Settings;

/// <summary>One task kind's look and its targets and rewards per difficulty level (index 0 is level 1).</summary>
public sealed class TaskSettings
{
    public EnumTaskType type;

    /// <summary>The sprite name of the card's icon.</summary>
    public string icon = "";

    /// <summary>The text's term; its translation may hold "{0}", the target.</summary>
    public string localizedTextKey = "";

    public int[] maxProgresses = [];

    /// <summary>At least as long as <see cref="maxProgresses"/>.</summary>
    public int[] moneyRewards = [];
}

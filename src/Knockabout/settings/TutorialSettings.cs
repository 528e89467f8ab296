namespace Knockabout.Settings;

/// <summary>The tutorial's tuning; the steps need none yet, so it has no values.</summary>
public sealed class TutorialSettings
{
}

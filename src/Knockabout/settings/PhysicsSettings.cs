namespace Knockabout.Settings;

/// <summary>How the game's physics world steps.</summary>
public sealed class PhysicsSettings
{
    /// <summary>
    /// Steps the world on Jitter2's worker threads (the game turns it on). Off, the main thread steps it alone
    /// and a battle from one seed plays out the same every time; on, the solver's order may differ from run to
    /// run. Jitter2's workers are shared by the process, so runs of several engines at once keep it off.
    /// </summary>
    public bool multiThreaded;

    /// <summary>Contact callbacks get the same collision objects step after step: no garbage per contact.</summary>
    public bool reuseCollisions = true;
}

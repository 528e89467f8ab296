using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Frame.Save;

/// <summary>
/// The run of a second game on a save that another game holds: it says so in the log and on screen, writes
/// nothing, and quits after a few seconds or at a key or a tap.
/// </summary>
public sealed class AlreadyRunningLogic : Component
{
    public const float CloseAfterSeconds = 10f;

    public string folder = "";
    private double _openedAt;

    protected override void Start()
    {
        _openedAt = Time.UnscaledTime;
        Log.Warning($"Knockabout is already running with this save ({folder}); this window writes nothing and closes.");
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var dismissed = input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.RawPointerDown;
        if (dismissed || Time.UnscaledTime - _openedAt >= CloseAfterSeconds) Engine.RequestQuit();
    }
}

using Knockabout.Platform.Core;
using Knockabout.Platform.Device;

namespace Knockabout.Frame.Debug;

/// <summary>Console commands of the online state.</summary>
public static class ConnectionDebugCommands
{
    public const string InternetWord = "internet";

    /// <summary>Steps the desktop's network state: the machine's, then forced off, then forced on, then the machine's again.</summary>
    [DebugCommand(InternetWord, "force the network state: off, on, then the machine's")]
    public static void CycleInternet()
    {
        if (DebugSettings.DebugEngine()?.Device is not DesktopDevice desktop) return;
        desktop.ForcedReachability = desktop.ForcedReachability switch
        {
            null => false,
            false => true,
            true => null,
        };
        Log.Info("Internet : " + (desktop.ForcedReachability switch { null => "machine", true => "forced on", false => "forced off" }));
    }
}

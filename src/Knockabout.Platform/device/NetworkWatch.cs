using System.Net.NetworkInformation;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Device;

/// <summary>The machine's network state, read twice a second off the game's thread.</summary>
internal static class NetworkWatch
{
    private static readonly MachinePoll Poll = new(Read, 500);

    public static bool IsAvailable => Poll.Value;

    // On the timer thread an exception would end the process: a machine that cannot say counts as offline.
    private static bool Read()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }
}

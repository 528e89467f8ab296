using Knockabout.Platform.Core;

namespace Knockabout.Platform.Device;

/// <summary>The device's haptic impacts. An engine has one, as a system; the desktop's shows a pulse on the window's edge.</summary>
public interface IHaptics : IEngineSystem
{
    void Impact(HapticImpact impact);
}

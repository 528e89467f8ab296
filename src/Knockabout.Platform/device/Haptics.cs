using Knockabout.Platform.Core;

namespace Knockabout.Platform.Device;

/// <summary>Finds the engine's haptics: one added before (a test's recorder), else the desktop's.</summary>
public static class Haptics
{
    public static IHaptics Of(Engine engine) =>
        engine.GetSystem<IHaptics>() ?? engine.AddSystem<IHaptics>(new DesktopHaptics(engine));
}

/*
 * Flips the graphics quality from the console through the settings hub, whose setter announces the
 * change to its listeners.
 */
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>Console commands of the settings; each acts only in debug mode.</summary>
public static class SettingsDebugCommands
{
    [DebugCommand("quality", "Switches high quality graphics on or off")]
    public static void ToggleQuality()
    {
        // Without a debug engine or a settings hub the command ends silently, with no log line.
        if (DebugSettings.DebugEngine() is not { } engine || DIContainer.Resolve<SettingsViewFeature>(engine) is not { } settings) return;
        settings.IsHighQualityGraphics = !settings.IsHighQualityGraphics;
        Log.Info(settings.IsHighQualityGraphics ? "High quality graphics : on" : "High quality graphics : off");
    }
}

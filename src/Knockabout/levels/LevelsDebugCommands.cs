using System.Globalization;
using Knockabout.Frame;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>The level hub's console commands; they act only in debug mode.</summary>
public static class LevelsDebugCommands
{
    [DebugCommand("medals", "Adds medals")]
    public static void Medals(int delta) => Hub()?.AddMedals(delta);

    [DebugCommand("battles", "Show battles count")]
    public static void Battles()
    {
        var hub = Hub();
        if (hub != null) Log.Info(string.Format(CultureInfo.InvariantCulture, "Battles count : {0}", hub.battlesCount));
    }

    [DebugCommand("checklevelstored", "show stored levels data")]
    public static void CheckLevelStored()
    {
        var hub = Hub();
        if (hub == null) return;
        foreach (var record in hub.levelStoredDatas)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=green> Lvl : {0} is unlocked : {1} </color> ",
                record.id, record.unlocked));
    }

    private static LevelsFeature? Hub()
    {
        if (!DebugSettings.debugMode) return null;
        var hub = Engine.Current?.FindFirst<LevelsFeature>();
        if (hub == null) Log.Warning("There is no level hub");
        return hub;
    }
}

/*
 * Reruns the day test on the debug engine: it resolves the feature and the save record from that
 * engine's container, lets RunDayTest set the day and its readiness, and logs both; if the engine
 * or either component is missing, nothing happens.
 */
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>The daily reward's console command; it acts only in debug mode.</summary>
public static class DailyRewardDebugCommands
{
    [DebugCommand("daily", "Runs the daily reward's day test again, against the clock as it stands now")]
    public static void Daily()
    {
        if (DebugSettings.DebugEngine() is not { } engine) return;
        if (DIContainer.Resolve<DailyRewardFeature>(engine) is not { } hub
            || DIContainer.Resolve<SaveAndLoadDataFeature>(engine) is not { } save) return;
        hub.RunDayTest(save.data, engine.Clock);
        Log.Info($"Daily reward: day {hub.currentDay}, {(hub.readyToShowView ? "due" : "not due")}");
    }
}

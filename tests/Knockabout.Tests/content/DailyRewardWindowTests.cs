using System.IO;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// The daily reward in a real window: day 1 opens in the lobby, the doubled coins come through the stand-in
/// ad, and the console's "clock +1d" and "daily" bring day 2. Set KNOCKABOUT_SHOTS to keep the screenshots.
/// </summary>
[Collection("Window")]
public class DailyRewardWindowTests
{
    [WindowFact]
    public void DayOneIsDoubledByAnAdAndTheMovedClockOffersDayTwo()
    {
        // A named folder is used as it is, while the fallback gets a fresh GUID so that runs side
        // by side do not share pictures.
        var shots = System.Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is { Length: > 0 } kept
            ? kept : Path.Combine(Path.GetTempPath(), "knockabout-daily-" + System.Guid.NewGuid().ToString("N"));
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 3 }, dailyRewardDue: true);
        var engine = game.Engine;
        DebugSettings.Of(engine).debugMode = true;
        ((DesktopDevice)engine.Device).ForcedReachability = true;
        LocalAdMediation.Of(engine).AdSeconds = 1.5f;
        DailyRewardFeature Daily() => engine.FindFirst<DailyRewardFeature>()!;
        // Filled by a scripted step just before the ad button is clicked, so the later check
        // measures only what the doubled reward adds: 250 before must become 350.
        int before = 0;
        var script = new WindowScript(engine, shots, game.Input)
            .Until(() => engine.FindFirst<DailyRewardFeature>()?.dailyRewardView?.view?.State == Knockabout.Platform.UI.ViewState.Visible,
                "the daily reward is up", 900)
            .Wait(40)
            .Screenshot("daily-1")
            .Do(() => before = engine.FindFirst<ShopFeature>()!.money)
            .Click(() => Daily().dailyRewardView!.takeRewardADBtn!)
            .Until(() => LocalAdMediation.Of(engine).CurrentShow != null, "the ad is showing", 300)
            .Until(() => !Daily().IsViewShown, "the popup closes after the ad", 900)
            .Expect(() => engine.FindFirst<ShopFeature>()!.money == before + 100, "the ad does not pay the day twice")
            .Press(Key.BackQuote)
            .Wait(2)
            .Type("clock +1d")
            .Wait(2)
            .Press(Key.Enter)
            .Wait(2)
            .Type("daily")
            .Wait(2)
            .Press(Key.Enter)
            .Wait(2)
            .Press(Key.BackQuote)
            .Until(() => Daily().IsViewShown, "day 2 opens", 300)
            .Wait(40)
            .Expect(() => Daily().IsViewShown, "the console's Enter took day 2")
            .Screenshot("daily-2");
        GameApp.Launch(engine);

        script.Run(maxFrames: 3000);

        Assert.Equal(2, Daily().currentDay);
        // Only the temporary folder is removed. A failed assertion leaves before this line, so its
        // pictures stay for inspection.
        if (System.Environment.GetEnvironmentVariable("KNOCKABOUT_SHOTS") is not { Length: > 0 }) Directory.Delete(shots, true);
    }
}

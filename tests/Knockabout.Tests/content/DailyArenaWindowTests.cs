/*
 * Follows the daily card through a free run, its payout and an ad-paid run, and in a second test
 * checks that it shows without a connection. Settings that shape the run (debug mode, ad length,
 * remote values, reachability) are put in place before GameApp.Launch. The script's steps store
 * what they see in captured locals, and the assertions after script.Run read them. Both tests
 * start from the same record of three battles, each in a TestGame of its own.
 */
using System.IO;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Content;

/// <summary>
/// The daily card in a real window, after three battles: its free look and countdown, an arena forced by the data
/// folder's remote values showing after the debug key's redraw, a free run that pays the multiplier, and the ad
/// look that starts the battle after the ad.
/// </summary>
[Collection("Window")]
public class DailyArenaWindowTests
{
    /// <summary>
    /// Both tests save their pictures here under different names; the game's own data lies in
    /// game.DataFolder.
    /// </summary>
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-daily-arena");

    [WindowFact]
    public void TheFreeRunPaysTheMultiplierTheNextNeedsAnAdAndAForcedArenaShowsAfterARedraw()
    {
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 3 });
        var engine = game.Engine;
        // Needed for the Tab press below, which redraws the card as a debug key.
        DebugSettings.Of(engine).debugMode = true;
        // One second of ad, so that the last wait for the battle is not spent on it.
        LocalAdMediation.Of(engine).AdSeconds = 1f;
        // Written before launch, yet the script waits for isLoadedConfig before it presses Tab: a
        // redraw made earlier could miss the forced arena.
        File.WriteAllText(Path.Combine(game.DataFolder, LocalRemoteConfig.FileName), """{ "daily_arena_settings": { "forced_arena_id": "lava_island" } }""");
        DailyLevelPreviewRefs Card() => engine.FindFirst<DailyLevelViewLogic>()!.refs!.dailyLevelPreview!;
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        int moneyBefore = 0, moneyAfter = 0;
        // Both start false, so a look that was never taken fails the assertions just as a wrong
        // one does.
        bool freeLookFirst = false, adLookAfter = false;
        string drawnFirst = "";
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .WaitSeconds(1.0)
            .Do(() =>
            {
                freeLookFirst = Card().SceneObject.ActiveSelf && Card().freePlayImage!.SceneObject.ActiveSelf;
                // Read before the redraw. The arena drawn here may be any, so the test asks only
                // that the id is not empty.
                drawnFirst = Card().levelRefs!.id;
                moneyBefore = engine.FindFirst<Knockabout.Progression.ShopFeature>()!.money;
            })
            .Screenshot("free")
            .Until(() => engine.FindFirst<Knockabout.Frame.Device.ConfigFeature>()!.isLoadedConfig, "the remote values are in", 600)
            .Press(Key.Tab)
            .WaitSeconds(0.5)
            .Expect(() => Card().levelRefs!.id == "lava_island", "the forced arena after the redraw")
            .Screenshot("forced")
            .Click(() => Card().playBtn!)
            .Until(() => Levels().state == EnumLevelState.Running, "the daily battle runs", 600)
            .WaitSeconds(1.5)
            .Do(() => BattleDecisionStandIn.EndBattle(engine, hits: 3, kills: 1, won: true))
            .WaitSeconds(1.2)
            .Screenshot("reward")
            .Click(() => engine.FindFirst<LevelCompleteViewFeature>()!.btnsViewRefs!.moneyBtn!)
            .WaitSeconds(2.5)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is back", 600)
            .Until(() => engine.FindFirst<AdsFeature>()!.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.DailyArena), "an ad is ready", 600)
            .WaitSeconds(0.6)
            .Do(() =>
            {
                // Read once the lobby is back and an ad is ready, when the reward has been
                // collected and the card has had time to change its look.
                moneyAfter = engine.FindFirst<Knockabout.Progression.ShopFeature>()!.money;
                adLookAfter = Card().SceneObject.ActiveSelf && Card().adPlayImage!.SceneObject.ActiveSelf;
            })
            .Screenshot("ad-look")
            .Click(() => Card().playBtn!)
            .WaitSeconds(0.5)
            .Screenshot("ad")
            .Until(() => Levels().state == EnumLevelState.Running, "the battle runs after the ad", 900)
            .Expect(() => Levels().dailyLevelReward, "a daily battle");
        GameApp.Launch(engine);

        script.Run(maxFrames: 5000);

        Assert.True(freeLookFirst);
        Assert.True(adLookAfter);
        Assert.NotEqual("", drawnFirst);
        // The free run paid twice the base: one kill and three hits.
        var rules = engine.FindFirst<LevelCompleteViewFeature>()!.settings;
        // The battle was ended with 3 hits and 1 kill. If a kill paid 10 and a hit 2, the base
        // would be 10 + 3 * 2 = 16 and the expected gain 32. Taking the difference leaves out the
        // money the player already had.
        Assert.Equal(2 * (rules.moneyForKill + 3 * rules.moneyForHit), moneyAfter - moneyBefore);
    }

    [WindowFact]
    public void OfflineTheCardShowsInTheFirstLobbyWhileItsFreeRunIsUnused()
    {
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 3 });
        var engine = game.Engine;
        ((Knockabout.Platform.Device.DesktopDevice)engine.Device).ForcedReachability = false;
        // Set by the script a second after the lobby is up, while the device is forced to report
        // no connection; it stays false if that step isn't reached.
        var shown = false;
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .WaitSeconds(1.0)
            .Do(() => shown = engine.FindFirst<DailyLevelViewLogic>()!.refs!.dailyLevelPreview!.SceneObject.ActiveSelf)
            .Screenshot("offline");
        GameApp.Launch(engine);

        script.Run(maxFrames: 2000);

        Assert.True(shown);
    }
}

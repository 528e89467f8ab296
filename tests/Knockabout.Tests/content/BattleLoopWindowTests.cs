using System.IO;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Progression;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Content;

/// <summary>
/// One battle of the loop in a real window: the arena cards with their photographed pictures, a tap on a card,
/// the level-complete screen after the battle's end, the coins taken, and the lobby again.
/// </summary>
[Collection("Window")]
public class BattleLoopWindowTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-loop");

    [WindowFact]
    public void ABattleGoesFromTheCardsThroughTheRewardBackToTheLobby()
    {
        using var game = new TestGame().PastTutorial();
        var engine = game.Engine;
        // The purse is read before the battle and again in the lobby, the reward while its screen
        // shows. With 100 coins and 40 promised, exactly 140 must remain.
        int moneyBefore = 0, moneyAfter = 0, promised = 0;
        var photographedPictures = false;
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => InTheLobby(engine), "the lobby is up", 900)
            .WaitSeconds(1.0)
            .Screenshot("lobby")
            .Do(() =>
            {
                // Sampled in the lobby but asserted after the run, so missing pictures don't stop
                // the battle part from being played.
                photographedPictures = PicturesPhotographed(engine);
                moneyBefore = engine.FindFirst<ShopFeature>()!.money;
            })
            .Click(() => engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews[1].playBtn!)
            .WaitSeconds(2.5)
            .Until(() => engine.FindFirst<LevelsFeature>()!.state == EnumLevelState.Running, "the battle runs", 600)
            .Do(() => BattleDecisionStandIn.EndBattle(engine, hits: 4, kills: 1, won: true))
            .WaitSeconds(1.2)
            .Screenshot("complete")
            .Do(() => promised = engine.FindFirst<LevelCompleteViewLogic>()!.shownBaseReward)
            .Click(() => engine.FindFirst<LevelCompleteViewFeature>()!.btnsViewRefs!.moneyBtn!)
            .WaitSeconds(2.5)
            .Until(() => InTheLobby(engine), "the lobby is back", 600)
            .Do(() => moneyAfter = engine.FindFirst<ShopFeature>()!.money)
            .WaitSeconds(0.6)
            .Screenshot("back");
        GameApp.Launch(engine);

        script.Run(maxFrames: 2400);

        Assert.Equal(moneyBefore + promised, moneyAfter);
        Assert.True(photographedPictures, "the arena cards kept their stand-in pictures");
        // Reading each picture back by name also proves that the three screenshots were taken, at
        // the window's width of 1280.
        foreach (var shot in new[] { "lobby", "complete", "back" })
            Assert.Equal(1280, script.Picture(shot).Width);
    }

    internal static bool InTheLobby(Engine engine)
    {
        // Null while the game is still loading, which counts as not in the lobby, so the method
        // can be polled from the first frame.
        var levels = engine.FindFirst<LevelsFeature>();
        // The state alone isn't enough: the loader must have finished and the white screen must be
        // gone, or a click could come too early. A missing white-screen image counts as gone.
        return levels != null && engine.FindFirst<LoaderFeature>()?.IsFinished == true && levels.state == EnumLevelState.Lobby &&
               levels.SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf != true;
    }

    private static bool PicturesPhotographed(Engine engine)
    {
        var render = engine.GetSystem<RenderSystem>()!;
        var cards = engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews;
        // Needs an empty snapshot queue and a sprite version above zero on each card; a picture
        // still at version 0 was never replaced by a photograph.
        return render.PendingSnapshots == 0 && cards.TrueForAll(c => c.previewImage!.Sprite!.Version > 0);
    }
}

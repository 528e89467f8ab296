using System.IO;
using Knockabout.Frame;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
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

    [Fact]
    public void ABattleGoesFromTheCardsThroughTheRewardBackToTheLobby()
    {
        if (!WindowHost.DisplayAvailable) return;
        using var game = new TestGame().PastTutorial();
        var host = new WindowHost(game.Engine, new WindowOptions { MaxFrames = 2400 });
        var script = new Script(game.Engine, host, game.Input);
        host.AfterFrame += script.Step;
        GameApp.Launch(game.Engine);

        Assert.Equal(0, host.Run());

        Assert.Equal(5, script.Done);
        Assert.Equal(script.MoneyBefore + script.Promised, script.MoneyAfter);
        Assert.True(script.PhotographedPictures, "the arena cards kept their stand-in pictures");
        foreach (var shot in new[] { "lobby", "complete", "back" })
            Assert.Equal(1280, Texture.LoadPng(Path.Combine(Folder, shot + ".png")).Width);
    }

    private sealed class Script(Engine engine, WindowHost host, ScriptedInput input)
    {
        private double waitUntil;
        private string? dueShot;
        public int Done, MoneyBefore, MoneyAfter, Promised;
        public bool PhotographedPictures;

        public void Step(int frame)
        {
            if (frame == 1) engine.Input.SetSource(input);
            if (engine.Time.UnscaledTime < waitUntil) return;
            if (dueShot != null)
            {
                host.RequestScreenshot(Path.Combine(Folder, dueShot + ".png"));
                dueShot = null;
                return;
            }
            var levels = engine.FindFirst<LevelsFeature>();
            if (levels == null || engine.FindFirst<LoaderFeature>()?.IsFinished != true) return;
            var cover = levels.SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf == true;
            switch (Done)
            {
                case 0 when levels.state == EnumLevelState.Lobby && !cover:
                    Next(1.0, "lobby");
                    break;
                case 1:
                    PhotographedPictures = PicturesPhotographed(engine);
                    MoneyBefore = engine.FindFirst<ShopFeature>()!.money;
                    Tap(engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews[1].playBtn!);
                    Next(2.5);
                    break;
                case 2 when levels.state == EnumLevelState.Running:
                    BattleDecisionStandIn.EndBattle(engine, hits: 4, kills: 1, won: true);
                    Next(1.2, "complete");
                    break;
                case 3:
                    Promised = engine.FindFirst<LevelCompleteViewLogic>()!.shownBaseReward;
                    Tap(engine.FindFirst<LevelCompleteViewFeature>()!.btnsViewRefs!.moneyBtn!);
                    Next(2.5);
                    break;
                case 4 when levels.state == EnumLevelState.Lobby && !cover:
                    MoneyAfter = engine.FindFirst<ShopFeature>()!.money;
                    Next(0.6, "back");
                    break;
                case 5:
                    engine.RequestQuit();
                    break;
            }
        }

        private void Next(double seconds, string? shot = null)
        {
            dueShot = shot;
            waitUntil = engine.Time.UnscaledTime + seconds;
            Done++;
        }

        private void Tap(Component control)
        {
            var rect = control.GetComponent<RectTransform>()!;
            input.TapAt(rect.LocalToScreen(rect.Rect.Center));
        }

        private static bool PicturesPhotographed(Engine engine)
        {
            var render = engine.GetSystem<RenderSystem>()!;
            var cards = engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews;
            return render.PendingSnapshots == 0 && cards.TrueForAll(c => c.previewImage!.Sprite!.Version > 0);
        }
    }
}

using System.IO;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Content;

/// <summary>
/// The hero path screen in a real window: it opens over the lobby after a battle as the white cover lifts, the
/// bar fills past a step, a claim pays its coins, claim-all pays the rest, Esc closes it and the lobby widget
/// opens it again with the bar set at once.
/// </summary>
[Collection("Window")]
public class HeroPathScreenWindowTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-heropath-screen");

    [WindowFact]
    public void AfterABattleTheBarFillsAndTheRewardsAreClaimedThenTheWidgetOpensItAgain()
    {
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 4, winsCount = 10, playerHeroPathPoints = 40, previousPlayerHeroPathPoints = 40 });
        var engine = game.Engine;
        HeroPathFeature Hub() => engine.FindFirst<HeroPathFeature>()!;
        ShopFeature Shop() => engine.FindFirst<ShopFeature>()!;
        int coinsBefore = 0, coinsAfterClaim = 0;
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .WaitSeconds(1.0)
            .Screenshot("widget")
            .Click(() => engine.FindFirst<LevelsSelectionViewLogic>()!.refs!.levelsPreviews[0].playBtn!)
            .Until(() => engine.FindFirst<LevelsFeature>()!.state == EnumLevelState.Running, "the battle runs", 600)
            .WaitSeconds(1.5)
            .Do(() => BattleDecisionStandIn.EndBattle(engine, hits: 30, kills: 2, won: true))
            .WaitSeconds(1.2)
            .Click(() => engine.FindFirst<LevelCompleteViewFeature>()!.btnsViewRefs!.moneyBtn!)
            .Until(() => Hub().IsHeroPathViewActive, "the screen opens", 120)
            .WaitSeconds(1.6)
            .Screenshot("filling")
            .Until(() => Hub().heroPathView!.progressBarTween == null && Hub().heroPathView!.isInited, "the fill ends", 900)
            .WaitSeconds(1.0)
            .Screenshot("filled")
            .Do(() => coinsBefore = Shop().money)
            .Click(() => Hub().heroPathView!.allHeroPathFrameRewardViews.First(v => InWindow(v.claimBtn!)).claimBtn!)
            .WaitSeconds(0.8)
            .Do(() => coinsAfterClaim = Shop().money)
            .Screenshot("claimed")
            .Press(Key.Enter)
            .WaitSeconds(0.8)
            .Screenshot("claimed_all")
            .Press(Key.Escape)
            .Until(() => !Hub().IsHeroPathViewActive, "the screen closes", 60)
            .WaitSeconds(0.8)
            .Press(Key.H)
            .Until(() => Hub().IsHeroPathViewActive, "the widget opens it again", 60)
            .WaitSeconds(0.8)
            .Screenshot("reopened")
            .Press(Key.Escape)
            .WaitSeconds(0.5);
        GameApp.Launch(engine);

        script.Run(maxFrames: 6000);

        Assert.True(coinsAfterClaim > coinsBefore);
        Assert.Equal(0, Hub().GetUnrecievedRewardsCount());
        Assert.False(Hub().IsHeroPathViewActive);
    }

    private static bool InWindow(Button button)
    {
        if (!button.SceneObject.ActiveInHierarchy || !button.IsInteractable) return false;
        var rect = button.GetComponent<RectTransform>()!.ScreenRect;
        return rect.X > 0 && rect.X + rect.Width < 1280;
    }
}

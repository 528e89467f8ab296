/*
 * Drives the hero path screen through a whole game in a window and checks what it pays, shows and
 * remembers. Each test starts a game from a saved record, lists its steps in a WindowScript,
 * launches the engine and then runs the script. The steps are lambdas that look up the live
 * features when they run and leave their measurements in captured locals, which the assertions
 * read once the script has ended. The first test covers the fill after a battle, the claims and
 * the reopening; the second covers scrolling, the league popup, a long fill from console points
 * and the low quality setting.
 */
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
    /// <summary>
    /// Both tests write to this one fixed folder, so a new screenshot needs a name that neither of
    /// them uses yet.
    /// </summary>
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-heropath-screen");

    /// <summary>
    /// Earns the points by a won battle, then follows the rewards from the first claim to the
    /// reopened screen.
    /// </summary>
    [WindowFact]
    public void AfterABattleTheBarFillsAndTheRewardsAreClaimedThenTheWidgetOpensItAgain()
    {
        // The current and the previous points are both 40, so the record itself leaves nothing to
        // fill: the movement of the bar comes from the points of the battle won below.
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 4, winsCount = 10, playerHeroPathPoints = 40, previousPlayerHeroPathPoints = 40 });
        var engine = game.Engine;
        // A function and not a stored value: the steps are put together before the launch, and
        // each one has to find the feature at the moment it runs.
        HeroPathFeature Hub() => engine.FindFirst<HeroPathFeature>()!;
        ShopFeature Shop() => engine.FindFirst<ShopFeature>()!;
        // Written by Do steps around the first claim and read after the run, so the single claim
        // is measured apart from the claim-all that follows.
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
        // Launched after the steps are listed and before they run, because the steps work on the
        // running game.
        GameApp.Launch(engine);

        // Caps the script as a whole; each Until has its own smaller limit and a text that names
        // what was awaited.
        script.Run(maxFrames: 6000);

        // Covers the one clicked reward. The rewards claimed afterwards with Enter are covered by
        // the count of zero below.
        Assert.True(coinsAfterClaim > coinsBefore);
        Assert.Equal(0, Hub().GetUnrecievedRewardsCount());
        Assert.False(Hub().IsHeroPathViewActive);
    }

    /// <summary>
    /// Starts with points already seen, so the strip can be scrolled with no fill moving it, and
    /// adds many points later through the console.
    /// </summary>
    [WindowFact]
    public void TheStripScrollsByKeysAndDragTheArrowBringsItBackAndManyPointsFillFastWithQualityOffStill()
    {
        // Equal current and previous points let the script expect no progress tween when H first
        // opens the screen.
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 4, winsCount = 10, playerHeroPathPoints = 40, previousPlayerHeroPathPoints = 40 });
        var engine = game.Engine;
        // Debug mode is on for the later steps that open the console with the back quote key and
        // type a command into it.
        Knockabout.Frame.Debug.DebugSettings.Of(engine).debugMode = true;
        HeroPathFeature Hub() => engine.FindFirst<HeroPathFeature>()!;
        // Needs an existing view. That is why the opening step tests IsHeroPathViewActive first
        // and reads the view only after the &&.
        HeroPathViewRefs Screen() => Hub().heroPathView!;
        // The first three are scroll positions. The last holds the watermark's offset at first and
        // then has a second reading, taken half a second later, subtracted: 0.30 and 0.35 would
        // leave -0.05, and a still watermark leaves exactly 0.
        float before = 0, afterKeys = 0, afterDrag = 0, drift = 0;
        // Starts as true so that the final check passes only if the step that looks at the
        // particles has run and found none active.
        var particlesOn = true;
        var script = new WindowScript(engine, Folder, game.Input)
            .Until(() => BattleLoopWindowTests.InTheLobby(engine), "the lobby is up", 900)
            .WaitSeconds(1.0)
            .Press(Key.H)
            .Until(() => Hub().IsHeroPathViewActive && Screen().isInited, "H opens the screen", 60)
            .WaitSeconds(0.8)
            .Expect(() => Screen().progressBarTween == null, "no fill for points already seen")
            .Do(() => before = Screen().scrollRect!.HorizontalNormalizedPosition)
            .Hold(Key.D)
            .WaitSeconds(0.6)
            .Release(Key.D)
            .Do(() => afterKeys = Screen().scrollRect!.HorizontalNormalizedPosition)
            .Until(() => Screen().IsReturnScrollToStartBtnShowed, "the scroll-back arrow shows", 60)
            .WaitSeconds(0.4)
            .Screenshot("scrolled")
            .Click(() => Screen().moveScrollToCurrentProgressBtn!)
            .WaitSeconds(0.8)
            .Expect(() => System.MathF.Abs(Screen().scrollRect!.HorizontalNormalizedPosition - before) < 0.02f, "the arrow brings the scroll back")
            .Drag(new System.Numerics.Vector2(900, 300), new System.Numerics.Vector2(500, 300), 20)
            .ReleasePointer()
            .Wait(2)
            .Do(() => afterDrag = Screen().scrollRect!.HorizontalNormalizedPosition)
            .Click(() => Screen().leaguesInfoView!.infoBtn!)
            .WaitSeconds(0.5)
            .Screenshot("league_info")
            .Expect(() => Hub().heroPathInfoView!.view!.State == ViewState.Visible, "the info button opens the league popup")
            .Press(Key.Escape)
            .WaitSeconds(0.4)
            .Expect(() => Hub().IsHeroPathViewActive && Hub().heroPathInfoView!.view!.State == ViewState.Hidden, "Esc closes the popup first")
            .Press(Key.Escape)
            .Until(() => !Hub().IsHeroPathViewActive, "Esc closes the screen", 60)
            .Press(Key.BackQuote)
            .Wait(2)
            .Type("heropoints 2000")
            .Wait(2)
            .Press(Key.Enter)
            .Wait(2)
            .Press(Key.BackQuote)
            .WaitSeconds(0.5)
            .Press(Key.H)
            .Until(() => Screen().progressBarTween is { IsActive: true } && Screen().speedUpBtn!.SceneObject.ActiveInHierarchy, "the fill runs", 300)
            .WaitSeconds(2.0)
            .Screenshot("filling_many")
            .Click(() => Screen().speedUpBtn!)
            .Until(() => Screen().progressBarTween == null, "the fill ends", 900)
            .WaitSeconds(1.0)
            .Screenshot("many_steps")
            .Do(() => Knockabout.Services.SettingsDebugCommands.ToggleQuality())
            .WaitSeconds(0.2)
            .Do(() => drift = Screen().heroPathLeagueFrameViews[1].waterMark!.UvRect.X)
            .WaitSeconds(0.5)
            .Do(() => drift -= Screen().heroPathLeagueFrameViews[1].waterMark!.UvRect.X)
            .Do(() => particlesOn = Screen().heroPathParticles.Exists(p => p.ActiveSelf))
            .Screenshot("low_quality")
            .Press(Key.Escape)
            .WaitSeconds(0.5);
        GameApp.Launch(engine);

        script.Run(maxFrames: 9000);

        // The margin equals the tolerance of the scroll-back check. From a start of 0.10 the keys
        // must pass 0.12, while the arrow must bring the strip back to between 0.08 and 0.12.
        Assert.True(afterKeys > before + 0.02f, "D did not scroll the strip");
        // The arrow had brought the strip back to within 0.02 of its start before the drag, so a
        // position beyond that margin is the drag's own work.
        Assert.True(afterDrag > before + 0.02f, "a drag did not scroll the strip");
        // The 40 saved points plus the 2000 typed in the console; the check leaves room for more.
        Assert.True(Hub().playerHeroPathPoints >= 2040);
        // After the long fill the screen must have noted the full total as seen.
        Assert.Equal(Hub().playerHeroPathPoints, Hub().previousPlayerHeroPathPointsSawAtView);
        // Exact equality is meant: with quality off the watermark must stand still, not just move
        // slowly.
        Assert.Equal(0f, drift);
        Assert.False(particlesOn);
    }

    /// <summary>
    /// Picks out a claim button that a click can reach. The strip is wider than the window, so a
    /// claimable reward may lie off to the side; the caller takes the first button that passes and
    /// fails if there is none.
    /// </summary>
    private static bool InWindow(Button button)
    {
        if (!button.SceneObject.ActiveInHierarchy || !button.IsInteractable) return false;
        var rect = button.GetComponent<RectTransform>()!.ScreenRect;
        // The button must fit between the left and right edges of a window 1280 wide. One at 1200
        // with a width of 120 ends at 1320 and is refused. Height plays no part, as the strip
        // scrolls sideways.
        return rect.X > 0 && rect.X + rect.Width < 1280;
    }
}

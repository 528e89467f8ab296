/*
 * Plays a new player's first fight through the booted game: the loader goes from the lobby
 * straight into a battle, the controls hint waits for a tap or key, and a fall shows a caution
 * that restarts the fight. Most tests boot a TestGame, run some time, act through input or the
 * hubs, and then check the level state, the last completed step and which views show. Restart
 * carries the stored record into a second game, which shows what survives a quit. The helpers at
 * the end pick tap targets, supply cameras and kill the player.
 */
using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Progression;

/// <summary>The first fight of a new player, through the whole game.</summary>
public class TutorialFirstFightTests
{
    [Fact]
    public void AFreshStartGoesStraightIntoTheFirstBattleWithTheControlsHint()
    {
        using var game = new TestGame();
        // Launched without Boot, so the handler below is attached before the loader sets the first
        // level state; after Boot the battle is already running.
        GameApp.Launch(game.Engine);
        var levels = game.Find<LevelsFeature>();
        var states = new List<EnumLevelState>();
        // Neither starting value can satisfy the assertions, so the test fails if Running is never
        // seen.
        int battlesAtStart = -1;
        var stepAtStart = EnumTutorialStep.None;
        levels.OnStateSet += () =>
        {
            states.Add(levels.state);
            if (levels.state != EnumLevelState.Running) return;
            // Read inside the handler, because the values matter at the moment the battle starts,
            // not after loading ends.
            battlesAtStart = levels.battlesCount;
            stepAtStart = game.Find<TutorialFeature>().lastCompleteStep;
        };
        // The loader may not exist yet; a null result compares as not finished, so the run goes
        // on.
        game.Host.RunUntil(() => game.Engine.FindFirst<LoaderFeature>()?.IsFinished == true, 2000);

        Assert.Equal([EnumLevelState.Lobby, EnumLevelState.Running], states);
        Assert.Equal(1, battlesAtStart);
        Assert.Equal(EnumTutorialStep.Start, stepAtStart);
        var tutorial = game.Find<TutorialFeature>();
        Assert.True(tutorial.controlsHintView!.view!.IsVisible);
        Assert.True(tutorial.completeTutorialBtnView!.view!.IsVisible);
        // Only the Start step is behind the player; the controls count as learned after the tap.
        Assert.False(levels.isControlsTutorialCompleted);
    }

    /// <summary>
    /// Names that have no case of their own in the switch are parsed as keys, so a new entry needs
    /// either a case or a valid Key name.
    /// </summary>
    [Theory]
    [InlineData("Card")]
    [InlineData("Fight")]
    [InlineData("Card rim")]
    [InlineData("Fight side")]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("KeypadEnter")]
    [InlineData("Window middle, low")]
    public void ATapOnTheHintOrTheFightButtonLetsTheFightBegin(string control)
    {
        using var game = new TestGame();
        // Set before the boot, so the fixed point tapped below relates to a known window: 640 is
        // half of 1280, and 600 lies low in a height of 720.
        game.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        game.Boot();
        var tutorial = game.Find<TutorialFeature>();
        var save = game.Find<SaveAndLoadDataFeature>();
        game.Host.RunSeconds(0.5f);

        switch (control)
        {
            case "Card" or "Fight":
                game.Tap(Control(tutorial, control));
                break;
            case "Card rim" or "Fight side":
                // Just inside the bottom edge of what is drawn: the rim around the card, the side under the button's face.
                var view = control == "Card rim" ? tutorial.controlsHintView!.view! : tutorial.completeTutorialBtnView!.view!;
                // The card has a Rim and the button a Side, so one search serves both views.
                var picture = view.SceneObject.GetComponentsInChildren<Image>().Find(i => i.SceneObject.Name is "Rim" or "Side")!;
                var rect = picture.RectTransform.ScreenRect;
                // Screen Y grows downwards, so Max.Y is the lower edge: with an edge at 700 the
                // tap lands at 698.
                game.Input.TapAt(new System.Numerics.Vector2(rect.Center.X, rect.Max.Y - 2));
                game.Host.Step(2);
                break;
            case "Window middle, low":
                // The card runs along the bottom, under the fighters: a click down the middle of the window lands on it.
                game.Input.TapAt(new System.Numerics.Vector2(640, 600));
                game.Host.Step(2);
                break;
            default:
                game.Input.Press(System.Enum.Parse<Knockabout.Platform.Input.Key>(control));
                game.Host.Step();
                break;
        }

        Assert.True(game.Find<LevelsFeature>().isControlsTutorialCompleted);
        Assert.Equal(EnumTutorialStep.Controls, tutorial.lastCompleteStep);
        // Checked before more time runs, since the delayed write would clear the pending flag.
        Assert.True(save.IsSavePending);
        game.Host.RunSeconds(0.5f);
        Assert.False(tutorial.controlsHintView!.view!.IsVisible);
        Assert.False(tutorial.completeTutorialBtnView!.view!.IsVisible);
    }

    [Fact]
    public void AfterTheFirstBattleARestartOpensTheLobby()
    {
        using var first = new TestGame().Boot();
        first.Host.RunSeconds(0.5f);
        var tutorial = first.Find<TutorialFeature>();
        first.Tap(Control(tutorial, "Card"));
        // Ends the battle by state alone; completing the level is what finishes the tutorial,
        // whatever happened in the fight.
        first.Find<LevelsFeature>().SetState(EnumLevelState.LevelComplete);
        Assert.True(tutorial.isTutorialLevelTutorialCompleted);
        Assert.Equal(EnumTutorialStep.End, tutorial.lastCompleteStep);
        // Gives the delayed save time to reach the store; without it the restarted game could load
        // a record from before the End step.
        first.Host.RunSeconds(0.3f);

        using var second = first.Restart().Boot();
        Assert.Equal(EnumLevelState.Lobby, second.Find<LevelsFeature>().state);
        Assert.Null(second.Engine.FindFirst<TutorialLogic>());
        Assert.False(second.Find<TutorialFeature>().controlsHintView!.view!.IsVisible);
    }

    [Fact]
    public void AQuitBeforeTheTapStartsTheFirstBattleAgain()
    {
        using var first = new TestGame().Boot();
        first.Host.RunSeconds(0.3f);

        using var second = first.Restart().Boot();
        var levels = second.Find<LevelsFeature>();
        Assert.Equal(EnumLevelState.Running, levels.state);
        // Still 1, not 2: the battle that was quit before the tap is not carried over as a counted
        // one.
        Assert.Equal(1, levels.battlesCount);
        Assert.True(second.Find<TutorialFeature>().controlsHintView!.view!.IsVisible);
    }

    [Fact]
    public void AFallBeforeTheTapShowsTheCautionAndFreezesTheCameras()
    {
        using var game = new TestGame().Boot();
        var levels = game.Find<LevelsFeature>();
        var tutorial = game.Find<TutorialFeature>();
        // The cameras get their target before the death, so the nulls asserted later come from the
        // fall.
        var cameras = RunningCameras(game, levels);
        game.Host.RunSeconds(0.5f);

        KillPlayer(game);

        Assert.Equal(EnumTutorialStep.Fall, tutorial.lastCompleteStep);
        Assert.True(game.Find<SaveAndLoadDataFeature>().IsSavePending);
        game.Host.RunSeconds(3);
        Assert.True(tutorial.cautionView!.view!.IsVisible);
        Assert.False(tutorial.completeTutorialBtnView!.view!.IsVisible);
        Assert.All(cameras, c => Assert.True(c.Follow == null && c.LookAt == null));
        // Even after three seconds the fall has not ended the level; it stays in Running until the
        // caution is tapped.
        Assert.Equal(EnumLevelState.Running, levels.state);
    }

    [Fact]
    public void ATapOnTheCautionStartsTheFirstFightAgainFromItsBeginning()
    {
        using var game = new TestGame().Boot();
        var levels = game.Find<LevelsFeature>();
        var tutorial = game.Find<TutorialFeature>();
        game.Host.RunSeconds(0.5f);
        // Kept to prove that the restart builds another arena instead of reusing this one.
        var firstArena = levels.currentLevel;
        KillPlayer(game);
        game.Host.RunSeconds(0.5f);
        // Attached only after the boot and the death, so the list holds just the states of the
        // restart.
        var states = new List<EnumLevelState>();
        levels.OnStateSet += () => states.Add(levels.state);

        game.Tap(tutorial.cautionView!.tapCatcher!.GetComponent<RectTransform>()!);
        game.Host.RunSeconds(1);

        Assert.Equal([EnumLevelState.Lobby, EnumLevelState.Running], states);
        Assert.NotSame(firstArena, levels.currentLevel);
        Assert.Equal(1, levels.battlesCount);
        // The last step goes back from Fall to Start, as on a fresh launch.
        Assert.Equal(EnumTutorialStep.Start, tutorial.lastCompleteStep);
        Assert.False(tutorial.cautionView.view!.IsVisible);
        Assert.True(tutorial.controlsHintView!.view!.IsVisible);
        Assert.True(tutorial.completeTutorialBtnView!.view!.IsVisible);
    }

    [Fact]
    public void AReturningPlayerWithCountedBattlesNeverSeesTheFirstFight()
    {
        // The record leaves isTutorialLevelTutorialCompleted unset; the three counted battles are
        // enough for it to load as true.
        using var game = new TestGame().WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 3 }).Boot();
        Assert.Equal(EnumLevelState.Lobby, game.Find<LevelsFeature>().state);
        Assert.True(game.Find<TutorialFeature>().isTutorialLevelTutorialCompleted);
        Assert.Null(game.Engine.FindFirst<TutorialLogic>());
    }

    /// <summary>
    /// Any name other than Card gives the fight button.
    /// </summary>
    private static RectTransform Control(TutorialFeature tutorial, string name) => name == "Card"
        ? tutorial.controlsHintView!.tapCatcher!.GetComponent<RectTransform>()!
        : tutorial.completeTutorialBtnView!.btn!.GetComponent<RectTransform>()!;

    /// <summary>Two running cameras that follow a target, as the battle's cameras do.</summary>
    private static List<VirtualCamera> RunningCameras(TestGame game, LevelsFeature levels)
    {
        var target = game.Engine.CreateObject("target").Transform;
        for (int i = 0; i < 2; i++)
        {
            var camera = game.Engine.CreateObject("running camera").AddComponent<VirtualCamera>();
            camera.Follow = camera.LookAt = target;
            levels.SceneRefs.runningCameras.Add(camera);
        }
        // This is the scene's own list, so cameras it already held are checked along with the two
        // added here.
        return levels.SceneRefs.runningCameras;
    }

    private static void KillPlayer(TestGame game)
    {
        var characters = game.Find<CharactersFeature>();
        // Uses the registered player if there is one and otherwise creates a bare one. It is
        // marked and registered before the state change, so that whatever reacts to the death
        // finds it as the player.
        var player = characters.player ?? game.Engine.CreateObject("player").AddComponent<CharacterRefs>();
        player.isPlayer = true;
        characters.player = player;
        characters.SetCharacterState(player, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
    }
}

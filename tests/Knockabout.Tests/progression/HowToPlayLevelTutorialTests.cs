/*
 * Tests the tutorial step that sends the player from the lobby into the next fight by way of a
 * copied level card. The nested Rig builds just the features and views the step needs and leaves
 * every start condition met except being in the lobby. Each test then sets the lobby state, which
 * starts the step, and runs the host for a number of 0.02 s frames. PlayFirstLevel stands in for
 * the tap on the copy. Conditions have to be changed before the state is set, since that is when
 * they are read.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>The lobby step after the first fight: when it starts, and the copied card's play.</summary>
public class HowToPlayLevelTutorialTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The random name gives each rig its own saves, so tests running side by side do not read
        /// each other's data.
        /// </summary>
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-howtoplay-" + Guid.NewGuid().ToString("N"));
        public readonly Engine Engine = new();
        public readonly HeadlessHost Host;
        public readonly LevelsFeature Levels;
        public readonly TutorialFeature Tutorial;
        public readonly HowToPlayLevelTutorialLogic Logic;
        public readonly LevelSelectionViewRefs Cards;
        public readonly Image LockedWhite, LockedTinted;

        public Rig()
        {
            Directory.CreateDirectory(Folder);
            FeatureRegistry.Of(Engine);
            Host = new HeadlessHost(Engine, 0.02f);
            var root = Engine.CreateObject("Hubs");
            SaveAndLoadDataFeature save;
            using (Engine.BeginBuild())
            {
                root.AddComponent<DIContainer>();
                save = root.AddComponent<SaveAndLoadDataFeature>();
                // The store has to point at the temporary folder before Init runs below, so that
                // loading and saving stay inside it.
                save.Preferences = new PreferenceStore(Folder);
                Levels = root.AddComponent<LevelsFeature>();
                Tutorial = root.AddComponent<TutorialFeature>();
            }
            save.Init();
            UISystem.Of(Engine);
            var canvas = Engine.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Cards = canvas.AddComponent<LevelSelectionViewRefs>();
            Cards.levelsPreviews.Add(Card(canvas, "meadow"));
            Cards.levelsPreviews.Add(Card(canvas, "deck"));
            var group = UIFactory.Element(canvas, "Locked Group", new Vector2(0.5f), Vector2.Zero, new Vector2(10)).SceneObject;
            // One white and one tinted image, because the dimming treats them differently and both
            // are needed to see it.
            LockedWhite = UIFactory.Image(group, "White", UIColor.White);
            LockedTinted = UIFactory.Image(group, "Tinted", new Vector4(1, 0.5f, 0.2f, 1));
            Cards.lockedLevelsLeagueGroupViews.Add(group);
            Levels.Bind(new LevelsSceneRefs { levelSelectionView = Cards, whiteScreenImage = UIFactory.Image(canvas, "White Cover", UIColor.White) });
            var tip = UIFactory.View(canvas, "Step");
            Tutorial.tapToPlayTutorial = tip.SceneObject.AddComponent<TapToPlayTutorialRefs>();
            Tutorial.tapToPlayTutorial.view = tip;
            // The copy has its own id, so a test can tell whether the selected level came from the
            // copy or from the real card.
            Tutorial.tapToPlayTutorial.levelPreview = Card(tip.SceneObject, "copy");
            Tutorial.tapToPlayTutorial.howToPlayLevelTip = UIFactory.Element(tip.SceneObject, "Tip", new Vector2(0.5f), Vector2.Zero, new Vector2(10));
            Tutorial.tapToPlayTutorial.howToPlayLevelTip.SceneObject.SetActive(false);
            Tutorial.blackScreen = UIFactory.Image(canvas, "Dim", UIColor.Black).SceneObject.AddComponent<CanvasGroup>();
            // These values satisfy the start conditions: controls learnt, one battle counted and
            // the tutorial battle ended. The theory breaks them one at a time.
            Levels.isControlsTutorialCompleted = true;
            Levels.battlesCount = 1;
            Tutorial.isTutorialLevelTutorialCompleted = true;
            // Created last, when the cards, the tip and the dimming image it works with are in
            // place. The step after it gives the component a frame to start in.
            Logic = Engine.CreateObject("Logic").AddComponent<HowToPlayLevelTutorialLogic>();
            Host.Step();
        }

        private static LevelPreviewRefs Card(SceneObject parent, string id)
        {
            var card = UIFactory.Element(parent, id, new Vector2(0.5f), Vector2.Zero, new Vector2(100)).SceneObject.AddComponent<LevelPreviewRefs>();
            // The template builds nothing. Selecting the level only needs the id, so no real level
            // is loaded.
            card.levelRefs = new LevelPrefab(id, id, new Template(id, _ => { }));
            card.playBtn = UIFactory.Button(card.SceneObject, "Play", "", new Vector2(50));
            return card;
        }

        public void Dispose()
        {
            // The engine is shut down before the folder its preference store uses is deleted.
            Engine.Shutdown();
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
    }

    /// <summary>Each condition broken in turn leaves the step off; none broken starts it.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("controls tutorial not complete")]
    [InlineData("no battle counted")]
    [InlineData("two battles counted")]
    [InlineData("tutorial battle not ended")]
    [InlineData("not in the lobby")]
    [InlineData("tip already shown")]
    [InlineData("another step running")]
    public void TheStepStartsOnlyBackFromTheFirstFight(string broken)
    {
        using var rig = new Rig();
        // An empty string matches no case and leaves all conditions met. "not in the lobby" has no
        // case either, as it is handled by the state chosen below.
        switch (broken)
        {
            case "controls tutorial not complete": rig.Levels.isControlsTutorialCompleted = false; break;
            case "no battle counted": rig.Levels.battlesCount = 0; break;
            case "two battles counted": rig.Levels.battlesCount = 2; break;
            case "tutorial battle not ended": rig.Tutorial.isTutorialLevelTutorialCompleted = false; break;
            case "tip already shown": rig.Levels.howToPlayLevelTipShowed = true; break;
            case "another step running": rig.Tutorial.currentTutorial = EnumTutorialStep.OpenHeroPath; break;
        }
        rig.Levels.SetState(broken == "not in the lobby" ? EnumLevelState.Running : EnumLevelState.Lobby);

        // Read straight after SetState without a host step, so the step must start within that
        // call.
        var started = rig.Tutorial.currentTutorial == EnumTutorialStep.HowToPlayLevel;
        Assert.Equal(broken.Length == 0, started);
    }

    [Fact]
    public void TheTipShowsOnceTheDimmingIsInAndTheLockedGroupsGreyOnlyWhereWhite()
    {
        using var rig = new Rig();
        rig.Levels.SetState(EnumLevelState.Lobby);
        var tip = rig.Tutorial.tapToPlayTutorial!.howToPlayLevelTip!.SceneObject;

        rig.Host.Step(35); // 0.7 s
        Assert.False(tip.ActiveSelf);
        // White is halved to grey while the tinted image keeps its colour. A second look after
        // PlayFirstLevel shows white restored and the tint still untouched.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1), rig.LockedWhite.Color);
        Assert.Equal(new Vector4(1, 0.5f, 0.2f, 1), rig.LockedTinted.Color);
        // 45 frames in all make 0.9 s, past the moment the tip is due; at 35 frames, or 0.7 s, it
        // must still be hidden.
        rig.Host.Step(10); // past 0.8 s
        Assert.True(tip.ActiveSelf);
        Assert.False(rig.Cards.levelsScrollRect?.Horizontal ?? false);

        rig.Logic.PlayFirstLevel();
        Assert.Equal(Vector4.One, rig.LockedWhite.Color);
        Assert.Equal(new Vector4(1, 0.5f, 0.2f, 1), rig.LockedTinted.Color);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void ASecondTapOnTheCopyNeitherCountsAnotherBattleNorStartsAgain()
    {
        using var rig = new Rig();
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Host.Step(45);
        var runs = 0;
        // Counts only changes into Running, so other state changes on the way do not disturb the
        // result.
        rig.Levels.OnStateSet += () => runs += rig.Levels.state == EnumLevelState.Running ? 1 : 0;

        rig.Logic.PlayFirstLevel();
        // Puts the step back by hand so the second call is not turned away merely because the step
        // is over; something else has to stop it.
        rig.Tutorial.currentTutorial = EnumTutorialStep.HowToPlayLevel; // as if the step were still on screen
        rig.Logic.PlayFirstLevel();
        // 60 frames are 1.2 s, enough for a delayed second start to show up in the counts.
        rig.Host.Step(60);

        // The rig began with one battle, so one counted tap gives 2 in total and 1 for this
        // session. A second counted tap would give 3 and 2.
        Assert.Equal((2, 1), (rig.Levels.battlesCount, rig.Levels.sessionBattlesCount));
        Assert.Equal(1, runs);
        // The selected level is that of the first lobby card, not the id "copy" of the card that
        // was tapped.
        Assert.Equal("meadow", rig.Levels.selectedLevelPrefab!.id);
        Assert.True(rig.Levels.howToPlayLevelTipShowed);
        Assert.False(rig.Cards.levelsPreviews[1].playBtn!.Interactable);
        Assert.Equal(EnumTutorialStep.HowToPlayLevel, rig.Tutorial.lastCompleteStep);
    }
}

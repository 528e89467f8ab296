/*
 * Drives the consent popup through scripted mouse and key input, once over the tutorial on an
 * unanswered start and once over the settings in the lobby. Each test prepares a data folder,
 * creates the engine on it, queues its steps, launches and runs the script. What the folder holds
 * decides which screen comes up and whether the popup opens by itself. The steps check both sides
 * of each input: that the popup reacted, and that the screen beneath did not.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Tests.Content;

/// <summary>
/// The consent popup in a real window: on a first start it lies over the tutorial, the tutorial's FIGHT! button
/// under it takes no press, Escape does nothing and WASD leaves the fighter be, and Accept (reached with the keys)
/// closes it; in the lobby, the settings' privacy
/// choices bring it back over the settings popup, where Decline changes the answer.
/// </summary>
[Collection("Window")]
public class ConsentWindowTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets a folder and an
    /// input of its own and no stored answer leaks into the other.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-consent-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The size matters to the pixel comparison in the first test, which reads the point (640,
    /// 680), midway across this screen.
    /// </summary>
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void OnAFirstStartThePopupCoversTheTutorialUntilItIsAnswered()
    {
        // Written before the engine is created on the folder. With None stored the question is
        // still open, which is what brings the popup up unasked.
        TestGame.PrepareFolder(folder, consent: UserConsent.None);
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        // Looked up anew at each use, since the feature may not exist while the game loads. The !
        // checks nothing at run time, so the first wait still tests the result with a pattern
        // before reading its view.
        GdprFeature Gdpr() => engine.FindFirst<GdprFeature>()!;
        CompleteTutorialBtnViewRefs Fight() => engine.FindFirst<TutorialFeature>()!.completeTutorialBtnView!;
        // Raised by a handler the script adds to the button once it is visible. It must still be 0
        // after the mouse click on the button and again after Enter has closed the popup.
        var fightPresses = 0;
        // Where the fighter stood just before W was held; a drift under 0.2 is allowed, so small
        // movements of the body don't fail the test.
        var standing = Vector3.Zero;
        CharacterRefs Player() => engine.FindFirst<CharactersFeature>()!.player!;
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && Gdpr() is { } gdpr
                         && gdpr.viewRefs.view!.State == ViewState.Visible, "the consent popup is up", 900)
            .Until(() => Fight().view!.State == ViewState.Visible, "the tutorial's FIGHT! button is up under it", 600)
            .Do(() => Fight().btn!.Clicked += () => fightPresses++)
            .Screenshot("first start")
            .Click(() => Fight().btn!)
            .Press(Key.Escape)
            .Wait(20)
            .Expect(() => fightPresses == 0, "a press went through the consent popup to the tutorial")
            .Expect(() => Gdpr().IsOpen, "Escape closed the consent popup")
            // The keys are the popup's: WASD leaves the fighter where it stands, and Shift+Tab and Enter answer
            // without ending the tutorial's hint under it.
            .Do(() => standing = Player().mainBody!.Position)
            .Hold(Key.W)
            .Wait(40)
            .Release(Key.W)
            .Expect(() => Vector3.Distance(standing, Player().mainBody!.Position) < 0.2f, "WASD moved the fighter under the consent popup")
            .Hold(Key.LeftShift)
            .Press(Key.Tab)
            .Wait(1)
            .Release(Key.LeftShift)
            .Wait(1)
            .Expect(() => UISystem.Of(engine).KeyboardFocus.Current == Gdpr().viewRefs.acceptBtn, "Shift+Tab did not reach Accept")
            .Press(Key.Enter)
            .Until(() => Gdpr().viewRefs.view!.State == ViewState.Hidden, "Enter on Accept closed the popup", 120)
            .Expect(() => Fight().view!.State == ViewState.Visible && fightPresses == 0, "Enter went through to the tutorial's hint")
            .Expect(() => LocalAdMediation.Of(engine).Consent == UserConsent.Granted, "the answer was not kept")
            .Wait(10)
            .Screenshot("answered");
        GameApp.Launch(engine);

        script.Run(maxFrames: 2400);

        // The same pixel is compared with the popup up and ten frames after the wait for it to
        // hide, so the shade should account for the difference.
        Assert.True(Dimmer(script.Picture("first start").GetPixel(640, 680), script.Picture("answered").GetPixel(640, 680)),
            "the popup's shade is not drawn over the tutorial");
        // Reached only when the assertions above hold; after a failure the folder stays, pictures
        // included.
        Directory.Delete(folder, true);
    }

    [WindowFact]
    public void PrivacyChoicesBringThePopupBackOverTheSettings()
    {
        // A finished tutorial and three battles lead to the lobby. No consent is passed here,
        // unlike in the other test, and the script expects the popup to stay closed until the
        // privacy button is clicked.
        TestGame.PrepareFolder(folder, new StoredData { isTutorialComplete = true, battlesCount = 3, isAttackBtnActive = true });
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        SettingsViewFeature Settings() => engine.FindFirst<SettingsViewFeature>()!;
        GdprFeature Gdpr() => engine.FindFirst<GdprFeature>()!;
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && engine.FindFirst<LevelsFeature>()!.cameraDollyTrackDone,
                "the lobby is loaded", 900)
            .Expect(() => !Gdpr().IsOpen, "the popup came back although the player had answered")
            .Until(() => Settings().openSettingsViewBtn.view!.State == ViewState.Visible, "the gear is shown", 300)
            .Click(() => Settings().openSettingsViewBtn.btn!)
            .Until(() => Settings().settingsView.view!.State == ViewState.Visible, "the settings are open", 300)
            .Screenshot("settings")
            .Click(() => Settings().settingsView.privacyChoicesBtn!)
            .Until(() => Gdpr().viewRefs.view!.State == ViewState.Visible, "privacy choices opened the consent popup", 120)
            .Screenshot("choices")
            .Press(Key.Escape)
            .Wait(20)
            .Expect(() => Gdpr().IsOpen && Settings().IsSettingsViewActive, "Escape acted under the consent popup")
            .Click(() => Gdpr().viewRefs.declineBtn!)
            .Until(() => Gdpr().viewRefs.view!.State == ViewState.Hidden, "Decline closed the popup", 120)
            .Expect(() => LocalAdMediation.Of(engine).Consent == UserConsent.Declined, "the changed answer was not kept")
            .Expect(() => Settings().IsSettingsViewActive, "the settings closed with the consent popup")
            .Press(Key.Escape)
            .Until(() => Settings().settingsView.view!.State == ViewState.Hidden, "Escape closed the settings afterwards", 120);
        GameApp.Launch(engine);

        script.Run(maxFrames: 2400);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Compares the sums of the three colour channels and ignores alpha. The margin of 0.1 keeps
    /// near-equal pixels from passing: 0.6 against 0.9 is dimmer (0.6 &lt; 0.8), 0.84 against 0.9
    /// is not.
    /// </summary>
    private static bool Dimmer(Vector4 over, Vector4 under) => over.X + over.Y + over.Z < under.X + under.Y + under.Z - 0.1f;
}

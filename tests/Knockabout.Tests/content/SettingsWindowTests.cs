/*
 * Walks the settings popup from the lobby into a battle, using clicks on the real buttons and the
 * Escape key. A save record is written first, then the game is created, the steps are recorded,
 * and the launch and the run follow. Expect steps check the game's state at that very moment,
 * while the pictures are judged by their pixels after the run. The battle depends on the popup
 * part, since the attack row switched there decides whether the PUNCH button may show.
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
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Tests.Content;

/// <summary>
/// The settings popup in a real window: the gear opens it over the lobby, a row flips at once, Escape closes
/// it; in the battle that follows the release mode has no PUNCH button and the player's knock-out pulses the
/// window's edge.
/// </summary>
[Collection("Window")]
public class SettingsWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-settings-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void TheGearOpensThePopupEscapeClosesItAndAKnockOutPulsesTheEdge()
    {
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        // The attack button is saved as on, so the single click on its row must turn it off;
        // starting from off, the same click would prove the opposite.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(TestGame.NoDailyRewardToday(new StoredData { isTutorialComplete = true, battlesCount = 3, isAttackBtnActive = true })));
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        // These three look their feature up afresh at each call, which lets steps recorded before
        // the launch use features that exist only later.
        SettingsViewFeature Settings() => engine.FindFirst<SettingsViewFeature>()!;
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        CharactersFeature Characters() => engine.FindFirst<CharactersFeature>()!;
        // The gear is awaited apart from the lobby, because loading and the camera's travel can
        // end before the button is fully visible. After the row is clicked, two frames pass before
        // the mode is checked.
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && Levels().cameraDollyTrackDone, "the lobby is loaded", 900)
            .Until(() => Settings().openSettingsViewBtn.view!.State == ViewState.Visible, "the gear is shown", 300)
            .Screenshot("lobby")
            .Click(() => Settings().openSettingsViewBtn.btn!)
            .Until(() => Settings().settingsView.view!.State == ViewState.Visible, "the popup is open", 300)
            .Screenshot("popup")
            .Click(() => Settings().settingsView.attackBtn.btn!)
            .Wait(2)
            .Expect(() => !Characters().IsAttackBtnActive, "the attack row did not switch to the release mode")
            .Screenshot("release mode")
            .Press(Key.Escape)
            .Until(() => Settings().settingsView.view!.State == ViewState.Hidden, "Escape closed the popup", 120)
            .Expect(() => Levels().IsLevelSelectionViewActive, "the arena selection did not come back")
            .Do(() =>
            {
                // Names the arena outright, so the battle does not depend on what the lobby had
                // selected.
                Levels().selectedLevelPrefab = Levels().settings.levels[0];
                Levels().SetState(EnumLevelState.Running);
            })
            .WaitGameSeconds(4.5) // every fighter has come in
            .Expect(() => !Characters().SceneRefs.attackBtn!.SceneObject.ActiveSelf, "the PUNCH button shows in the release mode")
            .Do(() =>
            {
                var player = Characters().player!;
                // The source of the damage is set before the state changes, so it is already in
                // place when the knock-out is handled.
                player.damageSource = EnumDamageSourceType.LevelObject;
                Characters().SetCharacterState(player, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
            })
            .Screenshot("pulse");
        GameApp.Launch(engine);

        script.Run(maxFrames: 2400);

        var popup = script.Picture("popup");
        var lobby = script.Picture("lobby");
        // Both pictures are read at the same point, so the lobby itself is the measure for the
        // shade.
        Assert.True(Dimmer(popup.GetPixel(640, 700), lobby.GetPixel(640, 700)), "the shade is not drawn over the lobby");
        // The point lies two pixels in from the left edge, at half the window's height.
        Assert.True(IsWarm(script.Picture("pulse").GetPixel(2, 360)), "the knock-out did not pulse the window's edge");
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Compares the sums of the three channels and asks for a clear gap: over a grey of 0.5 each,
    /// which sums to 1.5, the shaded pixel must sum to less than 1.3.
    /// </summary>
    private static bool Dimmer(Vector4 over, Vector4 under) => over.X + over.Y + over.Z < under.X + under.Y + under.Z - 0.2f;

    /// <summary>
    /// Red must be high and also well above blue, so (0.9, 0.4, 0.3) passes and white fails.
    /// </summary>
    private static bool IsWarm(Vector4 c) => c.X > 0.85f && c.X > c.Z + 0.25f;
}

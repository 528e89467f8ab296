/*
 * Creates the game over a temporary data folder, drives it by script to the controls hint, kills
 * the player to bring up the caution, and taps the caution away. A screenshot is taken at each of
 * the three stages. After the run single pixels of those pictures are tested for the colour of the
 * card expected there, which proves that the cards were drawn and not merely marked visible.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// The first fight in a real window: the controls hint over the battle, the caution after a fall, and the hint
/// again after a tap on the caution.
/// </summary>
[Collection("Window")]
public class TutorialWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-tutorial-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void TheHintTheCautionAndTheHintAgainAreDrawn()
    {
        // The folder and the consent answer have to be in place before the game is created over
        // them, so that the consent question does not hold up the script.
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        TutorialFeature Tutorial() => engine.FindFirst<TutorialFeature>()!;
        // The null-conditional checks matter in the first step, because it is polled from the
        // start, when the features may not exist yet. The waits before the later pictures give the
        // cards time to appear.
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true &&
                         engine.FindFirst<TutorialFeature>()?.controlsHintView!.view!.State == ViewState.Visible, "the controls hint is up", 700)
            .Wait(30)
            .Screenshot("hint")
            .Do(() => KillPlayer(engine))
            .Wait(40)
            .Screenshot("caution")
            .Click(() => Tutorial().cautionView!.tapCatcher!)
            .Wait(149)
            .Screenshot("again");
        GameApp.Launch(engine);

        script.Run(maxFrames: 900);

        // The sample points are pixels of a 1280 by 720 screen and must lie on the card's plain
        // background. A change of layout or screen size calls for new points.
        Assert.True(IsNavy(script.Picture("hint").GetPixel(200, 470)), "the controls hint is not drawn");
        Assert.True(IsWarmWhite(script.Picture("caution").GetPixel(360, 430)), "the caution card is not drawn");
        Assert.True(IsNavy(script.Picture("again").GetPixel(200, 470)), "the controls hint is not drawn again");
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Marks the fighter as the player and registers it before changing its state, so the death
    /// counts as the player's. Going through SetCharacterState with a cause, instead of writing the
    /// field, lets the feature handle the change.
    /// </summary>
    private static void KillPlayer(Engine engine)
    {
        var characters = engine.FindFirst<CharactersFeature>()!;
        // Falls back to a bare object with only CharacterRefs when no player has been spawned.
        var player = characters.player ?? engine.CreateObject("player").AddComponent<CharacterRefs>();
        player.isPlayer = true;
        characters.player = player;
        characters.SetCharacterState(player, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
    }

    /// <summary>
    /// Blue must lead red by more than 0.1 and red must stay dark: (0.1, 0.15, 0.35) passes, while
    /// white fails on both counts.
    /// </summary>
    private static bool IsNavy(Vector4 c) => c.Z > c.X + 0.1f && c.X < 0.3f;

    /// <summary>
    /// The floor falls from red to blue, which lets a cream such as (0.95, 0.9, 0.8) pass as well
    /// as pure white.
    /// </summary>
    private static bool IsWarmWhite(Vector4 c) => c.X > 0.85f && c.Y > 0.8f && c.Z > 0.75f;
}

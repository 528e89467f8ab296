/*
 * Checks the lobby's camera travel and its change from menu to back button, by state and by the
 * colour of drawn pixels. The test prepares a data folder with a consent answer and a saved
 * record, creates the game on it and runs a script that notes the camera's path position before
 * and after the travel. It then opens a shop part, waits for the views to swap and presses Escape.
 * The pictures are examined after the run, and the folder is deleted last.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// The lobby in a real window: the camera travels its path to the player's place with the menu drawn, and
/// opening a shop part swaps the menu for the back button, which Escape presses.
/// </summary>
[Collection("Window")]
public class LobbyWindowTests
{
    /// <summary>
    /// A new folder for each run keeps saved data of earlier runs out of the game.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-lobby-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The same object goes to the game and to the script, so the keys the script presses reach the
    /// game. The fixed size also keeps the pixel positions checked below valid.
    /// </summary>
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    /// <summary>
    /// The camera's path position when the lobby has loaded, then when the travel is done.
    /// </summary>
    private readonly float[] pathPositions = new float[2];

    [WindowFact]
    public void TheCameraTravelsAndTheMenuGivesWayToTheBackButton()
    {
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        // The record has to be in the folder before the game is created on it, so that the game
        // starts with the tutorial done and three battles played.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(TestGame.NoDailyRewardToday(new StoredData { isTutorialComplete = true, battlesCount = 3 })));
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        ShopFeature Shop() => engine.FindFirst<ShopFeature>()!;
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LevelsFeature>()?.SceneRefs.lobbyCamera != null && engine.FindFirst<LoaderFeature>()?.IsFinished == true,
                "the lobby is loaded", 600)
            .Do(() => pathPositions[0] = Levels().SceneRefs.lobbyCamera!.PathPosition)
            .Until(() => Levels().cameraDollyTrackDone, "the camera's travel is done", 600)
            .Do(() => pathPositions[1] = Levels().SceneRefs.lobbyCamera!.PathPosition)
            .Screenshot("lobby")
            .Wait(2)
            .Do(() => Shop().SetOpenedShopPart(EnumShopPart.Characters))
            .Until(() => Settled(Levels()), "the menu has given way to the back button", 300)
            .Wait(30)
            .Screenshot("shop")
            .Press(Key.Escape)
            .Wait(2)
            .Expect(() => Shop().openedShopPart == EnumShopPart.None, "Escape did not close the shop part");
        GameApp.Launch(engine);

        script.Run(maxFrames: 1200);

        Assert.True(pathPositions[0] < pathPositions[1], "the lobby camera did not travel");
        // The travel must end exactly at position 1, not merely near it.
        Assert.Equal(1f, pathPositions[1]);
        // The points are picked for a 1280 by 720 picture; a moved button or another window size
        // needs new ones.
        Assert.True(IsBlue(script.Picture("lobby").GetPixel(31, 200)), "the fighters button is not drawn");
        Assert.True(IsRed(script.Picture("shop").GetPixel(65, 68)), "the back button is not drawn");
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Both halves are needed: during the swap one view may already have changed while the other is
    /// still on its way.
    /// </summary>
    private static bool Settled(LevelsFeature levels) =>
        levels.SceneRefs.bottomLobbyMenuView!.view!.State == ViewState.Hidden && levels.SceneRefs.backBtnView!.view!.State == ViewState.Visible;

    /// <summary>
    /// X is red and Z is blue. A colour of (0.2, 0.5, 0.9) passes, while white fails because its
    /// blue does not exceed its red.
    /// </summary>
    private static bool IsBlue(Vector4 c) => c.Z > c.X + 0.3f && c.Z > 0.6f;

    private static bool IsRed(Vector4 c) => c.X > c.Z + 0.3f && c.X > 0.7f;
}

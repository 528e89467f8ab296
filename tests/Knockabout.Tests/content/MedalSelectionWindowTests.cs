/*
 * Starts the game with the medal arena selection switched on and checks the first lobby card, the
 * arena played last. A record with wins on one arena is saved before the game is created. When the
 * selection shows, the script reads the card's label and works out two screen points on its
 * border, then takes a picture. After the run the label is compared with the saved wins, and the
 * picture is searched for gold at those points.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Tests.Content;

/// <summary>The medal arena selection in a window: the lobby's cards carry their level labels and the border.</summary>
[Collection("Window")]
public class MedalSelectionWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-medal-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void TheLobbyShowsTheMedalCards()
    {
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        // Four wins on the arena played last should put its card first with the label "Level
        // 5/10": the level shown is one above the wins.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey, RecordJson.Serialize(new StoredData
        {
            isTutorialComplete = true,
            battlesCount = 2,
            lastPlayedLevelId = "meadow",
            levels = [new LevelStoredData { id = "meadow", unlocked = true, winsCount = 4 }],
        }));
        // The option selects the medal cards this test is about.
        var engine = GameApp.Create(new GameOptions { DataFolder = folder, MedalArenaSelection = true }, input);
        var first = "";
        // Worked out while the card is on screen, and used after the run to read the picture.
        var borderEdges = new Vector2[2];
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true, "the game is loaded", 600)
            .Until(() => engine.FindFirst<LevelsFeature>()?.IsLevelSelectionViewActive == true, "the selection shows", 600)
            .Wait(60)
            .Do(() =>
            {
                var card = engine.FindFirst<LevelSelectionViewLogic>()!.refs!.levelsPreviews[0];
                first = card.levelText!.Value;
                var border = card.border!.GetComponent<Knockabout.Platform.UI.RectTransform>()!;
                // The border's strip below the card, at both ends of its height (a popup may cover the top).
                borderEdges[0] = border.LocalToScreen(new Vector2(border.Rect.Center.X, border.Rect.Min.Y + 4));
                // Both points lie 4 units inside the border's own rectangle, on its middle line,
                // and are converted to screen positions because the picture is read in pixels.
                borderEdges[1] = border.LocalToScreen(new Vector2(border.Rect.Center.X, border.Rect.Max.Y - 4));
            })
            .Screenshot("lobby");
        GameApp.Launch(engine);

        script.Run(maxFrames: 1500);

        Assert.Equal("Level 5/10", first);
        // The border is drawn in gold around the first card, the arena played last.
        var lobby = script.Picture("lobby");
        // Gold at one of the two points is enough, as the other may be covered. The colour needs a
        // red above 0.35 and more than twice its blue: (0.8, 0.6, 0.2) passes, white does not.
        var gold = borderEdges.Select(p => lobby.GetPixel((int)p.X, (int)p.Y)).Any(c => c.X > 0.35f && c.X > 2 * c.Z);
        Assert.True(gold, "no gold border around the first card");
        Directory.Delete(folder, true);
    }
}

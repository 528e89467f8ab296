/*
 * Drives the clip editor through its visible controls while reading the edited clip behind them.
 * The save is written before the engine is created, the script is queued before the launch, and
 * the checks follow once Run has returned. Values that later steps overwrite are kept in locals as
 * the script goes along.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Tests.Content;

/// <summary>
/// The attack-clip editor in a window: the console's "a" opens it, a click ticks a cell of the edited clip, copy
/// puts the grids on the clipboard, and paste after a change brings the copied grids back.
/// </summary>
[Collection("Window")]
public class AttackClipEditorWindowTests
{
    /// <summary>
    /// A fresh name per run keeps saves from earlier or parallel runs out of this one.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-clips-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void ATickedCellIsCopiedAndPastedBack()
    {
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        // Seeds a record with the tutorial done and two battles played, under the key the save
        // feature uses, before the engine is created on the same folder.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(new StoredData { isTutorialComplete = true, battlesCount = 2 }));
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        DebugSettings.Of(engine).debugMode = true;
        ChangeAttackAnimationsAtRuntimeLogic Editor() => engine.FindFirst<ChangeAttackAnimationsAtRuntimeLogic>()!;
        // Has to be caught during the script, since a later step clears the same cell.
        var tickedAfterClick = false;
        var copied = "";
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true, "the game is loaded", 600)
            .Wait(30)
            .Do(() => DebugCommands.Register(engine).Execute(ChangeAttackAnimationsAtRuntimeLogic.EditorWord))
            .Wait(5)
            .Click(() => Editor().view!.toggles[4])
            .Wait(3)
            .Do(() => tickedAfterClick = Editor().Edited!.usage[1, 1])
            .Click(() => Editor().view!.copyToClipboardBtn!)
            .Wait(3)
            .Do(() =>
            {
                // The cell is cleared only after the clipboard has been read. Without that, it
                // would still be set from the click, and the final check would pass even if paste
                // did nothing.
                copied = engine.Device.Clipboard;
                Editor().Edited!.usage[1, 1] = false;
            })
            .Click(() => Editor().view!.pasteFromClipboardBtn!)
            .Wait(3)
            .Click(() => Editor().view!.animationsDropdown!)
            .Wait(10)
            .Screenshot("editor");
        GameApp.Launch(engine);

        script.Run(maxFrames: 1500);

        // Box 4 is row 1, column 1, counted from zero: with three boxes to a row, 1 * 3 + 1 = 4.
        Assert.True(tickedAfterClick, "box 4 did not set row 1, column 1 of the first clip");
        Assert.Contains("\"name\":\"Jab\"", copied);
        Assert.True(Editor().Edited!.usage[1, 1], "the paste did not bring the copied cell back");
        // The toggle is checked apart from the data, so a paste that restores the clip but leaves
        // the box unticked fails.
        Assert.True(Editor().view!.toggles[4].IsOn);
        Assert.True(Editor().view!.animationsDropdown!.IsOpen);
        Directory.Delete(folder, true);
    }
}

/*
 * Checks that a second game started on a data folder in use shows a message, leaves the save file
 * alone and quits, and that the folder is free again after the first game quits. Both games run in
 * this process and share only the folder.
 */
using System.IO;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Frame.Save;

public class AlreadyRunningTests
{
    [Fact]
    public void ASecondGameOnTheSameSaveSaysSoWritesNothingAndQuits()
    {
        using var first = new TestGame().PastTutorial().Boot();
        var file = Path.Combine(first.DataFolder, PreferenceStore.FileName);
        var stored = File.ReadAllBytes(file);
        using var log = Log.Capture();

        using var second = new TestGame(dataFolder: first.DataFolder);
        GameApp.Launch(second.Engine);
        second.Host.Step(5);
        // No save store exists in the second game, so nothing there could load or write the
        // record.
        Assert.Null(second.Engine.FindFirst<SaveAndLoadDataFeature>());
        var shown = second.Engine.FindAll<Text>().Select(t => t.Value).ToList();
        Assert.Contains(Localization.Of(second.Engine).Translate("already_running_title"), shown);
        Assert.Contains(log.Entries, e => e.Text.Contains("already running with this save"));
        second.Host.RunSeconds(AlreadyRunningLogic.CloseAfterSeconds);
        Assert.True(second.Engine.QuitRequested);
        second.Engine.Shutdown();
        // Compared after the shutdown, so a write made while quitting would show too.
        Assert.Equal(stored, File.ReadAllBytes(file));

        // The first game goes on saving.
        var written = StoredVersion(first);
        first.Find<SaveAndLoadDataFeature>().TrySaveData();
        first.Host.Step(20);
        // One stored save raises the data version by exactly one.
        Assert.Equal(written + 1, StoredVersion(first));
    }

    private static float StoredVersion(TestGame game) =>
        RecordJson.Deserialize<StoredData>(new PreferenceStore(game.DataFolder).GetString(SaveAndLoadDataFeature.playerPrefsKey))!.dataVersion;

    [Fact]
    public void TheSaveIsFreeAgainOnceTheFirstGameHasQuit()
    {
        var first = new TestGame().PastTutorial().Boot();
        using var next = first.Restart().Boot();
        // A game that found the folder still held would have no save store, as the test above
        // shows.
        Assert.NotNull(next.Engine.FindFirst<SaveAndLoadDataFeature>());
    }
}

/*
 * Checks the notice that tells the player why saving fails. One test boots a whole game on a small
 * real file system, fills it, and follows the notice through two failed writes and a good one; the
 * other checks the wording of each failure kind.
 */
using System.IO;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Frame.Save;

public class SaveFailureNoticeLogicTests
{
    [Fact]
    public void TheNoticeShowsWhyWhileWritesFailAndGoesOnceOneSucceeds()
    {
        using var disk = new ScratchDisk();
        // Declared after the disk, the game is disposed first, before the file system under its
        // data folder is unmounted.
        using var game = new TestGame(dataFolder: disk.Folder).PastTutorial().Boot();
        var save = game.Find<SaveAndLoadDataFeature>();
        var notice = game.Find<SaveFailureNoticeLogic>();
        var file = Path.Combine(disk.Folder, PreferenceStore.FileName);
        var stored = File.ReadAllText(file);
        Assert.False(notice.IsShown);

        disk.Fill();
        save.TrySaveData();
        game.Host.Step(20);
        Assert.True(notice.IsShown);
        Assert.Equal(Localization.Of(game.Engine).Translate(SaveFailureNoticeLogic.NoSpaceTerm), notice.text!.GetComponent<Text>()!.Value);
        // The failed write must leave the previous save as it was, byte for byte in its text.
        Assert.Equal(stored, File.ReadAllText(file));

        // A second failure must keep the notice up; only a successful write takes it down.
        save.TrySaveData();
        game.Host.Step(20);
        Assert.True(notice.IsShown);

        disk.MakeRoom();
        save.TrySaveData();
        game.Host.Step(20);
        Assert.False(notice.IsShown);
        Assert.NotEqual(stored, File.ReadAllText(file));
        game.Engine.Shutdown();
    }

    [Theory]
    [InlineData(WriteFailureKind.NoSpace, "the disk is full")]
    [InlineData(WriteFailureKind.NoPermission, "no permission")]
    [InlineData(WriteFailureKind.PathInUse, "in use")]
    [InlineData(WriteFailureKind.Other, "could not be written")]
    public void EachReasonHasItsOwnWordsInEveryLanguage(WriteFailureKind kind, string english)
    {
        using var game = new TestGame();
        var texts = Knockabout.Frame.Helpers.GameTexts.EnsureLoaded(game.Engine);
        var term = SaveFailureNoticeLogic.TermFor(kind);
        texts.CurrentLanguage = "English";
        Assert.Contains(english, texts.Translate(term));
        foreach (var language in texts.Languages)
        {
            texts.CurrentLanguage = language.Name;
            // Comparing with the term itself catches a language where Translate hands back the key
            // instead of words.
            Assert.NotEqual(term, texts.Translate(term));
        }
    }
}

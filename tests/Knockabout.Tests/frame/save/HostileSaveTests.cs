/*
 * Plays one short game session over each of a table of damaged save folders. A Case pairs a Make
 * function, which prepares the folder and returns the text that must survive, with the outcome
 * expected. The theory picks a case by name and runs Play on its own thread: prepare, start, ask
 * for a save, step, shut down, then compare the data, the log, the save failure and the files left
 * behind. A ScratchDisk is used only by the cases that name a disk state.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Frame.Save;

/// <summary>
/// What a careless or hostile hand can leave on disk, each starting from a good save with known coins and wins. The
/// game never crashes or blocks, the player's original text survives somewhere in the data folder, and the log
/// says what happened.
/// </summary>
public class HostileSaveTests
{
    private const int Coins = 12345;
    private const int Wins = 7;
    private const string Key = SaveAndLoadDataFeature.playerPrefsKey;

    /// <summary>
    /// The cases damage this text by exact replacement, so they rely on its compact form and on
    /// dataVersion coming first. A replacement that matched nothing would silently leave a good
    /// record.
    /// </summary>
    private static readonly string Good = RecordJson.Serialize(new StoredData
    {
        dataVersion = 3, gameVersion = "1.0.0", money = Coins, winsCount = Wins, isTutorialComplete = true,
    });

    /// <summary>One hostile state: how it is made (giving the text that must survive), then what the run shows.</summary>
    private sealed record Case(Func<string, ScratchDisk?, string?> Make, bool Loaded, int CoinsInUse, string Logged,
        WriteFailureKind? Failure = null, string? Disk = null);

    /// <summary>
    /// A bad field costs only itself: with money as a text the record still loads, coins read 0 and
    /// wins stay 7. A version below the minimum, or a record that is not a text, refuses the whole
    /// record.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a version below the minimum"] = new(Stored(Good.Replace("\"dataVersion\":3", "\"dataVersion\":-5")), false, 0,
            "Stored data -5 less than valid 0"),
        ["coins as a text"] = new(Stored(Good.Replace($"\"money\":{Coins}", "\"money\":\"lots\"")), true, 0,
            "$.money is left out (a text where a 32-bit whole number belongs)"),
        ["the tutorial flag as a text"] = new(Stored(Good.Replace("\"isTutorialComplete\":true", "\"isTutorialComplete\":\"yes\"")), true,
            Coins, "$.isTutorialComplete is left out (a text where true or false belongs)"),
        ["coins out of range"] = new(Stored(Good.Replace($"\"money\":{Coins}", "\"money\":1000000000000000000000000000000")), true, 0,
            "$.money is left out (a number out of the range of a 32-bit whole number)"),
        ["a newer game version"] = new(Stored(Good.Replace("\"gameVersion\":\"1.0.0\"", "\"gameVersion\":\"999.0.0\"")), true, Coins,
            "written by a newer game version (999.0.0"),
        ["an unknown key"] = new(Stored(Good.Replace("{\"dataVersion\"", "{\"seasonPass\":{\"tier\":3},\"dataVersion\"")), true, Coins,
            "$.seasonPass is a key this game does not know"),
        ["a record that is a number"] = new(File("{\"StoredData\":12345}", "12345"), false, 0, "it is a number, not a text"),
        ["a record that is an object"] = new(File($"{{\"StoredData\":{Good}}}"), false, 0, "$.StoredData is neither a string"),
        ["a bad extra entry"] = new(File($"{{\"StoredData\":{Quoted(Good)},\"musicOn\":true}}"), true, Coins, "$.musicOn is neither a string"),
        ["a folder at the path"] = new(FolderAtThePath, false, 0, "is a folder, not a file", WriteFailureKind.PathInUse),
        ["a pipe at the path"] = new(PipeAtThePath, false, 0, "is a named pipe, not a file", WriteFailureKind.PathInUse),
        ["a read-only folder"] = new(Stored(Good, d => d!.MakeReadOnly()), true, Coins, "could not be stored (NoPermission",
            WriteFailureKind.NoPermission, "read-only"),
        ["a full disk"] = new(Stored(Good, d => d!.Fill()), true, Coins, "could not be stored (NoSpace", WriteFailureKind.NoSpace, "full"),
    };

    /// <summary>
    /// Only the names travel as theory data; the Case with its delegate is looked up inside the
    /// test.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void NothingGoodIsLostAndTheLogSaysWhy(string name)
    {
        var hostile = Cases[name];
        // Run apart, so that a store that blocks on what it finds fails the test instead of hanging the run.
        Exception? failed = null;
        // A background thread does not keep the process alive if it stays blocked. The exception
        // is carried out by hand, because one left unhandled on a plain thread would end the whole
        // test run.
        var run = new Thread(() => failed = Record.Exception(() => Play(hostile))) { IsBackground = true };
        run.Start();
        Assert.True(run.Join(TimeSpan.FromSeconds(60)), "the game blocked on what it found");
        if (failed != null) throw failed;
    }

    private static void Play(Case hostile)
    {
        // Declared before the rig so that it is disposed after it, once the game has let go of the
        // folder.
        using var disk = hostile.Disk == null ? null : new ScratchDisk();
        using var rig = new SaveStoreRig(disk?.Folder);
        var original = hostile.Make(rig.Folder, disk);

        var feature = rig.Start();
        // Asked for even when nothing was loaded, since a write of the default record is what
        // could destroy the player's text.
        feature.TrySaveData();
        rig.Host.Step(10);
        // Shutting down before the checks brings in anything written while quitting.
        rig.Engine.Shutdown();

        Assert.Equal((hostile.Loaded, hostile.CoinsInUse), (feature.dataLoaded, feature.data.money));
        if (hostile.Loaded) Assert.Equal(Wins, feature.data.winsCount);
        Assert.Contains(rig.Log.Entries, e => e.Text.Contains(hostile.Logged));
        // A case without a Failure expects null here, meaning the last save went through.
        Assert.Equal(hostile.Failure, feature.LastSaveFailure?.Kind);
        if (original != null) Assert.True(Survives(rig.Folder, original), "the original text is gone from the data folder");
    }

    /// <summary>
    /// Writes the record through a real store and only then lets the disk turn read-only or full,
    /// since the record could not be put there afterwards.
    /// </summary>
    private static Func<string, ScratchDisk?, string?> Stored(string record, Action<ScratchDisk?>? then = null) => (folder, disk) =>
    {
        new PreferenceStore(folder).SetString(Key, record);
        var file = System.IO.File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName));
        then?.Invoke(disk);
        // A record the run refuses or reads in part survives as itself; a good one in the untouched file.
        return then == null ? record : file;
    };

    /// <summary>
    /// Writes the file as raw text, past the store, for shapes the store itself would not produce.
    /// Pass survives when less than the whole text has to be found again, as with the bare 12345.
    /// The method's name hides System.IO.File, which is why that is spelled out in this class.
    /// </summary>
    private static Func<string, ScratchDisk?, string?> File(string content, string? survives = null) => (folder, _) =>
    {
        System.IO.File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), content);
        return survives ?? content;
    };

    private static string? FolderAtThePath(string folder, ScratchDisk? disk)
    {
        // The good record lies in a note inside the folder, so deleting or replacing the folder
        // would lose it and fail the survival check.
        var inside = Directory.CreateDirectory(Path.Combine(folder, PreferenceStore.FileName)).FullName;
        System.IO.File.WriteAllText(Path.Combine(inside, "notes.txt"), Good);
        return Good;
    }

    private static string? PipeAtThePath(string folder, ScratchDisk? disk)
    {
        // Needs the Unix mkfifo tool. A pipe holds no text to preserve, so null is returned and
        // the survival check is skipped.
        ScratchDisk.Run("mkfifo", Path.Combine(folder, PreferenceStore.FileName));
        return null;
    }

    /// <summary>
    /// Serializing the string quotes and escapes it, which lets a whole record sit as a text value
    /// inside the outer JSON.
    /// </summary>
    private static string Quoted(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    // Reading a pipe would block: only regular files are looked into.
    private static bool Survives(string folder, string original) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => FileKind.NotARegularFile(f) == null)
            .Any(f => System.IO.File.ReadAllText(f).Contains(original));
}
